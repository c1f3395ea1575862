using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Sprite = Farlane.Engine.Ui.Sprite;

namespace Farlane.Core;

/// <summary>The one way every icon and background is shown; each operation does nothing without an image.</summary>
public class UIImageController : Component
{
    public Image? image;

    protected override void OnCreated() => image ??= GetComponent<Image>();

    /// <summary>Does nothing.</summary>
    public void SaveEditor() { }

    /// <summary>Switches a hidden image on for a real sprite; a missing sprite clears the picture.</summary>
    public void SetSprite(Sprite? sprite)
    {
        if (image is null) return;
        if (sprite is not null && !image.Enabled) image.Enabled = true;
        image.Sprite = sprite;
    }

    public virtual void Show()
    {
        if (image is not null) image.Enabled = true;
    }

    public virtual void Hide()
    {
        if (image is not null) image.Enabled = false;
    }

    /// <summary>
    /// Fades the rendered alpha to <paramref name="alpha"/>, leaving the image's own colour as it is; a new fade
    /// replaces a running one. Tweens run on logic time, which no slow motion of the game scales, so a fade is never
    /// slowed whether or not it asks to ignore the time scale.
    /// </summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        if (image is null) return;
        var target = image;
        Tweens.Stop(target);
        Tweens.Float(() => target.RenderedColor.A, a => target.RenderedColor = target.RenderedColor with { A = a }, alpha, duration)
            .WithId(target).OwnedBy(SceneObject);
    }

    /// <summary>Sets the colour the image is drawn with on top of its own.</summary>
    public void SetRenderedColor(Color color)
    {
        if (image is not null) image.RenderedColor = color;
    }

    public void SetColor(Color color)
    {
        if (image is not null) image.Color = color;
    }

    public Color GetColor() => image?.Color ?? Color.Clear;

    public void SetMaterial(Material? material)
    {
        if (image is not null) image.Material = material;
    }
}
