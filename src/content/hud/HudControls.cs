using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// Builds one HUD control: a round face, its icon, the key cap of the desktop key that presses it, a touch circle,
/// the receiver and the element that the play flow switches. Face, icon and cap fade and grey as one, and hide as
/// one when the player turns the on-screen buttons off.
/// </summary>
static class HudControls
{
    /// <summary>Depths in front of the HUD camera; the scope covers everything, the blend sits behind the controls.</summary>
    public const float ControlDepth = 5f;

    const float IconShare = 0.5f;

    public sealed record Look(float Diameter, bool Main, Action<SKCanvas, SKColor>? Draw, int Item = 0);

    public static (TElement Element, TButton Button) Make<TElement, TButton>(string name, Transform parent, int slot, Vector2 at, Look look)
        where TElement : GUIElement, new()
        where TButton : AbstractButton, new()
    {
        var control = Layered(name, parent);
        control.Transform.LocalPosition = new Vector3(at, ControlDepth);
        var pulses = new List<AlphaPulse>
        {
            Picture("face", control.Transform, HudArt.Face(look.Diameter, look.Main), HudOrder.Control, Vector2.Zero),
            Picture("icon", control.Transform, IconFor(name, look), HudOrder.ControlIcon, Vector2.Zero),
        };
        AlphaPulseSpriteRenderer? keyCap = null;
        if (HudKeys.CapFor(slot) is { } cap)
        {
            var corner = new Vector2(-0.36f, 0.36f) * look.Diameter;
            pulses.Add(keyCap = Picture("key cap", control.Transform, HudArt.Cap(cap), HudOrder.KeyCap, corner));
        }
        control.Add(new OnScreenButton { slot = slot, cap = keyCap?.spriteRenderer, pictures = [.. Objects(pulses)] });
        var alpha = control.Add(new AlphaPulseMultiple { renderers = [.. pulses] });
        var area = control.Add(new CircleCollider2D { Radius = look.Diameter / 2f });
        var button = control.Add(new TButton());
        var element = control.Add(new TElement { alphaController = alpha, renderers = [.. Renderers(pulses)] });
        switch (element)
        {
            case GUIElementBtn b:
                b.btnCollider = area;
                b.button = button;
                break;
            case GUIElementKnob k:
                k.btnCollider = area;
                k.button = button;
                break;
        }
        return (element, button);
    }

    static Sprite IconFor(string name, Look look) => look.Draw is { } draw
        ? HudArt.Icon(name, look.Diameter * IconShare, look.Main ? HudPaint.InkDark : HudPaint.Ink, draw)
        : HudArt.Item(look.Item, look.Diameter * 0.62f);

    static IEnumerable<SceneObject> Objects(List<AlphaPulse> pulses)
    {
        foreach (var pulse in pulses) yield return pulse.SceneObject;
    }

    static IEnumerable<Renderer> Renderers(List<AlphaPulse> pulses)
    {
        foreach (var pulse in pulses)
            if (pulse is AlphaPulseSpriteRenderer { spriteRenderer: { } sprite }) yield return sprite;
    }

    /// <summary>A HUD sprite in the grey-out shader, with the pulse that fades it.</summary>
    public static AlphaPulseSpriteRenderer Picture(string name, Transform parent, Sprite sprite, int order, Vector2 at, float depth = 0f)
    {
        var o = Layered(name, parent);
        o.Transform.LocalPosition = new Vector3(at, depth);
        var renderer = o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Material = GreyMaterial });
        return o.Add(new AlphaPulseSpriteRenderer { spriteRenderer = renderer });
    }

    static Material? grey;

    /// <summary>Shared by every HUD sprite; each greys by its own override.</summary>
    public static Material GreyMaterial => grey ??= HudShaders.Transparent("hud sprite", HudShaders.Grey);

    public static SceneObject Layered(string name, Transform parent) => new(name, parent) { Layer = HudLayers.Hud };
}
