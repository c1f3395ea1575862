/*
 * Holds the scope designs that ScopeBuilder shapes and GunRifles hands out by scope id. The
 * constructor number also picks the turret's radius and banding.
 */
using Farlane.Content.Modelling;

namespace Farlane.Content.Guns;

/// <summary>The three grades of scope, from the plain hunting glass to the long high-power one.</summary>
public static class Scopes
{
    /// <summary>
    /// Height has to exceed Objective, or the front bell dips below the ring feet; here 9 mm
    /// remain.
    /// </summary>
    public static readonly ScopeDesign Hunting = new(1)
    {
        Length = 0.3f, Tube = 0.0127f, Objective = 0.021f, Ocular = 0.0185f, Height = 0.03f, RingSpan = 0.1f, Turret = 0.009f,
        Look = Look.Blued, Accent = Look.Brass,
    };

    public static readonly ScopeDesign Tactical = new(2)
    {
        Length = 0.34f, Tube = 0.015f, Objective = 0.026f, Ocular = 0.02f, Height = 0.036f, RingSpan = 0.11f, Turret = 0.02f, Parallax = true,
        Look = Look.Anodised, Accent = Look.Steel,
    };

    public static readonly ScopeDesign HighPower = new(3)
    {
        Length = 0.4f, Tube = 0.017f, Objective = 0.034f, Ocular = 0.021f, Height = 0.045f, RingSpan = 0.13f, Turret = 0.026f, Parallax = true,
        Sunshade = 0.06f, Look = Look.Parkerised, Accent = Look.Steel,
    };

    /// <summary>
    /// Stays last, because static initialisers run in textual order.
    /// </summary>
    public static readonly ScopeDesign[] All = [Hunting, Tactical, HighPower];
}
