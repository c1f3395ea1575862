using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Rolls along local x between 0 and -4 from a push that fades by a hundredth a frame, and stops dead at either end.
/// The push comes from the scene or an animation.
/// </summary>
public sealed class QucikRoller : Component
{
    const float RestKick = 0.0025f;
    const float FarEnd = -4f;
    const float Friction = 100f;

    public Transform? tr;
    public float kick;
    public float actualPosition;

    public override void OnUpdate()
    {
        if (MathF.Abs(kick) <= RestKick) return;
        actualPosition += kick;
        if (actualPosition > 0f) { actualPosition = 0f; kick = 0f; }
        if (actualPosition < FarEnd) { actualPosition = FarEnd; kick = 0f; }
        (tr ?? Transform).SetXLocal(actualPosition);
        kick -= kick / Friction;
    }
}
