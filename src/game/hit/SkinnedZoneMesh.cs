using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// The zone mesh of an enemy's animated body. Every query runs against the real triangles in the pose the animation
/// has at that moment: the skin is baked on the first query of a frame and shared by the frame's later queries.
/// The set-up refuses a tag list that does not match the triangles, so a broken enemy fails where it is built.
/// </summary>
public sealed partial class SkinnedZoneMesh : MeshTarget
{
    public SkinnedMeshRenderer? skinRenderer;
    public Vector3[] vertices = [];
    public Vector3[] verticesTr = [];
    public int[] triangles = [];
    public Vector2[] uvs = [];
    public Transform[] bones = [];
    public BoneWeight4[] boneWeights = [];
    public Matrix4x4[] bindposes = [];
    public Mesh? origMesh;
    public Mesh? bakedMesh;

    /// <summary>Place the baked skin with the renderer's whole world matrix instead of its position and rotation alone.</summary>
    public bool usesBlendShapes;

    public Matrix4x4 transfomMatrix;
    public float headDamageModifier;
    public int headGoldBonus;
    public float bodyDamageModifier;
    public int bodyGoldBonus;

    public int TriangleCount => triangles.Length / 3;

    public void Initialize(Renderer renderComponent, Transform rootTransform)
    {
        if (renderComponent is not SkinnedMeshRenderer { Mesh: { } mesh }) return;
        trianglesTags = [.. new int[mesh.TriangleCount]];
        this.renderComponent = renderComponent;
        this.rootTransform = rootTransform;
        Initialization();
    }

    public void Initialize(Renderer renderComponent, Transform rootTransform, Mesh LODMesh)
    {
        if (renderComponent is not SkinnedMeshRenderer) return;
        trianglesTags = [.. new int[LODMesh.TriangleCount]];
        this.renderComponent = renderComponent;
        this.rootTransform = rootTransform;
        this.LODMesh = LODMesh;
        useLODMesh = true;
        Initialization();
    }

    /// <summary>
    /// Completes the set-up from the scene's values. A missing renderer, mesh or root leaves the mesh out of the hit
    /// detection; a tag list whose length is not the triangle count is a content error and throws, naming the mesh.
    /// </summary>
    public void Initialization()
    {
        if (renderComponent is not SkinnedMeshRenderer skin) return;
        skinRenderer = skin;
        if (skin.Mesh is null) return;
        if (skin.Bones.Length > 0) bones = skin.Bones;
        if (rootTransform is null) return;
        var tested = skin.Mesh;
        if (useLODMesh)
        {
            if (LODMesh is null || LODMesh.BindPoses.Length == 0) return;
            tested = LODMesh;
        }
        vertices = tested.Positions;
        triangles = AllIndices(tested);
        verticesTr = vertices;
        uvs = tested.Uv0;
        bHasUVs = uvs.Length == vertices.Length;
        if (trianglesTags.Count != TriangleCount)
            throw new InvalidOperationException(
                $"Zone mesh \"{SceneObject.Name}\" of \"{rootTransform.SceneObject.Name}\" has {trianglesTags.Count} triangle tags for the {TriangleCount} triangles of mesh \"{tested.Name}\"; it needs one tag per triangle.");
        boneWeights = tested.BoneWeights;
        bindposes = tested.BindPoses;
        objectType = ObjectType.SkinnedMesh;
        oM = new ObjectMemory();
        initialized = true;
    }

    /// <summary>One index list over all of the mesh's slots, in slot order, as hits number their triangles.</summary>
    internal static int[] AllIndices(Mesh mesh)
    {
        if (mesh.SubMeshes.Length == 1) return mesh.SubMeshes[0];
        var all = new List<int>();
        foreach (var sub in mesh.SubMeshes) all.AddRange(sub);
        return [.. all];
    }

    protected override void OnStart()
    {
        bakedMesh = new Mesh((skinRenderer?.Mesh?.Name ?? Name) + " (baked)") { Dynamic = true };
        if (!initialized) Initialization();
        if (!initialized) return;
        MeshRegistry.Add(this);
    }

    /// <summary>Poses every tested position as the animation has them now.</summary>
    public void TransformVertices() => Bake(inPart: false);

    /// <summary>Poses the tested positions; a ray query may leave the vertices of runs it never reaches for later.</summary>
    void Bake(bool inPart)
    {
        var skin = skinRenderer!;
        bakedMesh ??= new Mesh(Name + " (baked)") { Dynamic = true };
        if (useLODMesh)
        {
            origMesh = skin.Mesh;
            skin.Mesh = LODMesh;
            BakeTested(skin);
            skin.Mesh = origMesh;
        }
        else if (inPart && CanPoseInPart) PoseInPart();
        else if (CanSkinHere) SkinPositions();
        else BakeTested(skin);
        verticesTr = bakedMesh.Positions;
        if (!posedInPart)
        {
            if (transformThe == WhatToTransform.mesh)
            {
                transfomMatrix = usesBlendShapes ? skin.Transform.LocalToWorld : Placement(skin.Transform);
                for (var i = 0; i < verticesTr.Length; i++) verticesTr[i] = Vector3.Transform(verticesTr[i], transfomMatrix);
            }
            BoxRuns();
        }
        if (!bTransformed) return;
        if (SceneObject.ActiveInHierarchy) StartRoutine(ResetTransform);
        else bTransformed = false;
    }

    /// <summary>
    /// World space into the frame the posed skin is tested in: the renderer's own space with blend shapes, otherwise
    /// its position and rotation at unit scale, so the tested positions keep the size the skin is drawn at. A boss is
    /// drawn larger than its kind, and a shot must meet it where it is seen, its organs inside its skin.
    /// </summary>
    Matrix4x4 WorldToTested() => usesBlendShapes ? skinRenderer!.Transform.WorldToLocal : Inverse(Placement(skinRenderer!.Transform));

    /// <summary>The renderer's own bake, carried into the tested frame.</summary>
    void BakeTested(SkinnedMeshRenderer skin)
    {
        skin.BakeMesh(bakedMesh!, worldSpace: true);
        var toTested = WorldToTested();
        var posed = bakedMesh!.Positions;
        for (var i = 0; i < posed.Length; i++) posed[i] = Vector3.Transform(posed[i], toTested);
    }

    /// <summary>Bakes under the once-a-frame rule; <paramref name="whole"/> asks for every vertex, not only what rays reach.</summary>
    void PoseForQuery(bool whole)
    {
        if (bTransformOnce && bTransformed)
        {
            if (whole) CompletePose();
            return;
        }
        if (bTransformOnce) bTransformed = true;
        Bake(inPart: !whole);
    }

    public bool AABBTest(HitRay ray) => skinRenderer is { } skin && skin.WorldBounds.IntersectRay(ray.P0, ray.P1, out _);

    public bool CanStickObjectToMesh() => bones is { Length: > 0 };

    /// <summary>Keeps the body and head multipliers and bonuses of the mission's zone table for this enemy.</summary>
    public void Init(HitBoxes.HitBox bodyHitbox, HitBoxes.HitBox headHitbox, bool isZombie)
    {
        bodyDamageModifier = bodyHitbox.GetModifier(isZombie);
        bodyGoldBonus = bodyHitbox.GetGoldBonus(isZombie);
        headDamageModifier = headHitbox.GetModifier(isZombie);
        headGoldBonus = headHitbox.GetGoldBonus(isZombie);
    }

    public override float GetHitMod(HitBoxType hitType) => hitType switch
    {
        HitBoxType.Any or HitBoxType.BodyShot => bodyDamageModifier,
        HitBoxType.HeadShot => headDamageModifier,
        _ => 1f,
    };

    public override int GetBonusGold(HitBoxType hitType) => hitType switch
    {
        HitBoxType.Any or HitBoxType.BodyShot => bodyGoldBonus,
        HitBoxType.HeadShot => headGoldBonus,
        _ => 0,
    };
}
