using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>Under the surface, where water takes the top off everything and carries the low end far.</summary>
public static class WaterSounds
{
    /// <summary>Everything above this is lost to the water.</summary>
    const double MuffleHz = 420;

    /// <summary>A shot fired below: the report dulled to a thump, a rush of gas and a cloud of bubbles after it.</summary>
    public static Signal Shot(Rng rng)
    {
        var report = GunSounds.Hunting.Render(rng).Muffle(MuffleHz).Gain(3);
        var rush = Signal.Noise(0.8, rng).Pink().BandPass(Envelope.Glide(900, 300, 0.8), 1).Shape(Envelope.Strike(0.01, 0.2)).Gain(0.8);
        return Signal.Mix((report, 0), (rush, 0.01), (Bubbles(rng, 1.2, 26, 500).Gain(0.5), 0.05));
    }

    /// <summary>A breath's worth of bubbles rising past.</summary>
    public static Signal Bubbles(Rng rng) => Bubbles(rng, 1.4, 14, 380).Reverb(0.7, 0.25, 2000);

    /// <summary>A swimmer calling from the deep: a slow, falling moan that the water smears into a long echo.</summary>
    public static Signal SwimmerCall(Rng rng)
    {
        const double seconds = 2.8;
        var pitch = Envelope.Keys((0, 160), (seconds * 0.3, 230), (seconds * 0.7, 190), (seconds, 110));
        return Foley.Throat(rng, seconds, pitch, 0.25, 0.1)
            .Formants(Envelope.Keys((0, 0), (seconds, 2)), 0.7, Vowel.Oo, Vowel.Oh, Vowel.Oo)
            .Shape(Envelope.Swell(0, seconds, 0.35)).Muffle(1100).Reverb(3, 0.45, 900);
    }

    static Signal Bubbles(Rng rng, double seconds, int count, double hz)
    {
        var cloud = Signal.Silence(seconds + 0.2);
        for (var i = 0; i < count; i++)
        {
            var size = rng.Range(0.5f, 2f);
            cloud.Add(Foley.Bubble(rng, hz * size * 1.5, 0.05 + 0.05 / size), rng.Range(0f, (float)seconds) * rng.Value, rng.Range(0.3f, 1f));
        }
        return cloud;
    }
}
