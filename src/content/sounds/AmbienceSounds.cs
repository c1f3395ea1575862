using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>The air of each map, as loops that never show their seam.</summary>
public static class AmbienceSounds
{
    /// <summary>How many far sounds ("far_MAP_N") each map draws its random ones from.</summary>
    public const int FarSoundsPerMap = 3;

    /// <summary>Water against the quay, the harbour's wash and gulls wheeling over it.</summary>
    public static Stereo Harbour(Rng rng)
    {
        var bed = new LoopBed(64, rng);
        var swell = bed.Wander(32);
        var lap = bed.Sway(0.45);
        var loop = bed.Wide(() =>
        {
            var water = bed.Noise().Brown().LowPass(t => 250 + 300 * lap(t), 1.2).Shape(t => 0.35 + 0.65 * lap(t) * (0.5 + swell(t)));
            var wash = bed.Noise().Pink().BandPass(t => 700 + 500 * swell(t), 0.7).Shape(t => 0.15 + 0.5 * swell(t));
            return water.Add(wash, 0, 0.8).Centre();
        }, 1.2, 0.15);
        foreach (var at in bed.Moments(2.5, 9))
        {
            var pan = rng.Range(-0.9f, 0.9f);
            var cries = rng.Range(1, 5);
            for (var cry = 0; cry < cries; cry++) bed.Place(loop, Gull(rng), at + cry * rng.Range(0.32f, 0.5f), pan, rng.Range(0.4f, 0.9f));
        }
        return loop;
    }

    /// <summary>Wind through broken streets, a whistle in a gap, and now and then something falling far off.</summary>
    public static Stereo City(Rng rng)
    {
        var bed = new LoopBed(70, rng);
        var gust = bed.Wander(35);
        var gap = bed.Wander(25);
        var loop = bed.Wide(() =>
        {
            var wind = bed.Noise().Pink().BandPass(t => 250 + 600 * gust(t), 0.8).Shape(t => 0.3 + 0.7 * gust(t));
            var whistle = bed.Noise().BandPass(t => 850 + 400 * gap(t), 30).Shape(t => gap(t) * gap(t)).Gain(1.6);
            return wind.Add(whistle).Centre();
        }, 2.5, 0.2);
        foreach (var at in bed.Moments(3, 9))
        {
            var debris = Foley.Thud(rng, 90, 45, 0.08, 0.6).Add(Foley.Crackle(rng, 1.2, 1600, 0.3, 120), 0.03, 0.7).Muffle(1400).Reverb(2.5, 0.5, 1500);
            bed.Place(loop, debris, at, rng.Range(-0.8f, 0.8f), rng.Range(0.12f, 0.3f));
        }
        foreach (var at in bed.Moments(9, 20))
            bed.Place(loop, Foley.Clack(rng, rng.Range(320f, 520f), 0.08, 0.5).Muffle(1200).Reverb(2.5, 0.6, 1500), at, rng.Range(-0.8f, 0.8f), 0.15);
        return loop;
    }

    /// <summary>Open desert: long rising gusts and the sand they carry hissing across the ground.</summary>
    public static Stereo Desert(Rng rng)
    {
        var bed = new LoopBed(70, rng);
        var gust = bed.Wander(30);
        var howl = bed.Wander(20);
        return bed.Wide(() =>
        {
            var wind = bed.Noise().Pink().LowPass(t => 300 + 900 * gust(t), 1.1).Shape(t => 0.25 + 0.75 * gust(t));
            var rumble = bed.Noise().Brown().LowPass(120).Gain(0.6);
            var sand = bed.Noise().BandPass(3000, 0.9).Shape(t => 0.03 + 0.2 * gust(t) * gust(t) * gust(t));
            var moan = bed.Noise().BandPass(t => 420 + 260 * howl(t), 18).Shape(t => 0.3 + 0.7 * howl(t)).Gain(1.2);
            return wind.Add(rumble).Add(sand).Add(moan, 0, 0.8).Centre();
        }, 1.5, 0.1);
    }

    /// <summary>Jungle round the temple: insects in pulses, birds calling, and the waterfall's roar behind it all.</summary>
    public static Stereo Temple(Rng rng)
    {
        var bed = new LoopBed(60, rng);
        var chorus = bed.Wander(40);
        var trill = bed.Sway(27);
        var loop = bed.Wide(() =>
        {
            var fall = bed.Noise().Pink().LowPass(3200).Add(bed.Noise().Brown().LowPass(200), 0, 0.8).Gain(0.8);
            var insects = bed.Noise().BandPass(5400, 9).Shape(t => (0.2 + 0.8 * chorus(t)) * Math.Pow(trill(t), 3)).Gain(4);
            return fall.Add(insects).Centre();
        }, 1.2, 0.12);
        foreach (var at in bed.Moments(1.2, 5))
            bed.Place(loop, Bird(rng).Reverb(1.5, 0.3, 5000), at, rng.Range(-0.9f, 0.9f), rng.Range(0.2f, 0.5f));
        return loop;
    }

    /// <summary>The base at night: mains hum through the buildings, the floodlights buzzing, air in the ducts.</summary>
    public static Stereo Base(Rng rng)
    {
        var bed = new LoopBed(60, rng);
        var flicker = bed.Wander(72);
        var loop = bed.Wide(() =>
        {
            var hum = bed.Tone(50, Wave.Saw).LowPass(320).Add(bed.Tone(100), 0, 0.3).Gain(0.6);
            var buzz = bed.Tone(100, Wave.Saw).BandPass(2800, 1.2).Shape(t => 0.4 + 0.6 * flicker(t)).Gain(0.8);
            var duct = bed.Noise().Pink().LowPass(700).Gain(0.6);
            return hum.Add(buzz).Add(duct).Centre();
        }, 0.8, 0.12);
        foreach (var at in bed.Moments(6, 16))
            bed.Place(loop, Foley.Clack(rng, rng.Range(500f, 800f), 0.06, 0.6).Muffle(1800).Reverb(1.8, 0.5, 1800), at, rng.Range(-0.8f, 0.8f), rng.Range(0.08f, 0.14f));
        return loop;
    }

    /// <summary>Deep water: a dark drone that swells and beats, far creaks and rising bubbles.</summary>
    public static Stereo Underwater(Rng rng)
    {
        var bed = new LoopBed(60, rng);
        var swell = bed.Wander(25);
        var loop = bed.Wide(() =>
        {
            var drone = bed.Noise().Brown().LowPass(t => 110 + 120 * swell(t), 1.4).Shape(t => 0.5 + 0.5 * swell(t));
            var hum = bed.Tone(41).Add(bed.Tone(41.5)).Add(bed.Tone(61.8), 0, 0.5).Shape(t => 0.35 + 0.35 * swell(t)).Gain(0.35);
            return drone.Add(hum).Centre();
        }, 3, 0.25);
        foreach (var at in bed.Moments(4, 10))
        {
            const double seconds = 1.4;
            var hz = rng.Range(70f, 110f);
            var groan = Foley.Throat(rng, seconds, t => hz * (1 - 0.2 * t / seconds), 0.7, 0.1).BandPass(500, 2)
                .Shape(Envelope.Swell(0, seconds, 0.4)).Muffle(700).Reverb(3, 0.5, 800);
            bed.Place(loop, groan, at, rng.Range(-0.7f, 0.7f), rng.Range(0.12f, 0.22f));
        }
        foreach (var at in bed.Moments(1.5, 5))
            bed.Place(loop, WaterSounds.Bubbles(rng).Muffle(1500), at, rng.Range(-0.8f, 0.8f), rng.Range(0.08f, 0.15f));
        return loop;
    }

    /// <summary>A gull's cry: a squeal that climbs and breaks, through a small bright throat.</summary>
    static Signal Gull(Rng rng)
    {
        var seconds = rng.Range(0.28f, 0.4f);
        var peak = rng.Range(1300f, 1700f);
        var pitch = Envelope.Keys((0, peak * 0.6), (seconds * 0.3, peak), (seconds, peak * 0.7));
        return Foley.Throat(rng, seconds, pitch, 0.3, 0.2).Formants(Envelope.Keys((0, 0), (seconds, 1)), 1.6, Vowel.Ee, Vowel.Ah)
            .Shape(Envelope.Swell(0, seconds, 0.25)).Soften(5000).Reverb(1.2, 0.25, 4000);
    }

    /// <summary>A songbird's phrase: quick whistled notes that slide and trill.</summary>
    static Signal Bird(Rng rng)
    {
        var song = Signal.Silence(1.2);
        var notes = rng.Range(3, 7);
        var hz = rng.Range(2200f, 3600f);
        for (var n = 0; n < notes; n++)
        {
            var length = rng.Range(0.05f, 0.12f);
            var from = hz * rng.Range(0.8f, 1.2f);
            var to = hz * rng.Range(0.8f, 1.3f);
            var note = Signal.Tone(length, t => (from + (to - from) * t / length) * (1 + 0.03 * Math.Sin(2 * Math.PI * 60 * t)), Wave.Triangle)
                .Soften(7000).Shape(Envelope.Swell(0, length, 0.3));
            song.Add(note, n * 0.13);
        }
        return song;
    }
}
