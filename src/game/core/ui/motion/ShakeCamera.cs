/*
 * Offsets the local pose with noise from SmoothRandom. OnStart stores the rest pose, and Moved
 * adds the noise to that stored pose, not to the current one, so offsets do not pile up. Nothing
 * moves until something calls Moved, as ShakeCam does on each update.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Smooth camera noise around the pose it had when it started; a step on each <see cref="Moved"/>.</summary>
public class ShakeCamera : Component
{
    public NoiseType type = NoiseType.Dual;
    public float positionShakeSpeed = 0.1f;
    public Vector3 positionShakeRange = new(0.1f);
    public float rotationShakeSpeed = 0.1f;
    public Vector3 rotationShakeRange = new(4f);
    public Vector3 position;
    public Quaternion initialRotation = Quaternion.Identity;
    public Quaternion rotationQuat = Quaternion.Identity;

    protected override void OnStart()
    {
        position = Transform.LocalPosition;
        initialRotation = Transform.LocalRotation;
    }

    public void Moved()
    {
        if (type is NoiseType.Position or NoiseType.Dual)
            Transform.LocalPosition = position + SmoothRandom.GetVector3(positionShakeSpeed) * positionShakeRange;
        // With both speeds equal, as by default, rotation draws the same noise vector as position,
        // so the two move in step.
        if (type is NoiseType.Rotation or NoiseType.Dual)
        {
            rotationQuat = Angles.FromEuler(Angles.ToEuler(initialRotation) + SmoothRandom.GetVector3(rotationShakeSpeed) * rotationShakeRange);
            Transform.LocalRotation = rotationQuat;
        }
    }
}
