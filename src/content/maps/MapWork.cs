using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// The bench a map is built on: its ground, its random source, the chunks that props go into, the solid shapes
/// that stop bullets, and the lanes of sight that nothing may grow in.
/// </summary>
public sealed class MapWork(Rng rng, Heightfield ground, float? waterLevel)
{
    /// <summary>How far up from the ground a prop is darkened where it meets it.</summary>
    const float ContactReach = 1.6f;

    /// <summary>How dark a prop is at its foot, as a fraction of its own colour.</summary>
    const float ContactDark = 0.5f;

    /// <summary>How high above the ground growth sways fully in the wind; below, it sways the less the lower it is.</summary>
    const float SwayReach = 2f;

    /// <summary>Beyond this distance from every firing spot a grass tuft is under two pixels wide, so none is set.</summary>
    public const float TuftReach = 95f;

    /// <summary>Beyond this distance from every firing spot growth is built in its plain form, with fewer faces.</summary>
    public const float FineReach = 110f;

    readonly List<(Vector2 From, Vector2 To, float HalfFrom, float HalfTo)> lanes = [];
    readonly List<Vector2> spots = [];
    readonly List<(Vector2 Centre, float Radius, float Depth)> stamps = [];

    public Rng Rng { get; } = rng;
    public Heightfield Ground { get; } = ground;
    public float? WaterLevel { get; } = waterLevel;
    public ChunkGrid Chunks { get; } = new(MapPlan.ChunkSize, MapPlan.FarChunkSize);

    /// <summary>Triangles of the props that are walls to bullets but not floors, such as hulls, mesas and towers.</summary>
    public Geometry Obstacles { get; } = new();

    /// <summary>Triangles that enemies may walk on besides the ground, such as ramps and fallen slabs.</summary>
    public Geometry Floors { get; } = new();

    public List<BoxShape> Boxes { get; } = [];

    public List<Plume> Plumes { get; } = [];
    public List<Flock> Flocks { get; } = [];
    public List<Specks> Specks { get; } = [];
    public List<Decoration> Decorations { get; } = [];

    public IReadOnlyList<(Vector2 Centre, float Radius, float Depth)> Stamps => stamps;

    public float Height(float x, float z) => Ground.HeightAt(x, z);

    /// <summary>Stands a decoration on the ground in the view of a firing position, so far ahead and so far to its right.</summary>
    public void Decorate(DecorationKind kind, FiringPosition position, float ahead, float right, Color color)
    {
        var at = position.Spot + position.Forward * ahead + position.Right * right;
        Decorations.Add(new Decoration(kind, OnGround(new Vector2(at.X, at.Z)), position.Yaw, color));
    }

    /// <summary>Notes a firing spot, from which <see cref="Reach"/> is measured.</summary>
    public void AddSpot(Vector2 spot) => spots.Add(spot);

    /// <summary>How far a point of the ground plan is from the nearest firing spot; only there is the map ever seen from.</summary>
    public float Reach(Vector2 p)
    {
        var nearest = float.PositiveInfinity;
        foreach (var spot in spots) nearest = MathF.Min(nearest, Vector2.Distance(p, spot));
        return nearest;
    }

    /// <summary>Beyond this distance from every firing spot the haze of the deepest water hides a prop entirely.</summary>
    public const float SightReach = 165f;

    /// <summary>True where growth is far enough from every spot to be built plain.</summary>
    public bool IsFar(Vector2 p) => Reach(p) > FineReach;

    /// <summary>Sets a grass tuft or the like: detail that is left out where no spot is near enough to see it.</summary>
    public void Detail(Geometry prop, Vector3 at, float yaw)
    {
        if (Reach(new Vector2(at.X, at.Z)) > TuftReach) return;
        Prop(prop, Place.At(at, yaw), 0f, Surface.Leaves);
    }

    public Vector3 OnGround(Vector2 p) => new(p.X, Ground.HeightAt(p.X, p.Y), p.Y);

    /// <summary>Keeps a strip of the ground plan free of props, so that a line of sight or a run stays open.</summary>
    public void KeepClear(Vector2 from, Vector2 to, float halfWidth) => lanes.Add((from, to, halfWidth, halfWidth));

    /// <summary>
    /// Keeps a strip clear that widens from <paramref name="halfFrom"/> to <paramref name="halfTo"/>: a line of sight
    /// from an eye needs little room beside the eye and more where a target moves about.
    /// </summary>
    public void KeepClear(Vector2 from, Vector2 to, float halfFrom, float halfTo) => lanes.Add((from, to, halfFrom, halfTo));

    /// <summary>True when a prop of <paramref name="radius"/> at <paramref name="p"/> leaves every kept lane open.</summary>
    public bool IsClear(Vector2 p, float radius)
    {
        foreach (var (from, to, halfFrom, halfTo) in lanes)
        {
            var along = to - from;
            var t = Math.Clamp(Vector2.Dot(p - from, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
            if (Vector2.Distance(p, from + along * t) < MathX.Lerp(halfFrom, halfTo, t) + radius) return false;
        }
        return true;
    }

    /// <summary>True above water, where there is water at all.</summary>
    public bool IsDry(Vector2 p, float margin = 0f) => WaterLevel is not { } level || Ground.HeightAt(p.X, p.Y) > level + margin;

    /// <summary>Darkens the ground in a soft disc, as the shade of a prop standing there does.</summary>
    public void Shade(Vector2 centre, float radius, float depth = 0.45f) => stamps.Add((centre, radius, depth));

    /// <summary>
    /// Sets a prop into its chunk, darkened towards its foot and tinted, and shades the ground around it.
    /// <paramref name="footprint"/> is the prop's radius on the ground plan.
    /// </summary>
    public void Prop(Geometry prop, Matrix4x4 place, float footprint, Surface surface = Surface.Solid, Color? tint = null)
    {
        var origin = place.Translation;
        var colour = tint ?? Color.White;
        var ground = Ground;
        var sways = surface is Surface.Leaves or Surface.Crowns;
        Chunks.At(origin, surface).Append(prop, place, (p, c) =>
        {
            var above = p.Y - ground.HeightAt(p.X, p.Z);
            var contact = ContactDark + (1f - ContactDark) * MathX.SmoothStep(0f, 1f, above / ContactReach);
            // Leaves carry in their alpha how far the wind may move them: not at all at the root.
            var alpha = sways ? MathX.Clamp01(above / SwayReach) : c.A;
            return new Color(c.R * colour.R * contact, c.G * colour.G * contact, c.B * colour.B * contact, alpha);
        });
        if (footprint > 0f) Shade(new Vector2(origin.X, origin.Z), footprint * 1.35f);
    }

    /// <summary>A prop that also stops bullets with its own triangles.</summary>
    public void SolidProp(Geometry prop, Matrix4x4 place, float footprint, bool walkable = false)
    {
        Prop(prop, place, footprint);
        (walkable ? Floors : Obstacles).Append(prop, place);
    }

    /// <summary>A prop that stops bullets as an upright box, cheaper than its triangles.</summary>
    public void BoxedProp(Geometry prop, Matrix4x4 place, float footprint, Vector3 boxCentre, Vector3 boxSize, float yaw, Surface surface = Surface.Solid, Color? tint = null)
    {
        Prop(prop, place, footprint, surface, tint);
        Boxes.Add(new BoxShape(boxCentre, boxSize, yaw, MapLayers.Obstacles));
    }

    /// <summary>How far a painted line stands off the ground, enough that the two never fight in depth.</summary>
    const float StripeLift = 0.05f;

    /// <summary>
    /// Paints a flat line on the ground from one point to another, in pieces a cell long so that it follows the
    /// land: lane markings, rails, tyre tracks. It neither shades the ground nor darkens at its foot, and casts no shadow.
    /// </summary>
    public void Stripe(Vector2 from, Vector2 to, float width, Color color)
    {
        var along = to - from;
        var pieces = Math.Max(1, (int)MathF.Ceiling(along.Length() / Ground.CellSize));
        var side = new Vector2(-along.Y, along.X) / MathF.Max(along.Length(), 1e-6f) * (width * 0.5f);
        for (var i = 0; i < pieces; i++)
        {
            Vector2 a = from + along * (i / (float)pieces), b = from + along * ((i + 1) / (float)pieces);
            Vector3 Lift(Vector2 q) => OnGround(q) + Vector3.UnitY * StripeLift;
            Chunks.At(OnGround(a), Surface.Strewn).Quad(Lift(a - side), Lift(b - side), Lift(b + side), Lift(a + side), color, Vector3.UnitY);
        }
    }

    /// <summary>Scatters points over a rectangle of the ground plan, dropping those in kept lanes or under water.</summary>
    public List<Vector2> Scatter(Vector2 min, Vector2 max, float spacing, int tries, Func<Vector2, float> density, float radius = 1f, bool dryOnly = true)
    {
        var points = Modelling.Scatter.Points(Rng, min, max, spacing, tries, density);
        points.RemoveAll(p => !IsClear(p, radius) || (dryOnly && !IsDry(p, 0.2f)));
        return points;
    }

    /// <summary>
    /// Where to stand something that hides a cover anchor from its firing position: <paramref name="gap"/> metres
    /// from the anchor towards the spot, turned broadside to the line of sight.
    /// </summary>
    public static (Vector3 Position, float Yaw) Screen(FiringPosition position, MapAnchor cover, float gap)
    {
        var towards = Vector3.Normalize(new Vector3(position.Spot.X - cover.Position.X, 0f, position.Spot.Z - cover.Position.Z));
        var at = cover.Position + towards * gap;
        return (at, MathF.Atan2(towards.X, towards.Z) * Angles.Rad2Deg + 90f);
    }

    /// <summary>Calls <paramref name="place"/> once for each cover anchor of every position with where to screen it, <paramref name="gap"/> metres towards the spot.</summary>
    public static void ScreenAll(MapWork work, IReadOnlyList<FiringPosition> positions, float gap, Action<Vector3, float> place)
    {
        foreach (var position in positions)
            foreach (var cover in position.Of(AnchorKind.Cover))
            {
                var (at, yaw) = Screen(position, cover, gap);
                place(at, yaw);
            }
    }
}
