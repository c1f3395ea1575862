using System.Numerics;
using Farlane.Engine;

namespace Farlane.Core;

/// <summary>
/// Slow, smooth noise over game time, one shared field for every camera that breathes. The field has a seed of its
/// own: a camera that starts to breathe draws nothing from the game's random source, so it never changes what the
/// creatures go on to do.
/// </summary>
public static class SmoothRandom
{
    const float TimeScale = 0.01f;
    const int FieldSeed = 4721;
    static FractalNoise? s_Noise;

    static FractalNoise Noise => s_Noise ??= new FractalNoise(new Rng(FieldSeed));

    public static Vector3 GetVector3(float speed)
    {
        var t = Time.NowF * TimeScale * speed;
        return new Vector3(Noise.HybridMultifractal(t, 15.73f, 0f), Noise.HybridMultifractal(t, 63.94f, 0f), Noise.HybridMultifractal(t, 0.2f, 0f));
    }

    public static float Get(float speed) => Noise.HybridMultifractal(Time.NowF * TimeScale * speed * TimeScale, 15.7f, 0.65f);
}
