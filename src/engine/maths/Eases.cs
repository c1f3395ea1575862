namespace Farlane.Engine.Maths;

/// <summary>
/// Evaluates an <see cref="Ease"/> at progress 0..1. Each "out" is the "in" turned over (1 - in(1 - t)), and each
/// "in-out" plays the "in" on the first half and the "out" on the second.
/// </summary>
public static class Eases
{
    /// <summary>How far "back" pulls back before it goes: about a 10 % overshoot.</summary>
    const float BackOvershoot = 1.70158f;

    /// <summary>The period of "elastic", as a fraction of the tween.</summary>
    const float ElasticPeriod = 0.3f;

    /// <summary>The four arcs of "bounce" are fitted to land at 1 on 1/2.75, 2/2.75, 2.5/2.75 and 2.75/2.75.</summary>
    const float BounceScale = 7.5625f;
    const float BounceStep = 2.75f;

    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad or Ease.InCubic or Ease.InQuart or Ease.InQuint or Ease.InSine or Ease.InExpo
                or Ease.InCirc or Ease.InBack or Ease.InElastic or Ease.InBounce => In(Family(ease), t),
            Ease.OutQuad or Ease.OutCubic or Ease.OutQuart or Ease.OutQuint or Ease.OutSine or Ease.OutExpo
                or Ease.OutCirc or Ease.OutBack or Ease.OutElastic or Ease.OutBounce => 1f - In(Family(ease), 1f - t),
            _ => t < 0.5f
                ? 0.5f * In(Family(ease), 2f * t)
                : 1f - 0.5f * In(Family(ease), 2f - 2f * t),
        };
    }

    /// <summary>The "in" member of the ease's family of three.</summary>
    static Ease Family(Ease ease) => (Ease)((int)ease - ((int)ease - 1) % 3);

    static float In(Ease family, float t) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
        Ease.InElastic => Elastic(t),
        Ease.InBounce => 1f - OutBounce(1f - t),
        _ => t,
    };

    static float Elastic(float t)
    {
        if (t <= 0f || t >= 1f) return t;
        var shift = ElasticPeriod / 4f;
        return -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * 2f * MathF.PI / ElasticPeriod);
    }

    static float OutBounce(float t)
    {
        if (t < 1f / BounceStep) return BounceScale * t * t;
        if (t < 2f / BounceStep) { t -= 1.5f / BounceStep; return BounceScale * t * t + 0.75f; }
        if (t < 2.5f / BounceStep) { t -= 2.25f / BounceStep; return BounceScale * t * t + 0.9375f; }
        t -= 2.625f / BounceStep;
        return BounceScale * t * t + 0.984375f;
    }
}
