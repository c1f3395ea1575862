using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev.Campaign;

/// <summary>
/// The profile a run that starts at a later tier plays from: every tier before it won to its last story mission and
/// boss, and the last rifle of the tier before that sells for gold in hand, as the bot would have bought it, with a
/// full bar of energy. It keeps no gold: the tier's own missions must pay for its next step.
/// </summary>
static class CampaignStart
{
    const int Sniper = (int)WeaponType.SniperRifle;

    public static void HasWonTiersBefore(int tier)
    {
        for (var won = 1; won < tier; won++)
        {
            var progress = PlayerData.GetTierProgress(won);
            progress.UnlockTier();
            progress.tierStoryMissionNo = TierProgress.StoryMissionsPerTier + 1;
            progress.tierBossMissionNo = TierProgress.BossMissionsPerTier + 1;
        }
        PlayerData.TryUnlockTier(tier);
        PlayerData.latestTier = tier;
        if (LastGoldRifleOf(tier - 1) is { } rifle)
        {
            PlayerData.BuyWeapon(Sniper, rifle.gunID);
            PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, rifle.gunID));
        }
        PlayerData.SetGold(0, raiseChangeEvent: true);
        PlayerData.energy = Global.maximumEnergy;
        PlayerPrefsController.ForceSavePrefs();
    }

    static Gun? LastGoldRifleOf(int tier)
    {
        Gun? last = null;
        for (var order = 0; order < GameDataHolder.GetWeaponCount(Sniper); order++)
            if (GameDataHolder.GetGunByOrder(Sniper, order) is { } gun && gun.gunTier == tier && gun.GetSoftPrice() > 0) last = gun;
        return last;
    }
}
