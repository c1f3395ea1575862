using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>
/// A map as a recipe: its light, its land, its three firing positions and the props that dress it. The kit builds
/// the ground in chunks, a coarse far land beyond it and the layered horizon, sets every anchor on the ground and
/// keeps the sight lines to the stage clear of props; the same seed always gives the same map.
/// </summary>
public abstract class MapPlan
{
    /// <summary>Side of the detailed ground square, in metres; the stage and its cover lie well inside it.</summary>
    public const float FieldSize = 480f;
    const int FieldCells = 128;

    /// <summary>The far land runs to here, in cells that meet the detailed ground on its edge.</summary>
    public const float FarSize = 1680f;
    const int FarCells = 56;

    /// <summary>
    /// The side of a chunk of props: small enough that the far half of the field draws its coarse copies, large
    /// enough that the draws stay few.
    /// </summary>
    public const float ChunkSize = 30f;

    /// <summary>
    /// The side of a chunk of ground. The ground is light next to the props standing on it, so fewer, larger pieces
    /// cost the renderer less than finer culling would save.
    /// </summary>
    const float GroundChunkSize = 60f;

    /// <summary>The side of a chunk of the far land and the horizon, which are coarse already.</summary>
    public const float FarChunkSize = 240f;

    /// <summary>The cube in which the middle copy of a ground chunk merges its vertices, two cells.</summary>
    const float GroundCoarseCell = 7.5f;

    /// <summary>How deep the skirt under the edge of the detailed ground reaches, hiding any crack with the far land.</summary>
    const float SkirtDepth = 8f;

    /// <summary>Half the width of the lane of sight kept free from each spot to each stage point, at the spot and at the point.</summary>
    const float SightLaneNear = 1f, SightLane = 2.5f;

    /// <summary>The step before the spot where the approach ends, at the player's feet.</summary>
    const float FeetGap = 1.2f;

    public abstract string Scene { get; }
    public abstract int Seed { get; }
    public abstract MapSky Sky { get; }
    public abstract PositionPlan[] Positions { get; }
    public virtual float? WaterLevel => null;
    public virtual bool Underwater => false;

    /// <summary>The land's height at a point of the ground plan, mounds for the firing positions included.</summary>
    public abstract float Height(float x, float z);

    /// <summary>The far land beyond the detailed square; the same land by default.</summary>
    public virtual float FarHeight(float x, float z) => Height(x, z);

    /// <summary>The ground's colour at a point with its normal; <paramref name="shade"/> is 1 in the open and less under props.</summary>
    public abstract Color PaintGround(Vector3 p, Vector3 normal, float shade);

    /// <summary>The layered silhouettes round the map, nearest first.</summary>
    public abstract HorizonRing[] Horizon { get; }

    /// <summary>Sets the props, the water and the cover; runs after the firing positions are laid out.</summary>
    protected abstract void Dress(MapWork work, IReadOnlyList<FiringPosition> positions);

    public MapModel Build() => Build(Seed);

    readonly Lazy<MapModel> prepared;

    protected MapPlan() => prepared = new(() => WithColliders(Build()));

    /// <summary>
    /// The map that its scene places: built once with its colliders' triangle trees, by whichever thread asks first,
    /// and kept, so that a map played again or readied ahead of its scene is not built twice. Nothing in a scene
    /// changes the model, so every visit places the same one.
    /// </summary>
    public MapModel Prepared => prepared.Value;

    static MapModel WithColliders(MapModel model)
    {
        foreach (var mesh in model.Terrain) MeshCollider.Prepare(mesh);
        if (model.Obstacles is { } obstacles) MeshCollider.Prepare(obstacles);
        return model;
    }

    public MapModel Build(int seed)
    {
        var field = new Heightfield(FieldSize, FieldCells, Height);
        var work = new MapWork(new Rng(seed), field, WaterLevel);
        var positions = new List<FiringPosition>();
        foreach (var plan in Positions)
        {
            work.AddSpot(plan.Spot);
            positions.Add(LayOut(work, plan));
        }
        Dress(work, positions);
        foreach (var position in positions) Frame(work, position);
        var terrain = GroundMesher.Mesh($"{Scene} ground", field, GroundChunkSize, PaintGround, ShadeOf(field, work.Stamps), _ => true, GroundCoarseCell);
        var pieces = new List<MapPiece>();
        var ground = new List<Mesh>();
        foreach (var (mesh, coarse) in terrain)
        {
            // A chunk of ground is wide, so it stands tall in the picture however far it lies and would never draw a
            // coarse copy by its size; its merged copy serves as the middle one, which a wide view draws from a
            // couple of hundred metres.
            pieces.Add(new MapPiece(mesh, Surface.Solid, Middle: coarse));
            ground.Add(mesh);
        }
        var far = new Heightfield(FarSize, FarCells, FarHeight);
        var farLand = GroundMesher.Mesh($"{Scene} far land", far, FarChunkSize, PaintGround, _ => 1f, p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)) > FieldSize * 0.5f);
        foreach (var (mesh, _) in farLand)
        {
            pieces.Add(new MapPiece(mesh, Surface.Far));
            ground.Add(mesh);
        }
        Skirt(work, field);
        if (WaterLevel is { } level) Water(pieces, level);
        for (var i = 0; i < Horizon.Length; i++) Horizon[i].Build(work.Chunks, seed * 31 + i);
        pieces.AddRange(work.Chunks.ToPieces(Scene));
        if (work.Floors.TriangleCount > 0) ground.Add(work.Floors.ToMesh($"{Scene} floors"));
        return new MapModel
        {
            Name = Scene,
            Sky = Sky,
            Pieces = pieces,
            Terrain = ground,
            Obstacles = work.Obstacles.TriangleCount > 0 ? work.Obstacles.ToMesh($"{Scene} obstacles") : null,
            Boxes = work.Boxes,
            Positions = positions,
            WaterLevel = WaterLevel,
            Plumes = work.Plumes,
            Flocks = work.Flocks,
            Specks = work.Specks,
            Decorations = work.Decorations,
        };
    }

    FiringPosition LayOut(MapWork work, PositionPlan plan)
    {
        var anchors = new List<MapAnchor>();
        void Add(string name, AnchorKind kind, Vector2 p)
        {
            anchors.Add(new MapAnchor(name, kind, work.OnGround(p)));
            if (kind == AnchorKind.Stage) work.KeepClear(plan.Spot, p, SightLaneNear, SightLane);
            else work.KeepClear(plan.Spot, p, 1.5f);
        }
        foreach (var (name, bearing, distance) in plan.Stage) Add(name, AnchorKind.Stage, plan.Towards(bearing, distance));
        foreach (var (name, bearing, distance) in plan.Cover) anchors.Add(new MapAnchor(name, AnchorKind.Cover, work.OnGround(plan.Towards(bearing, distance))));
        foreach (var (name, bearing, distance) in plan.Exits) anchors.Add(new MapAnchor(name, AnchorKind.Exit, work.OnGround(plan.Towards(bearing, distance))));
        var previous = plan.Spot;
        for (var i = 0; i < plan.Approach.Length; i++)
        {
            var (bearing, distance) = plan.Approach[i];
            var p = plan.Towards(bearing, distance);
            anchors.Add(new MapAnchor($"approach {i + 1}", AnchorKind.Approach, work.OnGround(p)));
            if (i > 0) work.KeepClear(previous, p, 2f);
            previous = p;
        }
        var feet = plan.Towards(0f, FeetGap);
        anchors.Add(new MapAnchor("feet", AnchorKind.Approach, work.OnGround(feet)));
        work.KeepClear(previous, feet, 2f);
        var right = Place.Bearing(plan.Yaw + 90f);
        work.KeepClear(plan.Spot - right * (plan.Step + 1f), plan.Spot + right * (plan.Step + 1f), 2.5f);
        return new FiringPosition
        {
            Name = plan.Name,
            Spot = work.OnGround(plan.Spot),
            Yaw = plan.Yaw,
            StepLeft = plan.Step,
            StepRight = plan.Step,
            Underwater = Underwater,
            Anchors = anchors,
        };
    }

    /// <summary>
    /// Where beside a perch's lip a framing piece may stand, as bearings off the facing and distances: the wide view
    /// reaches about 45 degrees each way, so a piece there stands in a lower corner and its top leans into the view.
    /// </summary>
    static readonly float[] FrameBearings = [38f, 42f, 46f, 34f, 50f, 30f, 54f], FrameDistances = [4.5f, 6f, 8f, 10f];

    /// <summary>Half the width that a framing piece takes on the ground plan.</summary>
    const float FrameRadius = 1.4f;

    /// <summary>
    /// Sets something near on each side of the lip, so that it stands in the lower corners of the wide view and
    /// gives the stage beyond its depth; it keeps out of every kept lane, so no sight line or run is closed.
    /// </summary>
    void Frame(MapWork work, FiringPosition position)
    {
        var spot = new Vector2(position.Spot.X, position.Spot.Z);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var placed = false;
            foreach (var bearing in FrameBearings)
            {
                foreach (var distance in FrameDistances)
                {
                    var p = spot + Place.Bearing(position.Yaw + side * bearing) * distance;
                    if (!work.IsClear(p, FrameRadius)) continue;
                    var ground = work.OnGround(p);
                    work.SolidProp(FramePiece(work.Rng, ground), Place.At(ground - Vector3.UnitY * 0.3f, work.Rng.Range(0f, 360f)), FrameRadius);
                    placed = true;
                    break;
                }
                if (placed) break;
            }
        }
    }

    /// <summary>The piece that frames a view, in the map's own stuff; by default a cluster of stones painted as the ground there.</summary>
    protected virtual Geometry FramePiece(Rng rng, Vector3 at)
    {
        var stone = Paint.Shade(PaintGround(at, Vector3.UnitY, 1f), 0.8f);
        var g = new Geometry();
        g.Append(Nature.Rock(rng, 1.1f, 1.5f, stone, 8), Matrix4x4.Identity);
        for (var i = 0; i < 3; i++)
        {
            var d = Place.Bearing(rng.Range(0f, 360f)) * rng.Range(1.2f, 1.8f);
            g.Append(Nature.Rock(rng, rng.Range(0.35f, 0.7f), rng.Range(0.3f, 0.6f), Paint.Shade(stone, rng.Range(0.85f, 1.1f)), 6), Place.At(new Vector3(d.X, 0f, d.Y), rng.Range(0f, 360f)));
        }
        return g;
    }

    /// <summary>The colour of open water seen from above, with its alpha.</summary>
    public virtual Color WaterColor => Color.Hex("#2E7F86").WithAlpha(0.82f);

    /// <summary>The square that water covers, as its corner and side; null for the whole map.</summary>
    public virtual (Vector2 Min, float Size)? WaterArea => null;

    /// <summary>One sheet of water over the whole map, in a few large pieces so that culling still helps.</summary>
    void Water(List<MapPiece> pieces, float level)
    {
        const int Pieces = 4, Cells = 6;
        var (min, size) = WaterArea ?? (new Vector2(-FarSize * 0.5f), FarSize);
        var piece = size / Pieces;
        var cell = piece / Cells;
        for (var pj = 0; pj < Pieces; pj++)
            for (var pi = 0; pi < Pieces; pi++)
            {
                var g = new Geometry();
                for (var j = 0; j < Cells; j++)
                    for (var i = 0; i < Cells; i++)
                    {
                        var x = min.X + pi * piece + i * cell;
                        var z = min.Y + pj * piece + j * cell;
                        g.Quad(new(x, level, z), new(x + cell, level, z), new(x + cell, level, z + cell), new(x, level, z + cell), WaterColor, Vector3.UnitY);
                    }
                pieces.Add(new MapPiece(g.ToMesh($"{Scene} water {pi},{pj}"), Surface.Water));
            }
    }

    /// <summary>The darkening of the ground under props, from their stamps, looked up on the grid of the field.</summary>
    static Func<Vector2, float> ShadeOf(Heightfield field, IReadOnlyList<(Vector2 Centre, float Radius, float Depth)> stamps)
    {
        var n = field.Cells + 1;
        var shade = new float[n * n];
        Array.Fill(shade, 1f);
        var cell = field.CellSize;
        foreach (var (centre, radius, depth) in stamps)
        {
            int i0 = Index(centre.X - radius), i1 = Index(centre.X + radius), j0 = Index(centre.Y - radius), j1 = Index(centre.Y + radius);
            for (var j = Math.Max(j0, 0); j <= Math.Min(j1, n - 1); j++)
                for (var i = Math.Max(i0, 0); i <= Math.Min(i1, n - 1); i++)
                {
                    var d = Vector2.Distance(new Vector2(Coordinate(i), Coordinate(j)), centre) / radius;
                    if (d < 1f) shade[j * n + i] *= 1f - depth * (1f - MathX.SmoothStep(0f, 1f, d));
                }
        }
        return p =>
        {
            int i = Math.Clamp(Index(p.X), 0, n - 1), j = Math.Clamp(Index(p.Y), 0, n - 1);
            return shade[j * n + i];
        };

        int Index(float x) => (int)MathF.Round((x / field.Size + 0.5f) * field.Cells);
        float Coordinate(int i) => (i / (float)field.Cells - 0.5f) * field.Size;
    }

    /// <summary>A wall down from the edge of the detailed ground, painted as it, so no sky shows through where the two lands meet.</summary>
    void Skirt(MapWork work, Heightfield field)
    {
        var half = FieldSize * 0.5f;
        var step = field.CellSize;
        for (var side = 0; side < 4; side++)
            for (var t = -half; t < half - 1e-3f; t += step)
            {
                Vector2 a = Edge(side, t, half), b = Edge(side, t + step, half);
                var top0 = work.OnGround(a);
                var top1 = work.OnGround(b);
                var outward = new Vector3(a.X + b.X, 0f, a.Y + b.Y);
                var colour = PaintGround(top0, Vector3.UnitY, 1f) * 0.8f;
                work.Chunks.At(top0 - Vector3.Normalize(outward), Surface.Far).Quad(top0, top1, top1 - Vector3.UnitY * SkirtDepth, top0 - Vector3.UnitY * SkirtDepth, colour with { A = 1f }, outward);
            }
    }

    static Vector2 Edge(int side, float t, float half) => side switch
    {
        0 => new Vector2(t, -half),
        1 => new Vector2(half, t),
        2 => new Vector2(-t, half),
        _ => new Vector2(-half, -t),
    };
}
