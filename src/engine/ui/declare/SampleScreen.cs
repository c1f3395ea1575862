/*
 * Assembles a demonstration screen from the stock widgets, with its panel and icon textures
 * painted in memory through SkiaSharp. Build first installs the shared state that widgets and rich
 * text draw on (default sprite sheet, named colours, theme), then declares the node tree and turns
 * it into scene objects. That shared state is static and stays in force after Build returns. Both
 * sprites come from Paint, which owns the bitmap and copies its pixels into a texture.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using SkiaSharp;

namespace Farlane.Engine.Ui;

/// <summary>Every widget of the canvas on one screen, for pictures of the engine's interface and for trying the theme.</summary>
public static class SampleScreen
{
    public const string ViewName = "engine-canvas";
    const int PanelTexture = 64;
    const float Corner = 16f;

    /// <summary>Builds the screen as a root canvas in the active scene and returns it.</summary>
    public static SceneObject Build()
    {
        var panel = RoundedSprite("sample panel");
        var sheet = new SpriteSheet("sample icons", [Sprite.Whole("dot", Dot())]);
        // The dot is the sheet's only sprite, so the sprite=0 tag in the label below refers to it.
        SpriteSheet.Default = sheet;
        RichText.NameColor("gain", Color.FromSrgb(0.45f, 0.8f, 0.35f));
        RichText.NameColor("lack", Color.FromSrgb(0.9f, 0.3f, 0.25f));
        // Set before any widget is declared, so the theme is in place whether a widget reads it
        // when declared or when built.
        Widgets.Theme = new Theme { PanelSprite = panel, ButtonSprite = panel };
        var view = new RenderTexture("sample view", 256, 256);

        // States such as the disabled button are set through With, whose steps run once the
        // components exist. At pins the 1200 x 900 panel by its centre, which leaves 360 units at
        // each side and 90 above and below on the 1920 x 1080 logical screen.
        var screen = Widgets.Screen(0,
            Widgets.Panel(32,
                Widgets.Title("Interface sample"),
                Widgets.Label("Rich text: <color=gain>+250 gold</color> and <color=lack>-3 ammo</color>, a sprite <sprite=0> inline, and a <color=#E8A33C>hex colour</color>."),
                Widgets.Row(16,
                    Widgets.Button("Back", static () => { }),
                    Widgets.Button("Disabled", static () => { }).With(static o => o.Require<Button>().Interactable = false),
                    Widgets.Spacer(),
                    Widgets.MainButton("Hunt", static () => { })),
                Widgets.Row(16, Widgets.Toggle("Thermal vision", true, static _ => { }), Widgets.Slider(0, 100, 40, static _ => { })),
                Widgets.Input("Type a name", static _ => { }).Height(64),
                Widgets.Row(16,
                    Widgets.Picture(panel, ImageKind.Sliced).Size(160, 96),
                    Widgets.Picture(null).Size(96, 96).With(static o => { var i = o.Require<Image>(); i.Kind = ImageKind.Filled; i.Fill = FillMethod.Radial; i.FillAmount = 0.65f; i.Color = Color.FromSrgb(0.91f, 0.64f, 0.24f); }),
                    Widgets.Picture(null).Size(160, 24).With(static o => { var i = o.Require<Image>(); i.Kind = ImageKind.Filled; i.Fill = FillMethod.Horizontal; i.FillAmount = 0.4f; i.Color = Color.FromSrgb(0.45f, 0.8f, 0.35f); }),
                    Widgets.View(view).Size(96, 96),
                    Widgets.Grid(new Vector2(40), 8, Cells(6)).Size(152, 96)),
                Widgets.Scroll(8, Rows(20)).Height(260))
            .At(new Vector2(0.5f), Vector2.Zero, new Vector2(1200, 900)));
        return screen.Build();
    }

    static Node[] Cells(int count)
    {
        var cells = new Node[count];
        for (var i = 0; i < count; i++) cells[i] = Widgets.Picture(null).With(static o => o.Require<Image>().Color = Color.FromSrgb(0.3f, 0.5f, 0.6f));
        return cells;
    }

    /// <summary>
    /// Twenty rows of 36 units need at least 720, well over the scroll area's height of 260, so
    /// there is always something to scroll.
    /// </summary>
    static Node[] Rows(int count)
    {
        var rows = new Node[count];
        for (var i = 0; i < count; i++) rows[i] = Widgets.Label($"Scrolled row {i + 1}").Height(36);
        return rows;
    }

    static Sprite RoundedSprite(string name)
    {
        var texture = Paint(name, static canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawRoundRect(new SKRect(0, 0, PanelTexture, PanelTexture), Corner, Corner, paint);
        });
        // The border is 20 texels on each side: the 16 of the rounded corner and 4 to spare. That
        // leaves 24 of the 64 in the middle to stretch, so corners keep their shape at other
        // sizes.
        return Sprite.Whole(name, texture, new Vector4(Corner + 4));
    }

    static Texture2D Dot() => Paint("sample dot", static canvas =>
    {
        using var paint = new SKPaint { Color = new SKColor(232, 163, 60), IsAntialias = true };
        // The radius is 64 / 2 - 2 = 30, which keeps 2 texels clear at the edges so the smoothed
        // rim isn't cut off.
        canvas.DrawCircle(PanelTexture / 2f, PanelTexture / 2f, PanelTexture / 2f - 2, paint);
    });

    static Texture2D Paint(string name, Action<SKCanvas> draw)
    {
        // Four bytes a texel, 64 x 64 x 4 = 16384 in all, copied as they are into the texture's
        // pixels; the size and colour layout here must match the texture's.
        using var bitmap = new SKBitmap(new SKImageInfo(PanelTexture, PanelTexture, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        var texture = new Texture2D(name, PanelTexture, PanelTexture) { Mipmaps = false };
        bitmap.Bytes.CopyTo(texture.Pixels, 0);
        // Comes after the copy, since the pixels were written directly into the array.
        texture.Changed();
        return texture;
    }
}
