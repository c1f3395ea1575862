using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Dev.Campaign;

/// <summary>
/// How the bot answers a popup that it did not ask for, as a thrifty player does: a prize is claimed, a pack or an
/// offer is turned down, and anything else gets its main answer, which the popups put last.
/// </summary>
static class PopupAnswers
{
    /// <summary>The moves that answer the popup on top, or none while it is still easing in or rolling.</summary>
    /// <param name="leaving">The bot is on its way elsewhere: what is not a prize to claim is closed.</param>
    public static IEnumerable<object?>? Answer(Popup popup, bool leaving = false)
    {
        if (popup.WillClose) return null;
        if (popup is LevelUpPopup levelUp)
            return levelUp is { rolling: false, claimButton: { buttonActive: true } claim } ? Moves.Click(claim.ScreenRect.Center) : null;
        if (leaving || popup is NotEnoughResourcesPopup or SpecialOfferBasePopup or DailyHuntingGunOfferPopup) return Decline(popup);
        var buttons = popup.buttonListParent?.SceneObject.GetComponentsInChildren<PopupButton>() ?? [];
        for (var i = buttons.Count - 1; i >= 0; i--)
            if (buttons[i].IsActiveAndEnabled && buttons[i].IsVisible && buttons[i].CanClick()) return Moves.Click(buttons[i].ScreenRect.Center);
        UIButton? next = null;
        foreach (var button in popup.SceneObject.GetComponentsInChildren<UIButton>())
        {
            if (!button.IsActiveAndEnabled || !button.IsVisible || !button.CanClick() || button == popup.cancelButton) continue;
            if (button.buttonName is "Claim" or "Continue" or "Open") return Moves.Click(button.ScreenRect.Center);
            next ??= button;
        }
        return next is not null ? Moves.Click(next.ScreenRect.Center) : Decline(popup);
    }

    /// <summary>The popup's close button, or Esc where it takes one.</summary>
    public static IEnumerable<object?>? Decline(Popup popup)
    {
        if (popup.cancelButton is { } cross && cross.IsActiveAndEnabled && cross.CanClick()) return Moves.Click(cross.ScreenRect.Center);
        if (Moves.FindIn(popup.SceneObject, "close") is { } close) return Moves.Click(close.Centre);
        return popup.CloseableViaEscape ? Moves.Press(Key.Escape) : null;
    }
}
