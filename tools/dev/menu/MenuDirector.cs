using System.Collections;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev.Menu;

/// <summary>
/// Brings a returning player's game up to the menu, for the menu's views and scenarios: a profile past the
/// tutorial that owns and carries the first rifle starts the game, and the boot goes on into the menu.
/// </summary>
sealed class MenuDirector : Component
{
    public const int Sniper = (int)WeaponType.SniperRifle;
    /// <summary>The best rifle of the first map, made for the first three.</summary>
    public const int FirstRifle = 6;

    public Action? inMenu;
    /// <summary>The first pane has finished coming in after this.</summary>
    const float SettleSeconds = 0.5f;

    /// <summary>The store of a player who has finished the tutorial; the rifle is bought once the tables are in.</summary>
    public static void PrepareReturningProfile()
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":3,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    /// <summary>Whether the menu is up with its first pane shown and taking input.</summary>
    public static bool InMenu() => MenuControl.instance is { } menu && menu.paneStack.Count > 0
        && menu.paneStack.Peek()!.IsVisible() && MenuControl.InputEnabled && Scenes.Active.Name == Global.MenuSceneName;

    /// <summary>Starts the game; <paramref name="inMenu"/> runs once the menu takes input.</summary>
    public static void Run(Action? inMenu)
    {
        PrepareReturningProfile();
        var o = new SceneObject("menu director");
        o.KeepAcrossScenes();
        var director = o.Add(new MenuDirector { inMenu = inMenu });
        director.StartRoutine(director.Direct());
    }

    /// <summary>Buys and equips the first rifle as soon as the profile and tables are loaded.</summary>
    public static IEnumerator ArmWhenLoaded()
    {
        while (Scenes.FindFirst<MainLoader>()?.Finished != true) yield return null;
        PlayerData.BuyWeapon(Sniper, FirstRifle);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
        PlayerData.SetGold(Gold, raiseChangeEvent: true);
        PlayerData.SetDiamonds(Diamonds, raiseChangeEvent: true);
        PlayerData.energy = Global.maximumEnergy;
    }

    const int Gold = 2450;
    const int Diamonds = 35;

    IEnumerator Direct()
    {
        Scenes.LoadAsync(BootScene.Name);
        yield return ArmWhenLoaded();
        while (!InMenu()) yield return null;
        yield return Wait.Seconds(SettleSeconds);
        inMenu?.Invoke();
    }
}
