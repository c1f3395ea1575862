using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>
/// Draws a sprite as a quad in the object's XY plane, facing -Z like a camera-facing sign, tinted by
/// <see cref="Color"/>, or turned to face the camera when <see cref="Billboard"/>. The material is
/// <see cref="BuiltinMaterials.Sprite"/> unless set; the sprite's texture reaches it as the renderer's
/// <c>_MainTex</c> override, so that every sprite can share one material.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    static Material? defaultMaterial;

    readonly Mesh mesh = new("Sprite");
    (Sprite? Sprite, Color Color, bool FlipX, bool FlipY, Vector2? Size) built;
    bool hasBuilt;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Turns the quad to face the camera about the object's origin, keeping the object's scale.</summary>
    public bool Billboard { get; set; }

    /// <summary>Size in world units; the sprite's own size when null.</summary>
    public Vector2? Size { get; set; }

    public override Mesh? DrawnMesh
    {
        get
        {
            if (Sprite is null) return null;
            Rebuild();
            return mesh;
        }
    }

    public override string? DrawKeyword => Billboard ? BuiltinKeywords.Billboard : null;

    public override Bounds WorldBounds
    {
        get
        {
            if (Sprite is null) return Bounds.Empty;
            Rebuild();
            if (!Billboard) return mesh.Bounds.Transformed(Transform.LocalToWorld);
            var scale = Transform.LossyScale;
            var reach = mesh.Bounds.Extents.Length() + mesh.Bounds.Center.Length();
            reach *= MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            return Bounds.FromCenter(Transform.Position, new Vector3(reach * 2f));
        }
    }

    protected override void OnCreated()
    {
        if (Materials.Length == 0) Material = defaultMaterial ??= BuiltinMaterials.Sprite("Default sprite");
    }

    void Rebuild()
    {
        var state = (Sprite, Color, FlipX, FlipY, Size);
        if (hasBuilt && state == built) return;
        built = state;
        hasBuilt = true;
        var sprite = Sprite!;
        var size = Size ?? sprite.Size;
        var min = -sprite.Pivot * size;
        var max = min + size;
        var (uvMin, uvSize) = sprite.Uv;
        var u0 = FlipX ? uvMin.X + uvSize.X : uvMin.X;
        var u1 = FlipX ? uvMin.X : uvMin.X + uvSize.X;
        var v0 = FlipY ? uvMin.Y + uvSize.Y : uvMin.Y;
        var v1 = FlipY ? uvMin.Y : uvMin.Y + uvSize.Y;
        // Corners bottom left, top left, top right, bottom right: clockwise seen from -Z, where the camera looks from.
        mesh.Positions = [new(min.X, min.Y, 0), new(min.X, max.Y, 0), new(max.X, max.Y, 0), new(max.X, min.Y, 0)];
        mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.Uv0 = [new(u0, v0), new(u0, v1), new(u1, v1), new(u1, v0)];
        mesh.Colors = [Color, Color, Color, Color];
        mesh.Indices = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateBounds();
        mesh.Changed();
        Overrides.SetTexture("_MainTex", sprite.Texture);
    }
}
