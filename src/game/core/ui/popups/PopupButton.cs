using Farlane.Core;
using Farlane.Engine.Scene;

namespace Zelvo.GenericPopups;

/// <summary>A button that reports its index to its popup, which decides what the press does.</summary>
public sealed class PopupButton : UIButton
{
    public const string TemplatePath = "Prefabs/Popup/Buttons/";

    public enum Variant
    {
        BlueButton = 0,
        YellowButton = 1,
        OrangeButton = 2,
        VioletButton = 3,
        GreenButton = 4,
        GreenDarkButton = 5,
    }

    public Popup? control;
    public int buttonIndex;

    /// <summary>Makes the button of a variant; an unknown variant takes the blue one.</summary>
    public static PopupButton? Create(Variant variant, Transform parent)
    {
        var name = variant is >= Variant.YellowButton and <= Variant.GreenDarkButton ? variant.ToString() : nameof(Variant.BlueButton);
        return CreationHelper.Spawn<PopupButton>(TemplatePath + name, "", parent, keepPosition: false);
    }

    public void Init(Popup popup, int index)
    {
        control = popup;
        buttonIndex = index;
    }

    public override bool CanClick() => buttonActive && !tutorialLocked;

    public override bool Pressed()
    {
        if (!CanClick()) return false;
        if (control.IsAlive) control!.ButtonAction(buttonIndex);
        else return base.Pressed();
        return true;
    }

    public bool IsButtonActive() => buttonActive;
}
