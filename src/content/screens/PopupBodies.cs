using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>
/// The bodies of simple popups, by number: 1 is an icon over a message, for rewards and offers; 19 is a message
/// alone, for errors and notices; 2, 3 and 16 are an icon over two, three and four lines, for the armory's
/// confirmations: what, its price, and when it arrives.
/// </summary>
public static class PopupBodies
{
    public const int IconMessage = 1;
    public const int Message = 19;
    public const int IconTwoLines = 2;
    public const int IconThreeLines = 3;
    public const int IconFourLines = 16;
    const float IconSize = 20 * Kit.Grid;

    public static void Register()
    {
        Templates.Register(PopupBody.templatePath + IconMessage, static () => Make(IconMessage, withIcon: true));
        Templates.Register(PopupBody.templatePath + Message, static () => Make(Message, withIcon: false));
        Templates.Register(PopupBody.templatePath + IconTwoLines, static () => Make(IconTwoLines, withIcon: true, lines: 2));
        Templates.Register(PopupBody.templatePath + IconThreeLines, static () => Make(IconThreeLines, withIcon: true, lines: 3));
        Templates.Register(PopupBody.templatePath + IconFourLines, static () => Make(IconFourLines, withIcon: true, lines: 4));
    }

    static SceneObject Make(int number, bool withIcon, int lines = 1)
    {
        var root = Kit.Rect($"BodyTemplate{number}", null);
        root.Add(new VerticalLayoutGroup { Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true });
        var images = new List<UIImageController>();
        if (withIcon)
        {
            var icon = Kit.Rect("icon", root.Transform);
            Kit.Element(icon, IconSize, IconSize);
            var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
            images.Add(icon.Add(new UIImageController { image = image }));
        }
        var labels = new StringLabelRich[lines];
        for (var i = 0; i < lines; i++)
        {
            var text = Kit.Sentence(Kit.Rect(lines == 1 ? "message" : $"line {i}", root.Transform));
            // In a list of lines the second, the price, stands out in condensed capitals.
            if (lines > 1 && i == 1)
            {
                text.Font = Font.CondensedBold;
                text.Size = Kit.TitleSize;
            }
            labels[i] = Kit.Label(text);
        }
        root.Add(new PopupBody { labels = labels, images = [.. images] });
        return root;
    }
}
