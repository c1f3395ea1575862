using System.Collections;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The level-up popup once its roll has landed, the achievements popup with levels to claim, one claimed out and
/// some under way, the dialog that offers a better rifle for a hunt, and the hunt's boost buttons with their use and
/// buy dialogs.
/// </summary>
sealed class EconomyShots : Component
{
    const float Settle = 32f;
    const float HuntSettle = 45f;
    /// <summary>The rifle the better-rifle dialog offers in its picture.</summary>
    const int BetterRifle = 5;
    const string Profile =
        "\"rank\":3,\"bountiesData\":{\"kill_head\":{\"progress\":73,\"level\":1},\"kill_heart\":{\"progress\":2},"
        + "\"complete_map_1\":{\"progress\":40,\"level\":2,\"maxed\":true},\"use_power_recharger\":{\"progress\":6}}";
    Action? moment;

    [Registers]
    static void Register()
    {
        Menu("popup-level-up", static () => LevelUpPopup.Open());
        Menu("popup-achievements", static () => AchievementsPopup.Open());
        Menu("popup-better-rifle", static () => MenuActions.instance!.BuyBetterWeapon(Farlane.Data.MainLoader.TutorialHunt(), BetterRifle, static () => { }, static () => { }));
        Shots.Register("hud-boosts", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => Carry(2, 0, 1)), HuntSettle);
        Shots.Register("popup-boost-use", static () => HuntDirector.Run(MissionModes.Mission, 1, static () =>
        {
            Carry(2, 1, 1);
            GameController.instance!.stunGrenadeControl!.TryUseItem();
        }), HuntSettle);
        Shots.Register("popup-boost-buy", static () => HuntDirector.Run(MissionModes.Mission, 1, static () =>
        {
            Carry(0, 0, 0);
            PlayerData.SetDiamonds(50, true);
            GameController.instance!.crystalBulletControl!.TryUseItem();
        }), HuntSettle);
    }

    /// <summary>Puts the given counts of crystal bullets, time warps and power rechargers in the profile and on the buttons.</summary>
    static void Carry(int crystal, int warp, int recharger)
    {
        PlayerData.AddItem((int)ItemId.CrystalBullet, crystal - PlayerData.GetItem((int)ItemId.CrystalBullet));
        PlayerData.AddItem((int)ItemId.TimeWarp, warp - PlayerData.GetItem((int)ItemId.TimeWarp));
        PlayerData.AddItem((int)ItemId.PowerRecharger, recharger - PlayerData.GetItem((int)ItemId.PowerRecharger));
        var game = GameController.instance!;
        game.crystalBulletControl?.UpdateAmount();
        game.stunGrenadeControl?.UpdateAmount();
        game.powerRechargerControl?.UpdateAmount();
    }

    static void Menu(string name, Action moment) =>
        Shots.Register(name, () =>
        {
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
                $"{{{Profile},\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("economy director");
            o.KeepAcrossScenes();
            var director = o.Add(new EconomyShots { moment = moment });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    IEnumerator Direct()
    {
        yield return ArmoryShots.BootToMenu();
        PopupManager.Instance.CloseAllPopups();
        yield return null;
        moment!();
    }
}
