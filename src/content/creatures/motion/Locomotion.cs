using System.Numerics;

namespace Farlane.Content.Creatures;

/// <summary>The walk or run common to every legged plan: the hips sink and bob with the steps and each foot follows its phase.</summary>
internal static class Locomotion
{
    /// <summary>How far from the walk to the run the pace <paramref name="index"/> of <see cref="ClipNames.Paces"/> lies.</summary>
    public static float PaceShare(int index) => (index + 1f) / (ClipNames.Paces.Length + 1f);

    /// <summary>
    /// The speed a straight blend of <paramref name="walk"/> and <paramref name="run"/> travels at
    /// <paramref name="share"/> of the way, its cycles synchronised: a pace put there keeps the speed the hunt had.
    /// </summary>
    public static float PaceSpeed(Stride walk, Stride run, float share)
    {
        var cycle = walk.Cycle + (run.Cycle - walk.Cycle) * share;
        var travel = walk.Speed * walk.Cycle + (run.Speed * run.Cycle - walk.Speed * walk.Cycle) * share;
        return travel / cycle;
    }

    /// <summary>The cycle share at <paramref name="t"/> seconds.</summary>
    public static float Cycle(Stride stride, float t) => Footwork.Frac(t / stride.Cycle);

    /// <summary>
    /// The body's rise and fall: highest over a planted foot at a walk, lowest there at a run (a negative bob), twice a
    /// cycle, timed from the first leg's footfall.
    /// </summary>
    public static void Bob(Pose pose, Frame f, Stride stride, float c)
    {
        var gait = stride.Gait;
        var midStance = gait.Footfalls[0] + 0.5f * gait.Duty;
        var bob = gait.Bob * f.HipHeight * MathF.Cos(4f * MathF.PI * (c - midStance));
        pose.MoveHips(new Vector3(0f, bob - stride.Drop, 0f));
    }

    /// <summary>+1 while the first leg bears the weight and -1 for its partner, smoothly between: for the weight's sway.</summary>
    public static float Sway(Stride stride, float c)
    {
        var gait = stride.Gait;
        return MathF.Cos(2f * MathF.PI * (c - gait.Footfalls[0] - 0.5f * gait.Duty));
    }

    public static void Feet(Pose pose, Frame f, Stride stride, float c)
    {
        var falls = stride.Gait.Footfalls;
        for (var i = 0; i < f.Legs.Length; i++)
            Footwork.Place(pose, f.Legs[i], stride, Footwork.PhaseOf(c, falls[i]), f.HipHeight);
    }

    /// <summary>A step cue at every footfall of one cycle; heavy animals also shake the ground.</summary>
    public static IEnumerable<(float, CreatureCue, float)> Steps(Stride stride, CreatureCue cue, float shake)
    {
        foreach (var fall in stride.Gait.Footfalls)
        {
            var at = Footwork.Frac(fall) * stride.Cycle;
            yield return (at, cue, 1f);
            if (shake > 0f) yield return (at, CreatureCue.StepEffect, shake);
        }
    }
}
