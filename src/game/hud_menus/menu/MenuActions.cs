using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

/// <summary>
/// The menu's ready-made dialogs. Each is built in one order, which the popup stack relies on: the popup, its body,
/// its buttons, its closing rules, then it shows. None acts by itself: every effect is the caller's action behind a
/// button.
/// </summary>
public sealed partial class MenuActions : Component
{
    public const int QuitBody = 14;

    public static MenuActions? instance;

    public SpriteReferencerSO shopItems = new();

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Asked from the last pane: quitting saves first; "no" closes. Neither button closes it by itself.</summary>
    public void TemplateExitPopup() =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 1)?
            .HideHeader()
            .SetBodyTemplate(QuitBody)
            .SetBodyLabel(0, StringManager.Get("popup_quit"))
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, QuitGame, "button_quit"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, PopupManager.Instance.ClosePopup, "button_no"))
            .FlipBG()
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .SetOverLesson(true)
            .Finish();

    public void OpenOptionsMenu() =>
        PopupManager.Instance.NewPopup(PopupType.MenuOptions)?
            .SetVisibleUnderPopup(true)
            .SetCloseableViaButtons(true)
            .Finish();

    /// <summary>The hunter's profile, over the panes with the top bar kept above it.</summary>
    public void PlayerProfilePopup() =>
        PopupManager.Instance.NewPopup(PopupType.PlayerProfilePopup)?
            .SetCloseableViaEscape(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .Finish();

    public void QuitGame()
    {
        PlayerPrefsController.ForceSavePrefs();
        App.Quit();
    }

    public void EmptyAction() { }
}
