using Farlane.Engine.Maths;

namespace Farlane.Engine.Ui;

/// <summary>
/// The look that <see cref="Widgets"/> builds with. The game's theme lives in its content and is handed in once;
/// text ids pass through <see cref="Translate"/>.
/// </summary>
public sealed class Theme
{
    public Font TextFont { get; init; } = Font.Regular;
    public Font TitleFont { get; init; } = Font.CondensedBold;
    public float TextSize { get; init; } = 28f;
    public float TitleSize { get; init; } = 48f;
    public float ButtonHeight { get; init; } = 64f;
    public float ButtonMinWidth { get; init; } = 200f;
    public float Gap { get; init; } = 16f;
    public Color Text { get; init; } = Color.FromSrgb(0.94f, 0.93f, 0.90f);
    public Color Panel { get; init; } = Color.FromSrgb(0.16f, 0.19f, 0.22f, 0.92f);
    public Color Button { get; init; } = Color.FromSrgb(0.26f, 0.30f, 0.34f);
    public Color Main { get; init; } = Color.FromSrgb(0.91f, 0.64f, 0.24f);
    public Color MainText { get; init; } = Color.FromSrgb(0.12f, 0.10f, 0.08f);
    public Color Field { get; init; } = Color.FromSrgb(0.10f, 0.12f, 0.14f);
    public Sprite? PanelSprite { get; init; }
    public Sprite? ButtonSprite { get; init; }
    public Func<string, string> Translate { get; init; } = static id => id;

    internal SelectableLooks LooksOver(Color c) => new(c, Color.Lerp(c, Color.White, 0.18f), Color.Lerp(c, Color.Black, 0.25f), c);
}
