using Farlane.AudioFx;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>What each boost does in a hunt once it is used.</summary>
public static class ItemsActivateHelper
{
    static Action? stunGrenadeUse;

    /// <summary>Heard by every enemy on the map while it is out of its pool; the time warp itself stuns through the alert planner.</summary>
    public static event Action? onStunGrenadeUse
    {
        add => stunGrenadeUse += value;
        remove => stunGrenadeUse -= value;
    }

    public static void UseItem(int item, bool rechargerLesson)
    {
        switch ((ItemId)item)
        {
            case ItemId.PowerRecharger:
                BountyHelper.AddBountyProgress("use_power_recharger", 1);
                InfraVisionHelper.ResetInfravision();
                break;
            case ItemId.CrystalBullet:
                UseSilentShotBuff();
                BountyHelper.AddBountyProgress("use_crystal_bullet", 1);
                break;
            case ItemId.TimeWarp:
                UseStunGrenade();
                BountyHelper.AddBountyProgress("use_time_warp", 1);
                SoundManager.Current?.PlayFlashbang();
                break;
        }
    }

    /// <summary>
    /// Moves the boost lesson on after a boost is used outside the recharger's lesson: from showing or choosing the
    /// boost on to the items page, and a lesson not yet begun straight to its end. Nothing in the game calls it; the
    /// use itself moves the lesson on.
    /// </summary>
    public static void TryCompleteBoostTut(bool rechargerLesson, string boostName)
    {
        var step = TutorialManager.boostStep;
        if (rechargerLesson || step > BoostTutStep.ChooseBoost) return;
        if (step is BoostTutStep.ShowInfo or BoostTutStep.ChooseBoost)
        {
            TutorialManager.ChangeBoostStep(BoostTutStep.GoToItemsPage);
            Farlane.Profile.PlayerData.Save();
            return;
        }
        TutorialManager.ChangeBoostStep(BoostTutStep.BoostTutorialComplete);
        TutorialManager.TutorialEventCompleted(TutorialEvent.BoostTut);
    }

    /// <summary>The time warp: the alert planner stuns every enemy for the tuned time, and they move on by its rules.</summary>
    public static void UseStunGrenade() => AlertManager.Instance.Stun();

    /// <summary>The crystal bullet: the next shot deals more, is heard by nobody and flies the crystal round.</summary>
    public static void UseSilentShotBuff()
    {
        GameStatusHolder.silentShotActive = true;
        GameStatusHolder.crystalBulletActive = true;
    }

    /// <summary>The silent-shot boost is spent: the next shot is heard again and deals its plain damage.</summary>
    public static void DisableSilentShotBuff()
    {
        GameStatusHolder.silentShotActive = false;
        GameStatusHolder.crystalBulletActive = false;
        if (GameController.instance.IsAlive) GameController.instance!.crystalBulletControl?.DisableAnim();
    }
}
