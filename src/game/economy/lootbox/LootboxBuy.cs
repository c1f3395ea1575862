using Farlane.Data;
using Farlane.HudMenus;

namespace Farlane.Economy;

/// <summary>
/// Opens crates: one of a given type drawn from its row, or the tutorial's crate with its cards given. Callers have
/// paid or taken the crate already. It lives in the menu scene as a box panel that is never shown, so it takes no
/// part in the back key.
/// </summary>
public sealed class LootboxBuy : BoxPanelController
{
    /// <summary>The tutorial's gift: a rare crate's look, gold, enough blueprints for the next weapon level and one uncommon magazine mod.</summary>
    public const int TutorialCrate = 1;
    public const int TutorialMod = 21;
    public const int TutorialGold = 1500;
    public const int TutorialBlueprints = 20;

    public static LootboxBuy? instance;

    public Lootbox? currentLootbox;
    public int lootboxType;

    protected override void OnCreated()
    {
        instance = this;
        lootboxType = 0;
    }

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

    /// <summary>Opens one crate of type <paramref name="setLootboxType"/>: gold, at most one kind of blueprints, and mods; never diamonds.</summary>
    public void BuyBox(int setLootboxType)
    {
        var rng = LootboxRng.instance!;
        lootboxType = setLootboxType;
        currentLootbox = GameDataHolder.lootbox[lootboxType];
        BuildRows(i => LoadLootboxReward(currentLootbox, i));
        for (var i = 0; i < rewards; i++) ShowRow(i);
        rng.isFreebox = false;
        rng.BeginOpening();
        rng.TryRng(lootboxReward[LootboxRng.idSoft]);
        rng.TryRng([lootboxReward[LootboxRng.idSniper], lootboxReward[LootboxRng.idShotgun], lootboxReward[LootboxRng.idRifle]]);
        rng.TryRngMod(lootboxReward[LootboxRng.idCommonMod..(LootboxRng.idLegendaryMod + 1)], currentLootbox.modDropAmount, false, 0);
        ShowClaimPanel();
        rng.Finish(lootboxType);
    }

    /// <summary>Opens a crate whose cards are given instead of drawn.</summary>
    public void FixedOpenBox(int setLootboxType, LootboxCard[] cards)
    {
        var rng = LootboxRng.instance!;
        lootboxType = setLootboxType;
        currentLootbox = GameDataHolder.lootbox[lootboxType];
        rng.BeginOpening();
        foreach (var card in cards) rng.AddCard(card);
        ShowClaimPanel();
        rng.Finish(lootboxType);
    }

    /// <summary>The tutorial's gift crate, with the same cards for every new player.</summary>
    public void OpenTutorialGift() => FixedOpenBox(TutorialCrate,
    [
        new LootboxCard(LootboxRng.idSoft, TutorialGold, "", ""),
        new LootboxCard(LootboxRng.idSniper, TutorialBlueprints, "", ""),
        new LootboxCard(TutorialMod % LootboxRng.Qualities + LootboxRng.idCommonMod, 1, TutorialMod, "", ""),
    ]);

    public void ShowClaimPanel() => MenuActions.instance?.OpenBoxClaimPanel();

    /// <summary>A crate's video bonus: more gold and the bonus items, shown as the lower row and granted at once.</summary>
    public void VideoWatched()
    {
        if (currentLootbox is null || LootboxRng.instance is not { } rng) return;
        var video = LootboxVideoReward.Of(currentLootbox);
        FreeboxBuy.videoWatched = true;
        rng.AddGoldReward(video);
        rng.TryRngVideoMod(lootboxReward, video);
        rng.Finish(lootboxType);
    }
}
