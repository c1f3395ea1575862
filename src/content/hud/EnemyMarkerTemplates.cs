using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// What hangs above an enemy: its health bar, a slate pill filled in red and cut by divider marks, and the amber
/// arrow that points out a target. Both turn to the player; the bar keeps its share of the screen.
/// </summary>
static class EnemyMarkerTemplates
{
    const float BarWidth = 1f, BarHeight = 0.16f;

    /// <summary>The bar's base size against the view's height at its distance: a little over a tenth of the screen wide.</summary>
    const float BarShare = 0.09f;

    /// <summary>The fill's horizontal range on the bar's picture, inside its rim.</summary>
    const float FillStart = 0.03f, FillEnd = 0.97f;

    public static void Register()
    {
        Templates.Register(HudTemplates.HPBar, MakeBar);
        Templates.Register(HudTemplates.TargetArrow, MakeArrow);
    }

    static SceneObject MakeBar()
    {
        var root = new SceneObject(HudTemplates.HPBar);
        // The bar turns its forward axis to the player; its picture faces the other way, so it reads left to right.
        var face = new SceneObject("bar", root.Transform);
        face.Transform.LocalRotation = Angles.FromEuler(new Vector3(0f, 180f, 0f));
        var material = new Material("hp bar", HudShaders.Bar)
        {
            Blend = BlendMode.Alpha, Cull = CullMode.Off, DepthWrite = false, RenderQueue = RenderQueue.Transparent, CastsShadows = false,
            Color = Color.FromSrgb(0.86f, 0.22f, 0.16f),
        };
        var renderer = face.Add(new SpriteRenderer { Sprite = BarPicture, SortingOrder = 1, Material = material });
        var dividers = new SceneObject[2];
        for (var i = 0; i < dividers.Length; i++)
        {
            var divider = new SceneObject($"Divider{i + 1}", face.Transform);
            divider.Transform.LocalPosition = new Vector3(0f, 0f, -0.001f);
            divider.Add(new SpriteRenderer { Sprite = DividerPicture, SortingOrder = 2 });
            dividers[i] = divider;
        }
        root.Transform.LocalScale = new Vector3(BarShare);
        root.Add(new HPBar { barRenderer = renderer, dividers = dividers, minX = FillStart, maxX = FillEnd, multiplier = 1f });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The same bar flat on the HUD, for the scope's enemy panel: <paramref name="width"/> units wide, drawn in
    /// <paramref name="order"/> on the HUD's layer, and never turned or resized.
    /// </summary>
    public static HPBar PanelBar(Transform parent, float width, int order)
    {
        var root = HudControls.Layered("enemy health", parent);
        var face = HudControls.Layered("bar", root.Transform);
        // Seen from behind, as the hanging bar is, so that it drains the same way.
        face.Transform.LocalRotation = Angles.FromEuler(new Vector3(0f, 180f, 0f));
        var material = new Material("scope hp bar", HudShaders.Bar)
        {
            Blend = BlendMode.Alpha, Cull = CullMode.Off, DepthWrite = false, RenderQueue = RenderQueue.Transparent, CastsShadows = false,
            Color = Color.FromSrgb(0.86f, 0.22f, 0.16f),
        };
        var renderer = face.Add(new SpriteRenderer { Sprite = BarPicture, SortingOrder = order, Material = material });
        var dividers = new SceneObject[2];
        for (var i = 0; i < dividers.Length; i++)
        {
            dividers[i] = HudControls.Layered($"Divider{i + 1}", face.Transform);
            dividers[i].Add(new SpriteRenderer { Sprite = DividerPicture, SortingOrder = order + 1 });
        }
        // Drawn at half the hanging bar's depth: a slim line beside the name.
        root.Transform.LocalScale = new Vector3(width / BarWidth, width / BarWidth / 2f, 1f);
        var bar = root.Add(new HPBar { barRenderer = renderer, dividers = dividers, minX = FillStart, maxX = FillEnd, canResize = false });
        root.SetActive(false);
        return bar;
    }

    static SceneObject MakeArrow()
    {
        var root = new SceneObject(HudTemplates.TargetArrow);
        var sprite = new SceneObject("arrow", root.Transform);
        // The picture hangs from its tip, so that the arrow shrinks towards the target through a scope; hung that much
        // lower, it stands in the open view where its middle would.
        sprite.Transform.LocalPosition = new Vector3(0f, -(0.5f - ArrowTip) * ArrowSide * ArrowPointer.BaseScale, 0f);
        var renderer = sprite.Add(new SpriteRenderer { Sprite = ArrowPicture, Material = BuiltinMaterials.Sprite("target arrow") });
        var pulse = sprite.Add(new AlphaPulseSpriteRenderer { spriteRenderer = renderer });
        var group = sprite.Add(new AlphaPulseMultiple { renderers = [pulse] });
        // The bob grows with distance; a tenth of a metre a ten metres keeps the arrow close over the target.
        root.Add(new ArrowPointer { pulseRenderer = group, maxOscilate = 0.12f });
        return root;
    }

    static Sprite? bar, divider, arrow;

    static Sprite BarPicture => bar ??= HudPaint.Sprite("hp bar", BarWidth, BarHeight, static (c, w) =>
    {
        var body = new SKRect(0.005f, 0.005f, w - 0.005f, BarHeight - 0.005f);
        using var fill = HudPaint.Solid(SKColors.White);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, BarHeight),
            [new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xD0, 0xD0, 0xD0), new SKColor(0xA8, 0xA8, 0xA8)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(body, BarHeight / 2f, BarHeight / 2f, fill);
        using var rim = HudPaint.Line(new SKColor(0x30, 0x30, 0x30), 0.02f);
        c.DrawRoundRect(body, BarHeight / 2f, BarHeight / 2f, rim);
    });

    static Sprite DividerPicture => divider ??= HudPaint.Sprite("hp divider", 0.03f, BarHeight, static (c, w) =>
    {
        using var mark = HudPaint.Solid(new SKColor(0x12, 0x14, 0x16, 0xE0));
        c.DrawRect(new SKRect(0.005f, 0.02f, w - 0.005f, BarHeight - 0.02f), mark);
    });

    /// <summary>The arrow picture's side, and the height of its tip over the picture's foot as a share of the side.</summary>
    const float ArrowSide = 0.2f, ArrowTip = 0.08f;

    /// <summary>A heavy downward arrow in amber with a dark rim, readable over sky and leaves; its pivot is its tip.</summary>
    static Sprite ArrowPicture => arrow ??= HudPaint.Sprite("target arrow", ArrowSide, ArrowSide, static (c, s) =>
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(s * 0.5f, s * (1f - ArrowTip));
        shape.LineTo(s * 0.12f, s * 0.50f);
        shape.LineTo(s * 0.34f, s * 0.50f);
        shape.LineTo(s * 0.34f, s * 0.10f);
        shape.LineTo(s * 0.66f, s * 0.10f);
        shape.LineTo(s * 0.66f, s * 0.50f);
        shape.LineTo(s * 0.88f, s * 0.50f);
        shape.Close();
        using var path = shape.Detach();
        using var fill = HudPaint.Solid(HudPaint.Amber);
        c.DrawPath(path, fill);
        using var rim = HudPaint.Line(new SKColor(0x2A, 0x1A, 0x08), s * 0.05f);
        c.DrawPath(path, rim);
    }, new Vector2(0.5f, ArrowTip));
}
