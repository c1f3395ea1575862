using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Creatures;

/// <summary>Builds a species' model from its plan. The same species always gives the same meshes, byte for byte.</summary>
public static class CreatureBuilder
{
    /// <summary>A first, rough meshing measures the skin's area, so that every species gets the same density.</summary>
    const float SurveyStepPerLength = 0.03f;
    /// <summary>Triangles of the skin, head included.</summary>
    const float SkinTriangles = 12500f;
    const float CoarseTriangles = 1800f;
    /// <summary>Triangles of the middle copy's skin, for a creature that stands a few hundred pixels tall.</summary>
    const float MiddleTriangles = 4500f;
    /// <summary>
    /// Triangles of the copy that casts the shadow: the moving casters' map gives a texel to a hand's breadth or more,
    /// so a third of the coarse copy keeps the shadow's outline, and each creature's shadow is skinned every picture.
    /// </summary>
    const float ShadowTriangles = 600f;
    const float HeadStep = 0.5f;
    const float WeightWidthPerLength = 0.03f;
    const float OrganStepPerLength = 0.006f;
    /// <summary>At least this many grid steps across an organ's thinnest side, so that a small brain keeps its shape.</summary>
    const float OrganStepsAcross = 10f;

    public static CreatureModel Build(Species species)
    {
        var sketch = Draw(species, 1f);
        if (species.Plan != BodyPlan.Humanoid) sketch = Draw(species, species.Length / sketch.Span());
        var field = sketch.Field();
        var skeleton = sketch.Skeleton;
        var bodies = CreatureBodies.GetOrMake(species, () => Bodies(species, sketch, field));
        return new CreatureModel(species, skeleton, field,
            bodies.Mesh, bodies.Zones, bodies.SkinTriangleCount,
            bodies.Coarse, bodies.CoarseZones,
            bodies.Organs, [.. sketch.Markers])
        {
            Middle = bodies.Middle,
            Shadow = bodies.Shadow,
            BodySize = Creatures.BodySize.Of(bodies.Coarse, skeleton),
        };
    }

    /// <summary>The costly part: the skin meshed four times over, at the densities below, and the organs.</summary>
    static CreatureBodies Bodies(Species species, Sketch sketch, Field field)
    {
        var skeleton = sketch.Skeleton;
        var boneZones = skeleton.Zones();
        var surveyStep = species.Length * SurveyStepPerLength;
        var (sx, sy, sz) = GridAxis.Box(field.Bounds, surveyStep * 2f, surveyStep);
        var survey = SurfaceNets.Extract(field, sx, sy, sz);
        Bounds? headBand = sketch.HeadBox.IsEmpty ? null : sketch.HeadBox;
        var step = StepFor(survey, headBand, SkinTriangles);
        var painter = new SkinPainter(field, species.Skin, species.Seed, species.Length / 3.4f) { SpineHeight = species.HipHeight };

        var (xs, ys, zs) = GridAxis.Box(field.Bounds, step * 2f, step, headBand, step * HeadStep);
        var skin = SurfaceNets.Extract(field, xs, ys, zs);
        var fine = new MeshBuilder();
        AddSkin(fine, skin, field, painter, boneZones, species.Length * WeightWidthPerLength);
        var skinTriangles = fine.TriangleCount;
        foreach (var piece in sketch.Pieces) AddPiece(fine, piece, species.Skin, boneZones, detailed: true);
        var bindPoses = skeleton.BindPoses();

        var coarseStep = StepFor(survey, null, CoarseTriangles);
        var (cx, cy, cz) = GridAxis.Box(field.Bounds, coarseStep * 2f, coarseStep);
        var coarseSkin = SurfaceNets.Extract(field, cx, cy, cz);
        var coarse = new MeshBuilder();
        AddSkin(coarse, coarseSkin, field, painter, boneZones, species.Length * WeightWidthPerLength);
        foreach (var piece in sketch.Pieces)
            if (piece.InOutline) AddPiece(coarse, piece, species.Skin, boneZones, detailed: false);

        var shadowStep = StepFor(survey, null, ShadowTriangles);
        var (hx, hy, hz) = GridAxis.Box(field.Bounds, shadowStep * 2f, shadowStep);
        var shadow = new MeshBuilder();
        AddSkin(shadow, SurfaceNets.Extract(field, hx, hy, hz), field, painter, boneZones, species.Length * WeightWidthPerLength);
        foreach (var piece in sketch.Pieces)
            if (piece.InOutline) AddPiece(shadow, piece, species.Skin, boneZones, detailed: false);

        // The middle copy keeps the head's finer grid and its pieces, plainly made: at its size teeth and horns still
        // read, one triangle to the pixel does not. Claws stay off, as the coarser toes they sat on shrink away from them.
        var middleStep = StepFor(survey, headBand, MiddleTriangles);
        var (mx, my, mz) = GridAxis.Box(field.Bounds, middleStep * 2f, middleStep, headBand, middleStep * HeadStep);
        var middle = new MeshBuilder();
        AddSkin(middle, SurfaceNets.Extract(field, mx, my, mz), field, painter, boneZones, species.Length * WeightWidthPerLength);
        foreach (var piece in sketch.Pieces)
            if (piece.Kind != PieceKind.Claw) AddPiece(middle, piece, species.Skin, boneZones, detailed: piece.Kind == PieceKind.Eye);

        var organs = new OrganModel[sketch.Organs.Count];
        for (var i = 0; i < organs.Length; i++) organs[i] = BuildOrgan(sketch.Organs[i], skeleton, species.Length * OrganStepPerLength);

        return new CreatureBodies(fine.ToMesh(species.Name, bindPoses), fine.Zones(), skinTriangles,
            coarse.ToMesh(species.Name + ".coarse", bindPoses), coarse.Zones(),
            middle.ToMesh(species.Name + ".middle", bindPoses), shadow.ToMesh(species.Name + ".shadow", bindPoses), organs);
    }

    /// <summary>The species drawn by its plan; a humanoid's length is its height, which its plan keeps by itself.</summary>
    static Sketch Draw(Species species, float fit) => species.Plan switch
    {
        BodyPlan.Biped => BipedPlan.Draw(species, fit),
        BodyPlan.Quadruped => QuadrupedPlan.Draw(species, fit),
        BodyPlan.Humanoid => HumanoidPlan.Draw(species),
        BodyPlan.Swimmer => SwimmerPlan.Draw(species, fit),
        _ => throw new ArgumentOutOfRangeException(nameof(species), species.Plan, $"Species \"{species.Name}\" has a body plan with no drawing."),
    };

    static void AddSkin(MeshBuilder mesh, SurfaceMesh surface, Field field, SkinPainter painter, Zone[] boneZones, float weightWidth) =>
        mesh.Surface(surface, painter.Colors(surface), SkinWeights.Compute(field, surface.Positions, weightWidth), SkinWeights.Zones(field, surface, boneZones));

    static void AddPiece(MeshBuilder mesh, in Piece piece, Skin skin, Zone[] boneZones, bool detailed)
    {
        var brush = new Brush(piece.Bone, boneZones[piece.Bone], ColorOf(piece.Kind, skin));
        switch (piece.Kind)
        {
            case PieceKind.Eye when detailed:
                Shapes.Eye(mesh, piece.Root, piece.Radius, piece.Tip, Paint.Soot, brush);
                break;
            case PieceKind.Eye:
                Shapes.Sphere(mesh, piece.Root, piece.Radius, 4, 6, brush);
                break;
            case PieceKind.Horn:
                Shapes.Horn(mesh, piece.Root, piece.Tip, piece.Bend, piece.Radius, detailed ? 12 : 5, detailed ? 6 : 2, brush);
                break;
            case PieceKind.Plate:
                Shapes.Plate(mesh, piece.Root, piece.Tip, piece.Bend, piece.Radius, Color.Lerp(skin.Back, skin.Markings, 0.3f), brush.Color, Color.Lerp(brush.Color, skin.Markings, 0.55f), detailed, brush);
                break;
            case PieceKind.Stud:
                Shapes.Stud(mesh, piece.Root, Vector3.Normalize(piece.Tip - piece.Root), piece.Radius, Vector3.Distance(piece.Root, piece.Tip), detailed ? 7 : 4, brush);
                break;
            default:
                Shapes.Horn(mesh, piece.Root, piece.Tip, piece.Bend, piece.Radius, detailed ? 6 : 3, detailed ? 3 : 1, brush);
                break;
        }
    }

    static Color ColorOf(PieceKind kind, Skin skin) => kind switch
    {
        PieceKind.Tooth => skin.Teeth,
        PieceKind.Claw => skin.Claws,
        PieceKind.Horn => skin.Horns,
        PieceKind.Eye => skin.Eye,
        PieceKind.Plate => skin.Crest,
        // Bone set in the hide: darker than the back, weathered towards the markings.
        PieceKind.Stud => Color.Lerp(Paint.Shade(skin.Back, 0.72f), skin.Markings, 0.3f),
        // Spines are keratin, pale at the root and darkened with the markings.
        _ => Color.Lerp(skin.Horns, skin.Markings, 0.45f),
    };

    static OrganModel BuildOrgan(Organ organ, Skeleton skeleton, float step)
    {
        var field = new Field(organ.Parts, skeleton.Count);
        var size = field.Bounds.Size;
        step = MathF.Min(step, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / OrganStepsAcross);
        var (xs, ys, zs) = GridAxis.Box(field.Bounds, step * 2f, step);
        var surface = SurfaceNets.Extract(field, xs, ys, zs);
        Matrix4x4.Invert(skeleton[organ.Bone].Pose, out var toBone);
        var positions = new Vector3[surface.Positions.Length];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            positions[v] = Vector3.Transform(surface.Positions[v], toBone);
            normals[v] = Vector3.Normalize(Vector3.TransformNormal(surface.Normals[v], toBone));
            var veins = Noise.Fbm(organ.Bone, surface.Positions[v] * 40f, 3) * 0.15f;
            colors[v] = Paint.Shade(organ.Color, 1f + veins);
        }
        var mesh = new Mesh(organ.Name) { Positions = positions, Normals = normals, Colors = colors, Indices = surface.Triangles };
        mesh.RecalculateBounds();
        return new OrganModel(organ.Name, organ.Bone, mesh);
    }

    // Surface nets make two triangles for every grid edge that crosses the skin, and a patch of skin facing along
    // an axis is crossed by one edge of that axis per grid square across it. Summing that over a rough survey of the
    // skin, with the head's band counted at its finer step, gives the step that yields the wanted triangles.
    static float StepFor(SurfaceMesh survey, Bounds? band, float triangles)
    {
        var crossings = 0.0;
        var p = survey.Positions;
        var t = survey.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var normal = Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]) * 0.5f;
            var centre = (p[t[i]] + p[t[i + 1]] + p[t[i + 2]]) / 3f;
            var fine = band is { } b ? Fine(b, centre) : Vector3.One;
            crossings += MathF.Abs(normal.X) / (fine.Y * fine.Z) + MathF.Abs(normal.Y) / (fine.X * fine.Z) + MathF.Abs(normal.Z) / (fine.X * fine.Y);
        }
        return MathF.Sqrt((float)(2.0 * crossings / triangles));
    }

    // Per axis, the share of the step that the grid takes at this point: the head's share inside its band.
    static Vector3 Fine(Bounds band, Vector3 p) => new(
        p.X >= band.Min.X && p.X < band.Max.X ? HeadStep : 1f,
        p.Y >= band.Min.Y && p.Y < band.Max.Y ? HeadStep : 1f,
        p.Z >= band.Min.Z && p.Z < band.Max.Z ? HeadStep : 1f);
}
