using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens;

/// <summary>The pieces of a popup's frame that its component needs to know.</summary>
public sealed record PopupFrame(
    SceneObject Root, Canvas Canvas, SceneObject Header, StringLabelRich Title, Transform Behind,
    UIImageController Background, Transform Body, Transform Buttons, PopupButton Cancel, Transform Panel, Transform Slate)
{
    /// <summary>Points <paramref name="popup"/> at the frame and puts it on the root.</summary>
    public T Attach<T>(T popup) where T : Popup
    {
        popup.popupCanvas = Canvas;
        popup.headerBody = Header;
        popup.headerDisplay = Title;
        popup.backgroundParent = Behind;
        popup.background = Background;
        popup.popupBodyParent = Body;
        popup.buttonListParent = Buttons;
        popup.cancelButton = Cancel;
        popup.flippableBG = Slate;
        return Root.Add(popup);
    }
}
