using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// The zone mesh of an unskinned part, an enemy's organ: the whole mesh is one zone, <see cref="MeshTarget.hitboxType"/>.
/// Vertices never move; each query carries the ray or sphere into the mesh's own space once. The set-up refuses tags
/// that do not match the triangles or name another zone than the organ's, so a shot can never report one zone and
/// count another.
/// </summary>
public sealed partial class RigidZoneMesh : MeshTarget
{
    public Vector3[] vertices = [];
    public int[] triangles = [];
    public Vector2[] uvs = [];
    public float damageModifier;
    public int bonusGold;

    Vector3 worldOrigin;

    public int TriangleCount => triangles.Length / 3;

    public void Initialize(Renderer renderComponent, Transform rootTransform)
    {
        if (renderComponent is not MeshRenderer { IsDestroyed: false, Mesh: { } mesh }) return;
        trianglesTags = [.. new int[mesh.TriangleCount]];
        this.renderComponent = renderComponent;
        this.rootTransform = rootTransform;
        Initialization();
    }

    public void Initialize(Renderer renderComponent, Transform rootTransform, Mesh LODMesh)
    {
        if (renderComponent is not MeshRenderer { IsDestroyed: false }) return;
        trianglesTags = [.. new int[LODMesh.TriangleCount]];
        this.renderComponent = renderComponent;
        this.rootTransform = rootTransform;
        this.LODMesh = LODMesh;
        useLODMesh = true;
        Initialization();
    }

    /// <summary>
    /// Completes the set-up. A missing renderer, root or mesh leaves the organ out; tags that are not one per
    /// triangle, or that name a zone other than the organ's own, are content errors and throw, naming the mesh.
    /// </summary>
    public void Initialization()
    {
        if (renderComponent is null || rootTransform is null) return;
        var source = useLODMesh ? LODMesh : (renderComponent as MeshRenderer)?.Mesh;
        if (source is null) return;
        vertices = source.Positions;
        triangles = SkinnedZoneMesh.AllIndices(source);
        uvs = source.Uv0;
        objectType = ObjectType.RigidMesh;
        bHasUVs = uvs.Length == vertices.Length;
        if (trianglesTags.Count != TriangleCount)
            throw new InvalidOperationException(
                $"Organ mesh \"{SceneObject.Name}\" of \"{rootTransform.SceneObject.Name}\" has {trianglesTags.Count} triangle tags for the {TriangleCount} triangles of mesh \"{source.Name}\"; it needs one tag per triangle.");
        CheckTagsName(hitboxType);
        oM = new ObjectMemory();
        initialized = true;
    }

    /// <summary>Every hittable triangle must carry the tag named for the organ's zone, once the tag names are known.</summary>
    void CheckTagsName(HitBoxType zone)
    {
        if (MeshRegistry.TagsCount == 0) return;
        var own = MeshRegistry.TagId(zone.ToString());
        for (var k = 0; k < trianglesTags.Count; k++)
        {
            var tag = trianglesTags[k];
            if (tag == SkippedTag || tag == own) continue;
            var name = tag >= 0 && tag < MeshRegistry.TagsCount ? $"\"{MeshRegistry.GetTag(tag)}\"" : "no name";
            throw new InvalidOperationException(
                $"Organ mesh \"{SceneObject.Name}\" of \"{rootTransform!.SceneObject.Name}\" stands for {zone}, but its triangle {k} carries tag {tag} ({name}); every triangle must carry tag {own} (\"{zone}\") or {SkippedTag}.");
        }
    }

    protected override void OnStart()
    {
        if (!initialized) Initialization();
        if (initialized) MeshRegistry.Add(this);
    }

    public void Init(float damage, int gold)
    {
        damageModifier = damage;
        bonusGold = gold;
    }

    public override float GetHitMod(HitBoxType hitType) => damageModifier;

    public override int GetBonusGold(HitBoxType hitType) => bonusGold;

    Matrix4x4 LocalToWorld => renderComponent!.Transform.LocalToWorld;
}
