using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// Something drawn on a canvas: it writes its quads when its canvas rebuilds, and is what the pointer hits. Any change
/// that shows calls <see cref="SetDirty"/>; an untouched canvas keeps its meshes as they are.
/// </summary>
public abstract class Graphic : Component
{
    RectTransform? rect;

    public Color Color { get; set { if (field == value) return; field = value; SetDirty(); } } = Color.White;

    /// <summary>
    /// What the drawing is multiplied by on top of <see cref="Color"/>, white at first. Fades go through it, so a tinted
    /// graphic faded out and back in ends in its own tint.
    /// </summary>
    public Color RenderedColor { get; set { if (field == value) return; field = value; SetDirty(); } } = Color.White;

    /// <summary>Drawn in the grey of a control that cannot be used, texture included.</summary>
    public bool Greyed { get; set { if (field == value) return; field = value; SetDirty(); } }

    /// <summary>Part way to that grey, 0..1, for a control that fades out of use; <see cref="Greyed"/> wins when set.</summary>
    public float GreyAmount { get; set { var v = Math.Clamp(value, 0f, 1f); if (field == v) return; field = v; SetDirty(); } }

    /// <summary>False lets the pointer pass through to what lies beneath.</summary>
    public bool PointerTarget { get; set { if (field == value) return; field = value; SetDirty(); } } = true;

    /// <summary>The interface material to draw with; null for the shared one.</summary>
    public Material? Material { get; set { if (field == value) return; field = value; SetDirty(); } }

    public RectTransform RectTransform => rect is { IsDestroyed: false } ? rect : rect = Require<RectTransform>();

    /// <summary>The texture the first quads of this graphic sample.</summary>
    public virtual Texture MainTexture => UiMaterials.White;

    /// <summary>Redraws this graphic's canvas in the next layout phase.</summary>
    public void SetDirty()
    {
        if (Owner is null || IsDestroyed || !IsActiveAndEnabled) return;
        Canvases.MarkMeshDirty(SceneObject);
    }

    /// <summary>Writes the quads, in this element's own space, with the texture already set to <see cref="MainTexture"/>.</summary>
    protected internal abstract void Populate(CanvasVertices vertices);

    /// <summary>Whether a point of this element's space hits it; the rectangle, unless a graphic says otherwise.</summary>
    protected internal virtual bool Hits(Vector2 local) => RectTransform.Rect.Contains(local);

    protected override void OnCreated()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.Add(new RectTransform());
    }

    protected override void OnEnabled() => Canvases.MarkMeshDirty(SceneObject);
    protected override void OnDisabled() => Canvases.MarkMeshDirty(SceneObject);
}
