using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>
/// The bodies of the confirmations, by number: an icon over two (2), three (3) or four (16) lines, for what is
/// bought, its price and when it arrives. The price stands out in condensed capitals, so that it reads alike in every
/// confirmation: the second line of two or three; of four, the third, under the question it answers, which stands out
/// too.
/// </summary>
public static class PopupLineBodies
{
    public const int IconTwoLines = 2;
    public const int IconThreeLines = 3;
    public const int IconFourLines = 16;
    const float IconSize = 20 * Kit.Grid;

    public static void Register()
    {
        Templates.Register(PopupBody.templatePath + IconTwoLines, static () => Make(IconTwoLines, 2));
        Templates.Register(PopupBody.templatePath + IconThreeLines, static () => Make(IconThreeLines, 3));
        Templates.Register(PopupBody.templatePath + IconFourLines, static () => Make(IconFourLines, 4));
    }

    static SceneObject Make(int number, int lines)
    {
        var root = Kit.Rect($"BodyTemplate{number}", null);
        root.Add(new VerticalLayoutGroup { Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true });
        var icon = Kit.Rect("icon", root.Transform);
        Kit.Element(icon, IconSize, IconSize);
        var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
        var labels = new StringLabelRich[lines];
        for (var i = 0; i < lines; i++)
        {
            var text = Kit.Sentence(Kit.Rect($"line {i}", root.Transform));
            if (StandsOut(i, lines))
            {
                text.Font = Font.CondensedBold;
                text.Size = Kit.TitleSize;
            }
            labels[i] = Kit.Label(text);
        }
        root.Add(new PopupBody { labels = labels, images = [icon.Add(new UIImageController { image = image })] });
        root.Add(new popupBodyTemplate());
        return root;
    }

    static bool StandsOut(int line, int lines) => line == 1 || (lines == 4 && line == 2);
}
