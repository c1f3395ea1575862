using Farlane.HudMenus;

namespace Farlane.Devtools;

/// <summary>
/// The camp's dialogs that no screen of the game opens yet, so that a developer can look at each from the developer
/// menu. What they confirm does nothing.
/// </summary>
public static class DeveloperDialogs
{
    public static readonly (string Label, Action<MenuActions> Open)[] All =
    [
        ("Buy dialog", static menu => menu.TestButton()),
        ("Blueprint upgrade dialog", static menu => menu.UpgradeBlueprints(menu.EmptyAction, "Ranger .243", 30, 0)),
        ("Free name change dialog", static menu => menu.ChangeNickPopup(menu.EmptyAction, isFree: true)),
        ("Paid name change dialog", static menu => menu.ChangeNickPopup(menu.EmptyAction, isFree: false)),
        ("Energy refill dialog", static menu => menu.RefillEnergyPopup(5, menu.EmptyAction)),
        ("Free item dialog", static menu => menu.FreeItemPopup(menu.EmptyAction, "Power Recharger", "A gift for the hunt ahead.", "icon_4")),
    ];
}
