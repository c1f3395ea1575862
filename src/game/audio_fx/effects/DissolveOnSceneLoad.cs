/*
 * Lowers the slice amount each frame from the start and stops once the power is below its end
 * value, leaving the object in place.
 */
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Burns its own dissolve material away from the moment its object starts.</summary>
public sealed class DissolveOnSceneLoad : Component
{
    const float EndPower = -0.5f;

    public float dissolveSpeed = 0.1f;
    public float sliceAmount;
    public bool dissolve;

    protected override void OnStart() => dissolve = true;

    public override void OnUpdate()
    {
        if (!dissolve || GetComponent<Renderer>()?.Material is not { } material) return;
        sliceAmount = DissolveShading.Step(sliceAmount, dissolveSpeed);
        material.SetFloat(DissolveShading.Power, DissolveShading.PowerOf(sliceAmount));
        // Power drops below -0.5 once the slice passes about -1.468, roughly 14.7 seconds from 0
        // at a speed of 0.1.
        if (material.GetFloat(DissolveShading.Power) < EndPower) dissolve = false;
    }
}
