using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Creatures;

/// <summary>
/// What every creature must be before it ships, measured on the built model and its clips: triangles tagged one zone
/// each and every zone used, a closed skin that faces out of the body, organs that stay inside the body through every
/// clip, and feet that hold still while they bear weight. Each check adds what it finds wrong to a list, so the tests
/// and the content check report the same faults in the same words.
/// </summary>
public static class CreatureAudit
{
    /// <summary>Only where a part is thinner than two grid cells (a fingertip, the rim of a frill) may a triangle fold over.</summary>
    public const float LeastShareFacingOut = 0.997f;

    /// <summary>A planted foot may drift on the ground by this share of the stride.</summary>
    public const float MostFootSlip = 0.05f;

    /// <summary>An eighth of a clip apart: six poses stepped over the moment of a run's stride that pushed a lung through the hide.</summary>
    const int PosesPerClip = 9;
    const int SamplesPerCycle = 120;

    /// <summary>Everything, for one species; the clip checks need the engine booted with the templates registered.</summary>
    public static void Check(Species species, List<string> problems)
    {
        var model = CreatureTemplates.ModelOf(species);
        TriangleTags(model, problems);
        Winding(model, problems);
        var probe = new MotionProbe(species);
        OrgansThroughClips(probe, problems);
        if (species.Plan != BodyPlan.Swimmer) FootSlip(probe, problems);
        probe.Creature.Destroy();
    }

    public static void TriangleTags(CreatureModel model, List<string> problems)
    {
        var name = model.Species.Name;
        if (model.Mesh.TriangleCount is < 8000 or > 20000) problems.Add($"{name}: {model.Mesh.TriangleCount} triangles; expected 8000 to 20000");
        if (model.Coarse.TriangleCount is < 1500 or > 2500) problems.Add($"{name}: {model.Coarse.TriangleCount} coarse triangles; expected 1500 to 2500");
        if (model.Shadow.TriangleCount is < 400 or > 1200) problems.Add($"{name}: {model.Shadow.TriangleCount} shadow triangles; expected 400 to 1200");
        if (model.Zones.Length != model.Mesh.TriangleCount) problems.Add($"{name}: {model.Zones.Length} zone tags for {model.Mesh.TriangleCount} triangles");
        if (model.CoarseZones.Length != model.Coarse.TriangleCount) problems.Add($"{name}: {model.CoarseZones.Length} zone tags for {model.Coarse.TriangleCount} coarse triangles");
        var count = new int[Enum.GetValues<Zone>().Length];
        foreach (var zone in model.Zones) count[(int)zone]++;
        for (var z = 0; z < count.Length; z++)
            if (count[z] <= model.Zones.Length / 20) problems.Add($"{name}: the {(Zone)z} zone has only {count[z]} of {model.Zones.Length} triangles");
    }

    public static void Winding(CreatureModel model, List<string> problems)
    {
        var name = model.Species.Name;
        if (MeshFacts.OpenOrFolded(model.Mesh.Indices) is { } skin) problems.Add($"{name}: {skin}");
        if (MeshFacts.OpenOrFolded(model.Coarse.Indices) is { } coarse) problems.Add($"{name} coarse: {coarse}");
        if (MeshFacts.OpenOrFolded(model.Shadow.Indices) is { } shadow) problems.Add($"{name} shadow: {shadow}");
        var share = MeshFacts.ShareFacingOut(model.Field, model.Mesh.Positions, model.Mesh.Indices, 0, model.SkinTriangleCount);
        if (share < LeastShareFacingOut) problems.Add($"{name}: {1 - share:P2} of the skin faces into the body; at most {1 - LeastShareFacingOut:P1} may");
    }

    /// <summary>
    /// Organs ride their bones rigidly while the skin bends with its blend of bones, so an organ near a bending joint
    /// can come through a hide that sinks in. At every sampled pose each organ's every corner must lie inside the skin
    /// as it is drawn and shot: the shot tests organs only behind a hit on that skin.
    /// </summary>
    public static void OrgansThroughClips(MotionProbe probe, List<string> problems)
    {
        var organs = probe.Body.Organs;
        var organMeshes = organs.Select(o => o.SceneObject.Require<MeshRenderer>().Mesh!).ToArray();
        var poses = new List<(string Name, Vector3[] Skin, Matrix4x4[] Organs)>();
        foreach (var clip in probe.Set.Clips)
            for (var k = 0; k < PosesPerClip; k++)
            {
                probe.Pose(clip, clip.Length * k / (PosesPerClip - 1));
                var baked = new Mesh("probe");
                probe.Skin.BakeMesh(baked, worldSpace: true);
                poses.Add(($"{probe.Species.Name} {clip.Name} at {k}/{PosesPerClip - 1}", baked.Positions, [.. organs.Select(o => o.LocalToWorld)]));
            }
        // The poses are taken in the scene one by one; measuring them needs nothing of it and goes on in parallel.
        var skinTriangles = probe.Body.Model!.SkinTriangleCount;
        var indices = probe.Skin.Mesh!.Indices;
        var found = new string?[poses.Count, organs.Length];
        Parallel.For(0, poses.Count, p =>
        {
            var skin = new Enclosure(poses[p].Skin, indices, skinTriangles);
            for (var o = 0; o < organs.Length; o++)
            {
                var outside = 0;
                foreach (var corner in organMeshes[o].Positions)
                    if (!skin.Contains(Vector3.Transform(corner, poses[p].Organs[o]))) outside++;
                if (outside > 0) found[p, o] = $"{poses[p].Name}: {outside} of the {organMeshes[o].Positions.Length} corners of the {organs[o].SceneObject.Name} lie outside the skin";
            }
        });
        foreach (var problem in found)
            if (problem is not null) problems.Add(problem);
    }

    /// <summary>
    /// A foot is planted while its contact is at its standing height; over each planted stretch of a walk or run cycle
    /// it may drift on the ground by no more than <see cref="MostFootSlip"/> of the stride.
    /// </summary>
    public static void FootSlip(MotionProbe probe, List<string> problems)
    {
        var species = probe.Species;
        foreach (var (clip, speed) in new[] { (probe.Set[ClipNames.Walk], probe.Set.WalkSpeed), (probe.Set[ClipNames.Run], probe.Set.RunSpeed) })
        {
            var stride = speed * clip.Length;
            if (stride <= 0.5f * species.HipHeight) problems.Add($"{species.Name} {clip.Name}: a stride of {stride:F2} m is under half the hip height");
            foreach (var bone in MotionProbe.PlantedBones(species.Plan))
            {
                var drift = Drift(probe, clip, speed, bone, out var plantedShare);
                if (plantedShare is <= 0.2f or >= 0.9f) problems.Add($"{species.Name} {clip.Name}: {bone} is planted for {plantedShare:P0} of the cycle; expected 20% to 90%");
                else if (drift >= MostFootSlip * stride) problems.Add($"{species.Name} {clip.Name}: {bone} slides {drift:F3} m of a {stride:F2} m stride; at most {MostFootSlip:P0}");
            }
        }
    }

    /// <summary>The furthest a planted foot moves over the ground within one planted stretch of the cycle.</summary>
    static float Drift(MotionProbe probe, Engine.Animation.AnimationClip clip, float speed, string bone, out float plantedShare)
    {
        var standing = probe.RestPosition(bone).Y;
        var planted = new bool[SamplesPerCycle];
        var ground = new Vector3[SamplesPerCycle];
        var plantedCount = 0;
        for (var k = 0; k < SamplesPerCycle; k++)
        {
            var t = clip.Length * k / SamplesPerCycle;
            probe.Pose(clip, t);
            var at = probe.Bone(bone).Position;
            planted[k] = at.Y <= standing + 0.01f * probe.Species.HipHeight;
            if (planted[k]) plantedCount++;
            ground[k] = new Vector3(at.X, 0f, at.Z + speed * t);
        }
        plantedShare = plantedCount / (float)SamplesPerCycle;
        var start = Array.IndexOf(planted, false);
        if (start < 0) return 0f;
        var stride = speed * clip.Length;
        var drift = 0f;
        Vector3? first = null;
        for (var i = 1; i <= SamplesPerCycle; i++)
        {
            var k = (start + i) % SamplesPerCycle;
            if (!planted[k]) { first = null; continue; }
            // Across the loop's seam the body has come on by one stride.
            var point = ground[k] + (start + i >= SamplesPerCycle ? new Vector3(0, 0, stride) : Vector3.Zero);
            first ??= point;
            drift = MathF.Max(drift, Vector3.Distance(first.Value, point));
        }
        return drift;
    }
}
