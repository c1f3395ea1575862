using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>
/// The bodies of the plain questions, by number: the question in condensed capitals over one line of detail (15),
/// for a name change or an energy refill; and a title over an item's picture and one line about it (18), for an item
/// that is given away.
/// </summary>
public static class PopupQuestionBodies
{
    public const int Question = 15;
    public const int ItemGift = 18;
    const float IconSize = 20 * Kit.Grid;

    public static void Register()
    {
        Templates.Register(PopupBody.templatePath + Question, static () => Make(Question, withIcon: false));
        Templates.Register(PopupBody.templatePath + ItemGift, static () => Make(ItemGift, withIcon: true));
    }

    static SceneObject Make(int number, bool withIcon)
    {
        var root = Kit.Rect($"BodyTemplate{number}", null);
        root.Add(new VerticalLayoutGroup { Spacing = 2 * Kit.Grid, ChildAlignment = Alignment.UpperCenter, ControlChildWidth = true, ControlChildHeight = true });
        var title = Kit.Title(Kit.Rect("title", root.Transform));
        var images = new List<UIImageController>();
        if (withIcon)
        {
            var icon = Kit.Rect("icon", root.Transform);
            Kit.Element(icon, IconSize, IconSize);
            var image = icon.Add(new Image { PreserveAspect = true, PointerTarget = false });
            images.Add(icon.Add(new UIImageController { image = image }));
        }
        var line = Kit.Sentence(Kit.Rect("line", root.Transform));
        root.Add(new PopupBody { labels = [Kit.Label(title), Kit.Label(line)], images = [.. images] });
        root.Add(new popupBodyTemplate());
        return root;
    }
}
