using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Zelvo.Ads;

namespace Farlane.Profile;

/// <summary>
/// A second keeper of the player's level, counting the experience inside the current level and preparing each
/// level-up's rewards: a normal one, and a premium one drawn from the level's video pool. Only the level-up bar item
/// reads it; its rewards are prepared and never granted.
/// </summary>
public sealed class PlayerLevelManager : Component
{
    public const string LogTag = "[PlayerLevelManager] ";

    static PlayerLevelManager? instance;

    public List<PlayerLevelUpReward> rewardsNormalGlobal = [];
    public PlayerLevelUpReward? rewardPremiumGlobal;
    public PlayerLevelUpReward? lastRewardNormal;
    public PlayerLevelUpReward? lastRewardPremium;
    public PlayerLevelUpBarItem? playerLevelUpBarItem;

    public static event Action? onRewardedVideoSuccess;

    public static PlayerLevelManager Instance => instance.IsAlive ? instance! : Init();

    /// <summary>Takes the manager standing in the scene, or makes one that outlives scene changes.</summary>
    public static PlayerLevelManager Init()
    {
        var manager = Scenes.FindFirst<PlayerLevelManager>();
        if (manager is null)
        {
            var o = new SceneObject(nameof(PlayerLevelManager));
            o.KeepAcrossScenes();
            manager = o.Add(new PlayerLevelManager());
        }
        manager.rewardsNormalGlobal = [];
        instance = manager;
        return manager;
    }

    public int PlayerLevel { get => PlayerData.rank; set => PlayerData.rank = value; }
    public int xp { get => PlayerData.xp; set => PlayerData.xp = value; }
    public int PlayerExpCurrentLevel { get => PlayerData.xpCurrentLevel; set => PlayerData.xpCurrentLevel = value; }
    public bool ShouldShowLevelUpWindow => rewardsNormalGlobal.Count > 0 || rewardPremiumGlobal is not null;

    public int GetNextPlayerLevel() => PlayerLevel + 1;

    public int ExpLeftForNextLevel() => Math.Max(0, LevelUpExpNeeded(PlayerLevel) - PlayerExpCurrentLevel);

    public int LevelUpExpNeeded(int playerLevel) => GameDataHolder.levelUpPrizes[playerLevel].xpNeeded;

    public void AddExp(int expToAdd)
    {
        xp += expToAdd;
        AddExpCurrentLevel(expToAdd);
        TrySetPlayerLevelUpBarItem();
    }

    public void AddExpOverall(int expToAdd) => xp += expToAdd;

    /// <summary>Counts experience into the level; a full level prepares its rewards and carries the rest into the next.</summary>
    public void AddExpCurrentLevel(int expToAdd)
    {
        PlayerExpCurrentLevel += expToAdd;
        if (ExpLeftForNextLevel() > 0) return;
        PrepareAwardForLevelUp(PlayerLevel);
        var need = LevelUpExpNeeded(PlayerLevel);
        var have = PlayerExpCurrentLevel;
        PlayerExpCurrentLevel = 0;
        PlayerLevel += 1;
        if (need - have < 0) AddExpCurrentLevel(have - need);
        TryShowLevelUpWindow();
    }

    public void TrySetPlayerLevelUpBarItem() =>
        playerLevelUpBarItem?.SetLevelValues(PlayerLevel, PlayerExpCurrentLevel, LevelUpExpNeeded(PlayerLevel));

    /// <summary>The level's normal reward and one premium reward drawn by chance from its video pool, once per level.</summary>
    public void PrepareAwardForLevelUp(int playerLevel)
    {
        if (RewardsForLevelExists(playerLevel)) return;
        var level = GameDataHolder.levelUpPrizes[playerLevel];
        lastRewardNormal = CreateNormalReward(level.normalRewardId, playerLevel);
        rewardsNormalGlobal.Add(lastRewardNormal);
        var draw = Rng.Shared.Value;
        var sum = 0f;
        var chosen = new PlayerLevelUpReward();
        foreach (var id in level.adRewardsId ?? [])
        {
            var candidate = CreatePremiumReward(id, playerLevel);
            sum += candidate.rewardChance;
            if (draw < sum)
            {
                chosen = candidate;
                break;
            }
        }
        rewardPremiumGlobal = lastRewardPremium = chosen;
    }

    /// <summary>Looks the new level up; no window shows its rewards from here, the level-up popup does that.</summary>
    public void TryShowLevelUpWindow() => _ = GameDataHolder.levelUpPrizes[PlayerLevel];

    public bool RewardsForLevelExists(int playerLevel)
    {
        foreach (var reward in rewardsNormalGlobal)
            if (reward.forPlayerLevel == playerLevel) return true;
        return false;
    }

    public PlayerLevelUpReward CreateNormalReward(int rewardIdNormal, int playerLevel) => new(GameDataHolder.levelUpAds[rewardIdNormal], playerLevel);

    public PlayerLevelUpReward CreatePremiumReward(int rewardIdPremium, int playerLevel) => new(GameDataHolder.levelUpAds[rewardIdPremium], playerLevel);

    public void ClaimNormalReward() => rewardsNormalGlobal.Clear();

    public void GiveReward(PlayerLevelUpReward reward, bool isPremium)
    {
    }

    public void ClaimPremiumReward() => rewardPremiumGlobal = null;

    /// <summary>
    /// Waits for a rewarded video's reward; with none ready the premium reward is dropped. Only a video shown for
    /// this offer pays it, never one another feature showed.
    /// </summary>
    public void WatchVideo()
    {
        AdManager.WaitForReward(OnVideoWatched);
        if (AdManager.Instance.IsRewardedVideoReady()) return;
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        rewardPremiumGlobal = null;
    }

    public void OnVideoWatched()
    {
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        if (!AdManager.Instance.TakeReward(this)) return;
        onRewardedVideoSuccess?.Invoke();
    }

    public List<PlayerLevelUpReward> GetAvailableRewards()
    {
        var rewards = new List<PlayerLevelUpReward>();
        foreach (var prize in GameDataHolder.levelUpAds.Values) rewards.Add(new PlayerLevelUpReward(prize, PlayerLevel));
        return rewards;
    }

    public void ClearPlayerLevel()
    {
        PlayerLevel = 1;
        xp = 0;
        PlayerExpCurrentLevel = 0;
        PlayerData.Save();
        TrySetPlayerLevelUpBarItem();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
