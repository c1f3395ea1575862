using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// What must hold after every move of a monkey run: nothing went wrong in the log, no counter of the profile fell
/// below zero, and the player always has a way on, some control to press or something running that leads on.
/// </summary>
static class MonkeyChecks
{
    /// <summary>Game time without a way on after which the game counts as stuck: longer than any loading, kill-cam or outro.</summary>
    public const float StuckSeconds = 90f;

    /// <summary>The first error logged since the last look, or null.</summary>
    public static string? LoggedError()
    {
        var (count, first) = Engine.Log.TakeErrors();
        return count == 0 ? null : $"{count} error(s) were logged; the first: {first}";
    }

    /// <summary>A counter of the profile below zero, named, or null.</summary>
    public static string? NegativeBalance()
    {
        if (PlayerPrefsController.prefsContainer is not { } prefs) return null;
        for (var slot = 0; slot < prefs.items.Length; slot++)
            if (prefs.items[slot].amount < 0) return $"{ItemName(slot)} stands at {prefs.items[slot].amount}";
        foreach (var gun in prefs.ownedSniperRifles)
            if (gun.GetWeaponLevel() < 0) return $"rifle {gun.gunID} is at level {gun.GetWeaponLevel()}";
        return null;
    }

    static string ItemName(int slot) => Enum.IsDefined(typeof(ItemId), slot) ? ((ItemId)slot).ToString() : $"item slot {slot}";

    /// <summary>
    /// A button that takes a click, a hunt under the player's control, or a load on its way: any of these leads on.
    /// Kill-cams, outros and popups that close by themselves are covered by <see cref="StuckSeconds"/>.
    /// </summary>
    public static bool HasWayOn()
    {
        if (BaseLoader.instance.IsAlive) return true;
        if (GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive) return true;
        foreach (var element in VisibleElements.All())
            if (element.Component is UIButton button && Pressable(button)) return true;
        return false;
    }

    public static bool Pressable(UIButton button) =>
        button.IsEnabled() && button.IsInteractible() && !button.tutorialLocked && button.script?.IsUsable == true;

    /// <summary>Where the game stands, for a fault's report.</summary>
    public static string Describe()
    {
        var buttons = new List<string>();
        foreach (var element in VisibleElements.All())
            if (element.Component is UIButton button) buttons.Add(Pressable(button) ? element.Label : $"({element.Label})");
        return $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, control {GameController.inGameControlActive}, "
            + $"loader {BaseLoader.instance?.GetType().Name ?? "none"}, top popup {PopupManager.Instance?.GetTopPopup()?.GetType().Name ?? "none"}, "
            + $"buttons [{string.Join(", ", buttons)}], {PlayerData.gold} gold, {PlayerData.diamonds} diamonds, {PlayerData.energy} energy";
    }
}
