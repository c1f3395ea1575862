using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Hud;

/// <summary>
/// Plays a hit's mist with its droplets: the pool plays only the droplets, and the mist joins them in the step they
/// start, each time the spray is lent out again.
/// </summary>
public sealed class BloodSpray : Component
{
    public ParticleSystem? droplets;
    public ParticleSystem? mist;
    bool wasPlaying;

    protected override void OnEnabled() => wasPlaying = false;

    public override void OnUpdate()
    {
        if (droplets is null || mist is null) return;
        var playing = droplets.IsPlaying;
        if (playing && !wasPlaying)
        {
            mist.Stop(clear: true);
            mist.Play();
        }
        wasPlaying = playing;
    }
}
