using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>
/// The bodies of simple popups, by number: 1 is an icon over a message, for rewards and offers; 19 is a message
/// alone, for errors and notices; 14 is the question of the quit dialog; 20 is a boost's picture over its question.
/// </summary>
public static class PopupBodies
{
    public const int IconMessage = 1;
    public const int Message = 19;
    public const int Question = 14;
    /// <summary>A boost's picture over its question, in the hunt's use and buy dialogs.</summary>
    public const int BoostQuestion = 20;
    const float IconSize = 20 * Kit.Grid;

    public static void Register()
    {
        Templates.Register(PopupBody.templatePath + IconMessage, static () => Make(IconMessage, withIcon: true));
        Templates.Register(PopupBody.templatePath + Message, static () => Make(Message, withIcon: false));
        Templates.Register(PopupBody.templatePath + Question, static () => Make(Question, withIcon: false));
        Templates.Register(PopupBody.templatePath + BoostQuestion, static () => Make(BoostQuestion, withIcon: true));
    }

    static SceneObject Make(int number, bool withIcon)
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
        var message = Kit.Rect("message", root.Transform);
        var label = Kit.Label(Kit.Sentence(message));
        root.Add(new PopupBody { labels = [label], images = [.. images] });
        root.Add(new popupBodyTemplate());
        return root;
    }
}
