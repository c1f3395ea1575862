using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>
/// Opens the free box of the player's tier: gold and diamonds each by their own chance, at most one kind of
/// blueprints and at most one mod; then the next wait starts. Callers test that a box is available. Like the crate
/// opener it is a box panel that is never shown.
/// </summary>
public sealed class FreeboxBuy : BoxPanelController
{
    public static FreeboxBuy? instance;

    /// <summary>The opening in progress is a video bonus.</summary>
    public static bool videoWatched;

    public int currentTier = 1;
    public int currentGameTier = 3;
    public int maxTier = 5;
    public Freebox? currentFreebox;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled()
    {
    }

    protected override void OnDisabled()
    {
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void OpenBox()
    {
        var rng = LootboxRng.instance!;
        DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.OPEN_FREE_CRATE);
        OpenPanel();
        Engine.Log.Info("open freebox");
        rng.isFreebox = true;
        rng.BeginOpening();
        var first = lootboxReward.Length - LootboxRng.Kinds;
        rng.TryRng(lootboxReward[first + LootboxRng.idSoft]);
        rng.TryRng(lootboxReward[first + LootboxRng.idPremium]);
        rng.TryRng([lootboxReward[first + LootboxRng.idSniper], lootboxReward[first + LootboxRng.idShotgun], lootboxReward[first + LootboxRng.idRifle]]);
        rng.TryRngMod(lootboxReward[(first + LootboxRng.idCommonMod)..], false, 0);
        ShowClaimPanel();
        FreeboxController.instance?.SetFreeboxClaimed();
        rng.Finish(0);
    }

    public void OpenPanel()
    {
        currentTier = currentGameTier = PlayerData.latestTier;
        UpdateRewards();
    }

    /// <summary>The contents of tier t come from row t - 1.</summary>
    public void UpdateRewards()
    {
        var box = currentFreebox = GameDataHolder.freebox[currentTier - 1];
        BuildRows(i => LoadLootboxReward(box, i));
        for (var i = 0; i < rewards; i++) ShowRow(i);
    }

    public void ShowClaimPanel() => MenuActions.instance?.OpenBoxClaimPanel();

    /// <summary>The bonus of a watched video: more gold and the bonus items, dealt as the lower row and granted.</summary>
    public void VideoWatched()
    {
        if (currentFreebox is null || LootboxRng.instance is not { } rng) return;
        videoWatched = true;
        var video = LootboxVideoReward.Of(currentFreebox);
        rng.AddGoldReward(video);
        rng.TryRngVideo(lootboxReward, video);
        rng.Finish(0);
    }
}
