namespace Farlane.Missions;

/// <summary>The boss bar's sizes and pace, shared by the bar and its heads.</summary>
public sealed class BossLoaderDataSO
{
    /// <summary>The aspect ratio at which a head's side is <see cref="baseSize43"/>.</summary>
    public const float ReferenceAspect = 1.3333f;

    public float baseSize43 = 120f;
    public float currentMult = 1.3f;
    /// <summary>Fractions of the bar's canvas width per second.</summary>
    public float barFillSpeed = 0.4f;
    public float startDelay = 0.4f;

    /// <summary>A head's side on a screen of this aspect; heads grow with wider screens.</summary>
    public float HeadSize(float aspect) => baseSize43 * aspect / ReferenceAspect;
}
