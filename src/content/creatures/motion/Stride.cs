namespace Farlane.Content.Creatures;

/// <summary>
/// A gait fitted to one species' legs: its speed, the length of a cycle, and the sweep of a planted foot. The stride
/// is the natural one for the hip height unless the legs cannot reach it with the hips sunk as far as the gait
/// allows; then the feet step quicker, and when even a quick step cannot keep up, the animal goes slower.
/// </summary>
internal readonly record struct Stride(Gait Gait, float Speed, float Cycle, float Drop)
{
    /// <summary>Leg kept in hand at the ends of the sweep, as a share of its length, for the hips' bob and roll.</summary>
    const float Slack = 0.03f;
    /// <summary>The quickest cycle a short-legged animal may take, as a share of its natural one.</summary>
    const float QuickestCycle = 0.75f;

    /// <summary>How far a planted foot travels back under the body: the ground it covers while it bears weight.</summary>
    public float Sweep => Speed * Cycle * Gait.Duty;

    public static Stride Fit(Gait gait, Species species, IReadOnlyList<Leg> legs, Rig rig)
    {
        var speed = gait.Speed(species.HipHeight);
        var natural = gait.NaturalStride(species.HipHeight);
        var sweep = natural * gait.Duty;
        var drop = 0f;
        foreach (var leg in legs)
        {
            var hip = rig.RestPosition[leg.Upper];
            var ankle = rig.RestPosition[leg.Foot];
            var height = hip.Y - ankle.Y;
            var legDrop = gait.Crouch * height;
            drop = MathF.Max(drop, legDrop);
            var reach = leg.Reach * (1f - Slack);
            var upright = height - legDrop;
            var half = MathF.Sqrt(MathF.Max(0f, reach * reach - upright * upright)) - MathF.Abs(ankle.Z - hip.Z);
            sweep = MathF.Min(sweep, 2f * MathF.Max(half, 0.05f * height));
        }
        var cycle = MathF.Max(sweep / (gait.Duty * speed), QuickestCycle * natural / speed);
        return new Stride(gait, sweep / (gait.Duty * cycle), cycle, drop);
    }
}
