using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>
/// A rifle's report in three layers: the supersonic crack (bright, a few milliseconds), the muzzle's body (a falling
/// thump, bigger and lower with the cartridge) and the tail (the shot rolling off the land, long for the big guns).
/// </summary>
public sealed record Gunshot
{
    public double CrackHz { get; init; } = 3000;
    public double CrackDecay { get; init; } = 0.004;
    public double BodyHz { get; init; } = 100;
    public double BodyDecay { get; init; } = 0.06;
    public double Drive { get; init; } = 2.5;
    public double TailSeconds { get; init; } = 1.6;
    public double TailLevel { get; init; } = 0.35;

    /// <summary>When the first echo comes back off the far side of the valley, and how loud.</summary>
    public double EchoDelay { get; init; } = 0.32;
    public double EchoLevel { get; init; } = 0.25;

    /// <summary>The action's clack just after the report; louder for a semi-automatic.</summary>
    public double Action { get; init; } = 0.1;

    public Signal Render(Rng rng)
    {
        var crack = Signal.Noise(0.08, rng).HighPass(CrackHz).Shape(Envelope.Strike(0.0004, CrackDecay)).Gain(1.3);
        var snap = Signal.Noise(0.03, rng).BandPass(CrackHz * 1.7, 2).Shape(Envelope.Decay(CrackDecay * 0.5)).Gain(1.5);
        var body = Foley.Thud(rng, BodyHz * 3, BodyHz, BodyDecay, 0).Gain(1.4);
        var blast = Signal.Noise(BodyDecay * 8, rng).LowPass(BodyHz * 12).Shape(Envelope.Strike(0.001, BodyDecay * 0.8)).Gain(1.2);
        var report = Signal.Mix(crack, snap, body, blast).Drive(Drive);
        var tail = Signal.Noise(TailSeconds, rng).Pink().LowPass(Envelope.Glide(2400, 500, TailSeconds))
            .Shape(Envelope.Strike(0.02, TailSeconds * 0.22)).Gain(TailLevel * 3);
        var echo = report.Copy().Muffle(1500).Gain(EchoLevel);
        var shot = Signal.Mix((report, 0), (tail, 0.004), (echo, EchoDelay), (echo.Copy().Soften(800).Gain(0.5), EchoDelay * 2.3));
        if (Action > 0) shot.Add(Foley.Clack(rng, 2200, 0.01, 0.2), 0.09, Action);
        return shot.Reverb(TailSeconds, 0.25, 3500).Centre();
    }
}
