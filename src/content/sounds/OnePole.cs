namespace Farlane.Content.Sounds;

/// <summary>The gentlest low pass, 6 dB an octave: for dulling, smoothing and the damping inside the reverb.</summary>
public struct OnePole(double hz)
{
    float coefficient = Coefficient(hz);
    float state;

    public void Tune(double hz) => coefficient = Coefficient(hz);

    public float Process(float x) => state += coefficient * (x - state);

    static float Coefficient(double hz) => (float)(1 - Math.Exp(-2 * Math.PI * Math.Max(hz, 0.01) / Signal.Rate));
}
