/*
 * Sets the interface's shared static state in one call: the default sprite sheet, the colour names
 * for rich text and the theme for widgets. Screens that rely on these should be built after Apply
 * has run.
 */
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>The interface's one theme, set once at start: what every declared screen is built in.</summary>
public static class FarlaneTheme
{
    public static void Apply()
    {
        SpriteSheet.Default = ItemIcons.Sheet;
        // These names are what text markup refers to, so renaming one breaks the strings that use
        // it; "gain" and "green" give the same colour.
        RichText.NameColor("gain", Palette.Gain);
        RichText.NameColor("lack", Palette.Lack);
        RichText.NameColor("main", Palette.Amber);
        RichText.NameColor("green", Palette.Gain);
        Widgets.Theme = new Theme
        {
            TextFont = Font.Regular,
            TitleFont = Font.CondensedBold,
            TextSize = Kit.TextSize,
            TitleSize = Kit.TitleSize,
            ButtonHeight = Kit.ButtonHeight,
            ButtonMinWidth = Kit.ButtonWidth,
            Gap = 2 * Kit.Grid,
            Text = Palette.Ink,
            Panel = Farlane.Engine.Maths.Color.White,
            Button = Palette.Steel,
            Main = Palette.Amber,
            MainText = Palette.InkDark,
            Field = Palette.Field,
            PanelSprite = KitSprites.Panel,
            ButtonSprite = KitSprites.Button,
        };
    }
}
