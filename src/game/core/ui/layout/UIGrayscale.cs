using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Greys a canvas graphic part way out of use. The amount travels with the graphic's vertices, so a button that
/// fades to grey redraws its mesh and no material per amount: the material is set only when it changes. With a grey
/// material set, an amount of exactly 0 switches back to the normal one.
/// </summary>
public sealed class UIGrayscale : Component
{
    const float SameEffect = 1e-10f;

    public Material? normalMat;
    public Material? grayscaleMat;
    public UIImageController? imageController;
    Vector2 customEffectValue;

    public Vector2 customEffect
    {
        get => customEffectValue;
        set
        {
            if (Vector2.DistanceSquared(value, customEffectValue) < SameEffect) return;
            customEffectValue = value;
            if (imageController?.image is { } graphic) graphic.GreyAmount = value.X;
        }
    }

    public void Init() => imageController = GetComponent<UIImageController>();

    public void SetGrayscale(float amount)
    {
        customEffect = new Vector2(amount, customEffectValue.Y);
        ApplyMaterial();
    }

    public float GetGrayscale() => customEffectValue.X;

    public void ApplyMaterial()
    {
        if (imageController is null) return;
        if (grayscaleMat is null) imageController.SetMaterial(null);
        else imageController.SetMaterial(customEffectValue.X == 0f ? normalMat : grayscaleMat);
    }
}
