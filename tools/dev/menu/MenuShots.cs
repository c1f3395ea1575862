using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Dev.Menu;

/// <summary>The menu's panes and popups as a returning player sees them over the live camp.</summary>
static class MenuShots
{
    /// <summary>Start-up and the menu's first pane fit well in this.</summary>
    const float Settle = 25f;
    /// <summary>Long enough for one pane to hand over to the next.</summary>
    const float PaneSeconds = 0.5f;
    /// <summary>A rifle of the city that the first rifle is too weak for.</summary>
    const int CityRifle = 9;

    [Registers]
    static void Register()
    {
        Shots.Register("screen-menu-main", static () => MenuDirector.Run(null), Settle);
        Shots.Register("screen-menu-stage", static () => MenuDirector.Run(static () => MenuControl.instance!.ShowStagePane()), Settle);
        Shots.Register("screen-menu-stage-locked", static () => MenuDirector.Run(static () =>
        {
            MenuControl.instance!.ShowStagePane();
            StagePane.instance!.Invoke(StagePane.instance.NextMap, PaneSeconds);
        }), Settle);
        Shots.Register("popup-menu-equip", static () => MenuDirector.Run(static () =>
        {
            Profile.PlayerData.TryUnlockTier(2);
            Profile.PlayerData.BuyWeapon(MenuDirector.Sniper, CityRifle);
            MenuControl.instance!.ShowStagePane();
            StagePane.instance!.Invoke(StagePane.instance.NextMap, PaneSeconds);
            StagePane.instance.Invoke(StagePane.instance.Hunt, PaneSeconds * 4);
        }), Settle);
        // The rifle in hand against the last boss, which asks far more damage and stability than it has.
        Shots.Register("popup-menu-upgrade", static () => MenuDirector.Run(static () => MenuActions.instance!.UpgradeRecommended(
            new GameMissionData(Data.GameDataHolder.bosses[30], MissionModes.Boss), static () => { }, static () => { }, isRequired: true)), Settle);
        Shots.Register("screen-menu-daily", static () => MenuDirector.Run(static () =>
        {
            Profile.PlayerData.GetTierProgress(1).tierStoryMissionNo = 5;
            MenuControl.instance!.ShowStagePane();
            StagePane.instance!.Invoke(static () => StagePane.instance!.SelectMode(Array.Find(StagePane.instance.pins, static p => p.mode == MissionModes.DailyHunting)!), PaneSeconds);
        }), Settle);
        Shots.Register("popup-menu-daily-missions", static () => MenuDirector.Run(static () => MenuActions.instance!.OpenDailyMissions()), Settle);
        Shots.Register("popup-menu-quit", static () => MenuDirector.Run(static () => MenuControl.instance!.ShowExitPopup()), Settle);
        Shots.Register("popup-menu-options", static () => MenuDirector.Run(static () => MenuActions.instance!.OpenOptionsMenu()), Settle);
        Shots.Register("popup-menu-no-energy", static () => MenuDirector.Run(static () =>
        {
            Profile.PlayerData.energy = 0;
            MenuControl.instance!.ShowStagePane();
            StagePane.instance!.Invoke(StagePane.instance.Hunt, PaneSeconds);
        }), Settle);
        Shots.Register("popup-menu-shop-confirm", static () => MenuDirector.Run(static () =>
        {
            Profile.PlayerData.energy = 0;
            MenuControl.instance!.ShowShopPane(Economy.ShopItemTypes.Energy);
            Economy.ShopPane.instance!.Invoke(static () => Economy.ShopPane.instance!.ItemClicked(Economy.ShopItemTypes.Energy, 0), PaneSeconds);
        }), Settle);
        // The dialogs no screen opens yet, as the developer menu opens them: "Buy dialog" is popup-menu-buy-dialog.
        foreach (var (label, open) in Devtools.DeveloperDialogs.All)
            Shots.Register("popup-menu-" + label.ToLowerInvariant().Replace(' ', '-'), () => MenuDirector.Run(() => open(MenuActions.instance!)), Settle);
    }
}
