/*
 * Spreads one grey value over the button's grey effects and passes colour, sprite and material on
 * to its image. The base class drives the blend: it reads the starting grey here, then writes each
 * step back.
 */
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Ui;
using Sprite = Farlane.Engine.Ui.Sprite;

namespace Farlane.Core;

/// <summary>The grey-out look of a canvas button, over its image and the grey effects of its graphics.</summary>
public sealed class UIButtonAnimator : BaseButtonAnimator
{
    public UIImageController? image;
    public UIGrayscale[] grayscaleControllers = [];

    protected override void OnCreated()
    {
        image ??= GetComponent<UIImageController>();
        // Searched only when no effects were set beforehand, and only here, so effects added to
        // the children later are not greyed.
        if (grayscaleControllers.Length == 0) grayscaleControllers = [.. SceneObject.GetComponentsInChildren<UIGrayscale>(includeInactive: true)];
    }

    public override void PrepareMaterial() { }

    /// <summary>
    /// The first effect speaks for the whole set; with no effects a blend starts from 0, the active
    /// look.
    /// </summary>
    public override float GetGrayscaleVal() => grayscaleControllers.Length > 0 ? grayscaleControllers[0].GetGrayscale() : 0f;

    public override void SetGrayscaleVal(float value)
    {
        foreach (var effect in grayscaleControllers) effect.SetGrayscale(value);
    }

    public void SetMaterial(Material? material) => image?.SetMaterial(material);
    public void SetColor(Color color) => image?.SetColor(color);
    public void SetSprite(Sprite? sprite) => image?.SetSprite(sprite);

    public void TestGrayscale() => ChangeState(!state);
}
