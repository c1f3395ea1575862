using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Draws a mesh bent by bones: each vertex moves with up to four bones by its <see cref="Mesh.BoneWeights"/>. The
/// GPU skins for drawing; <see cref="BakeMesh"/> skins on the CPU with the same sums, for hit tests. The bounds follow
/// the pose, so culling and visibility never lose a limb. A <see cref="Renderer.CoarseMesh"/>, <see cref="Renderer.MiddleMesh"/> or
/// <see cref="Renderer.ShadowMesh"/> bends with the same bones by its own weights and bind poses.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The most bones one draw can carry in its palette.</summary>
    public const int MaxBones = 96;

    Matrix4x4[] palette = [], coarsePalette = [], middlePalette = [], shadowPalette = [];
    Bounds[] boneBoxes = [];
    Mesh? boxesOf;
    int boxesVersion = -1;

    /// <summary>The mesh in bind pose, with <see cref="Mesh.BoneWeights"/> and <see cref="Mesh.BindPoses"/>.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The transforms that bone indices of the mesh refer to, one per bind pose.</summary>
    public Transform[] Bones { get; set; } = [];

    /// <summary>The top of the skeleton, which the animation moves; informational, the palette is in world space.</summary>
    public Transform? RootBone { get; set; }

    public override Mesh? DrawnMesh => IsSkinnable ? Mesh : null;

    public override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    public override string? DrawKeyword => BuiltinKeywords.Skinned;

    public override ReadOnlySpan<Matrix4x4> BonePalette => palette;

    bool IsSkinnable => Fits(Mesh) && Bones.Length > 0 && Bones.Length <= MaxBones;

    /// <summary>The coarse mesh only when it carries weights and bind poses for these bones.</summary>
    protected override Mesh? DrawnCoarseMesh => IsSkinnable && Fits(CoarseMesh) ? CoarseMesh : null;

    /// <summary>The middle mesh only when it carries weights and bind poses for these bones.</summary>
    protected override Mesh? DrawnMiddleMesh => IsSkinnable && Fits(MiddleMesh) ? MiddleMesh : null;

    bool Fits(Mesh? mesh) => mesh is not null && mesh.BoneWeights.Length == mesh.VertexCount && mesh.BindPoses.Length >= Bones.Length;

    // A mesh bound like the full one shares its palette; one with bind poses of its own needs its own.
    bool HasOwnPalette(Mesh? mesh) => mesh is not null && mesh != Mesh && mesh.BindPoses != Mesh?.BindPoses;

    public override ReadOnlySpan<Matrix4x4> BonePaletteFor(Mesh mesh)
    {
        if (!HasOwnPalette(mesh)) return palette;
        if (mesh == CoarseMesh) return coarsePalette;
        if (mesh == MiddleMesh) return middlePalette;
        return mesh == ShadowMesh ? shadowPalette : palette;
    }

    /// <summary>The union of each bone's share of the mesh, moved by that bone's present pose.</summary>
    public override Bounds WorldBounds
    {
        get
        {
            if (!IsSkinnable) return Bounds.Empty;
            EnsureBoneBoxes();
            var bounds = Bounds.Empty;
            for (var b = 0; b < Bones.Length; b++)
                if (!boneBoxes[b].IsEmpty && Bones[b] is { } bone)
                    bounds.Encapsulate(boneBoxes[b].Transformed(bone.LocalToWorld));
            return bounds;
        }
    }

    public override void PrepareDraw(Vector3 cameraPosition) => UpdatePalette();

    /// <summary>
    /// Fills the bone palettes from the bones' present poses: bind pose inverse, then the bone to world; one for the
    /// mesh and one for each of the coarse, middle and shadow meshes that has bind poses of its own.
    /// </summary>
    public void UpdatePalette()
    {
        if (!IsSkinnable) return;
        Fill(ref palette, Mesh!.BindPoses);
        if (HasOwnPalette(DrawnCoarseMesh)) Fill(ref coarsePalette, CoarseMesh!.BindPoses);
        if (HasOwnPalette(DrawnMiddleMesh)) Fill(ref middlePalette, MiddleMesh!.BindPoses);
        if (ShadowMesh != CoarseMesh && HasOwnPalette(ShadowMesh) && Fits(ShadowMesh)) Fill(ref shadowPalette, ShadowMesh!.BindPoses);
    }

    void Fill(ref Matrix4x4[] into, Matrix4x4[] poses)
    {
        if (into.Length != Bones.Length) into = new Matrix4x4[Bones.Length];
        for (var b = 0; b < Bones.Length; b++)
            into[b] = Bones[b] is { } bone ? poses[b] * bone.LocalToWorld : Matrix4x4.Identity;
    }

    /// <summary>
    /// Skins the mesh on the CPU into <paramref name="into"/>, with the same sums the GPU does: positions and normals
    /// in this renderer's local space (so that drawing the result at this transform matches the skinned picture), or
    /// in world space when asked. Indices and other streams are copied. <paramref name="coarse"/> skins the coarse
    /// mesh instead, as a distant camera draws it.
    /// </summary>
    public void BakeMesh(Mesh into, bool worldSpace = false, bool coarse = false)
    {
        if (!IsSkinnable) throw new InvalidOperationException($"{this}: BakeMesh needs a mesh with bone weights, bind poses and bones.");
        if (coarse && DrawnCoarseMesh is null) throw new InvalidOperationException($"{this}: BakeMesh of the coarse mesh needs one with bone weights and bind poses for these bones.");
        UpdatePalette();
        var mesh = coarse ? DrawnCoarseMesh! : Mesh!;
        var skinning = BonePaletteFor(mesh);
        var toLocal = worldSpace ? Matrix4x4.Identity : Transform.WorldToLocal;
        var positions = into.Positions.Length == mesh.VertexCount ? into.Positions : new Vector3[mesh.VertexCount];
        var normals = mesh.Normals.Length == mesh.VertexCount
            ? (into.Normals.Length == mesh.VertexCount ? into.Normals : new Vector3[mesh.VertexCount])
            : [];
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var w = mesh.BoneWeights[i];
            var skin = Blend(skinning, w);
            positions[i] = Vector3.Transform(Vector3.Transform(mesh.Positions[i], skin), toLocal);
            if (normals.Length > 0)
                normals[i] = SafeNormalize(Vector3.TransformNormal(Vector3.TransformNormal(mesh.Normals[i], skin), toLocal));
        }
        into.Positions = positions;
        into.Normals = normals;
        into.Colors = mesh.Colors;
        into.Uv0 = mesh.Uv0;
        into.Uv1 = mesh.Uv1;
        into.Tangents = mesh.Tangents;
        into.SubMeshes = mesh.SubMeshes;
        into.RecalculateBounds();
        into.Changed();
    }

    static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> palette, BoneWeight4 w)
    {
        var m = palette[w.Bone0] * w.Weight0;
        if (w.Weight1 != 0) m += palette[w.Bone1] * w.Weight1;
        if (w.Weight2 != 0) m += palette[w.Bone2] * w.Weight2;
        if (w.Weight3 != 0) m += palette[w.Bone3] * w.Weight3;
        return m;
    }

    void EnsureBoneBoxes()
    {
        var mesh = Mesh!;
        if (boxesOf == mesh && boxesVersion == mesh.Version && boneBoxes.Length == Bones.Length) return;
        boxesOf = mesh;
        boxesVersion = mesh.Version;
        boneBoxes = new Bounds[Bones.Length];
        for (var b = 0; b < boneBoxes.Length; b++) boneBoxes[b] = Bounds.Empty;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var w = mesh.BoneWeights[i];
            var p = mesh.Positions[i];
            Include(w.Bone0, w.Weight0, p, mesh.BindPoses);
            Include(w.Bone1, w.Weight1, p, mesh.BindPoses);
            Include(w.Bone2, w.Weight2, p, mesh.BindPoses);
            Include(w.Bone3, w.Weight3, p, mesh.BindPoses);
        }
    }

    // A skinned vertex is a weighted mean of its bones' copies of it, so it lies inside the box that holds every copy.
    void Include(int bone, float weight, Vector3 position, Matrix4x4[] bindPoses)
    {
        if (weight <= 0f || bone < 0 || bone >= boneBoxes.Length) return;
        boneBoxes[bone].Encapsulate(Vector3.Transform(position, bindPoses[bone]));
    }

    static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : v;
}
