using System.Numerics;

namespace Farlane.Content.Maps;

/// <summary>
/// Three firing positions round one open stage: two on mounds at the near corners looking in across it, one at
/// the far side looking back. Maps whose stage is a single clearing share it and name the places their own way.
/// </summary>
public static class RingLayout
{
    const float LeftYaw = 48f, RightYaw = -42f, FarYaw = 175f;

    public static readonly Vector2 Left = new(-95f, -85f), Right = new(105f, -70f), Far = new(-30f, 150f);

    /// <summary>The middle of the stage that all three look onto.</summary>
    public static readonly Vector2 Centre = new(0f, 25f);

    public static PositionPlan[] Positions(string left, string right, string far, string[] stage, string[] cover) =>
    [
        new(left, Left, LeftYaw, 3f)
        {
            Stage = [(stage[0], -18f, 45f), (stage[1], 6f, 90f), (stage[2], -2f, 70f), (stage[3], 28f, 112f)],
            Cover = [(cover[0], 10f, 118f), (cover[1], -10f, 55f)],
            Exits = [("west way", -38f, 180f), ("east way", 70f, 160f)],
            Approach = [(0f, 100f), (4f, 60f), (0f, 25f)],
        },
        new(right, Right, RightYaw, 3f)
        {
            Stage = [(stage[4], 12f, 42f), (stage[2], -4f, 85f), (stage[5], -18f, 70f), (stage[6], 6f, 115f)],
            Cover = [(cover[0], 0f, 105f), (cover[2], 20f, 60f)],
            Exits = [("north way", -20f, 200f), ("south way", -85f, 120f)],
            Approach = [(-6f, 100f), (0f, 58f), (0f, 25f)],
        },
        new(far, Far, FarYaw, 3f)
        {
            Stage = [(stage[7], 6f, 50f), (stage[1], 15f, 100f), (stage[8], -30f, 60f), (stage[9], -6f, 115f)],
            Cover = [(cover[0], 18f, 82f), (cover[3], -20f, 45f)],
            Exits = [("west edge", -70f, 130f), ("south edge", 5f, 200f)],
            Approach = [(4f, 105f), (8f, 60f), (0f, 25f)],
        },
    ];

    /// <summary>Land that stays gentle over the stage and grows by <paramref name="rough"/> away from it, with the three mounds.</summary>
    public static float Land(float x, float z, float gentle, float rough, float moundHeight)
    {
        var p = new Vector2(x, z);
        var open = Engine.Maths.MathX.SmoothStep(0f, 1f, (Vector2.Distance(p, Centre) - 90f) / 110f);
        var land = gentle + open * rough;
        land = Sculpt.Perch(land, p, Left, LeftYaw, moundHeight);
        land = Sculpt.Perch(land, p, Right, RightYaw, moundHeight * 0.95f);
        return Sculpt.Perch(land, p, Far, FarYaw, moundHeight * 0.9f);
    }

    /// <summary>The cover anchors screened by whatever <paramref name="place"/> sets, gap metres towards each spot.</summary>
    public static void Screen(MapWork work, IReadOnlyList<FiringPosition> positions, float gap, Action<Vector3, float> place)
    {
        var done = new HashSet<string>();
        foreach (var position in positions)
            foreach (var cover in position.Of(AnchorKind.Cover))
            {
                var (at, yaw) = MapWork.Screen(position, cover, gap);
                if (done.Add(position.Name + cover.Name)) place(at, yaw);
            }
    }
}
