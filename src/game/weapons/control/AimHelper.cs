using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// An aim marker that is pushed away by aiming input and, once its buffer of recent input has drained, eases back to
/// where it started.
/// </summary>
public sealed class AimHelper : Component
{
    public float smoothTime = 0.2f;
    public float maxSpeed = 1f;
    public bool aiming;
    public Transform? tr;
    public Vector3 startPos;
    public Vector3 velocity;
    public float buffor = 1f;
    public float bufforEmptyingSpeed = 2f;
    public float maxBuffor = 2f;

    public void Init() => tr = Transform;

    public void StartAim()
    {
        aiming = true;
        SceneObject.SetActive(true);
        buffor = 0f;
    }

    public void StopAim()
    {
        aiming = false;
        SceneObject.SetActive(false);
    }

    public void SetStartPos(Vector3 position)
    {
        startPos = position;
        Transform.Position = position;
    }

    public void AddBuffor(float value) => buffor = Math.Clamp(buffor + value, 0f, maxBuffor);

    public override void OnUpdate()
    {
        if (buffor > 0f)
        {
            buffor -= bufforEmptyingSpeed * Time.Delta;
            return;
        }
        if (aiming && tr is not null) tr.Position = Smoothing.SmoothDamp(tr.Position, startPos, ref velocity, smoothTime, maxSpeed, Time.Delta);
    }
}
