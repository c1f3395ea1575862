using Farlane.Content.Modelling;

namespace Farlane.Content.Guns;

/// <summary>
/// One grade of scope as a table: tube, bells and turrets in metres along its Z, its rings standing on Y = 0.
/// </summary>
public sealed record ScopeDesign(int Grade)
{
    public string Name => "Scope" + Grade;
    public float Length { get; init; } = 0.3f;
    public float Tube { get; init; } = 0.0127f;
    public float Objective { get; init; } = 0.022f;
    public float Ocular { get; init; } = 0.019f;

    /// <summary>Height of the tube's axis above the rings' feet.</summary>
    public float Height { get; init; } = 0.03f;

    /// <summary>Distance between the two rings' centres.</summary>
    public float RingSpan { get; init; } = 0.11f;

    /// <summary>Height of the elevation and windage turrets above the tube; capped hunting turrets are short.</summary>
    public float Turret { get; init; } = 0.008f;

    public bool Parallax { get; init; }
    public float Sunshade { get; init; }
    public Look Look { get; init; } = Look.Blued;
    public Look Accent { get; init; } = Look.Steel;
}
