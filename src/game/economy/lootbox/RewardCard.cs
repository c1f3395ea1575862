using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>One drawn card as it is granted: its kind, its amount and, for a mod, the mod's id.</summary>
public sealed class RewardCard
{
    public int rewardId;
    public int rewardValue;
    public int modId = -1;

    public void SetValues(int setRewardId, int setValue)
    {
        rewardId = setRewardId;
        rewardValue = setValue;
    }

    public void SetValues(int setRewardId, int setValue, int setModId)
    {
        SetValues(setRewardId, setValue);
        modId = setModId;
    }

    /// <summary>Puts the card into the profile: currencies raise their change events, blueprints go to their weapon type.</summary>
    public void Claim()
    {
        switch (rewardId)
        {
            case LootboxRng.idSoft: PlayerData.AddGold(rewardValue, true, true); break;
            case LootboxRng.idPremium: PlayerData.AddDiamonds(rewardValue, true, true); break;
            case LootboxRng.idSniper: PlayerData.AddBlueprints(1, rewardValue); break;
            case LootboxRng.idShotgun: PlayerData.AddBlueprints(2, rewardValue); break;
            case LootboxRng.idRifle: PlayerData.AddBlueprints(3, rewardValue); break;
            default: ClaimMod(); break;
        }
    }

    public void ClaimMod() => PlayerData.AddAddon(modId, rewardValue);
}
