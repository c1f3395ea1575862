using Farlane.Data;
using Farlane.Engine;
using Sprite = Farlane.Engine.Ui.Sprite;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>
/// The roll engine of every box: chance draws over reward rows, the crate's and the free box's mod draws, and the
/// grant. The cards of one opening are put into the profile, and the profile saved, before the opening shows them.
/// </summary>
public sealed partial class LootboxRng : Component
{
    public const int idSoft = 0, idPremium = 1, idSniper = 2, idShotgun = 3, idRifle = 4;
    public const int idCommonMod = 5, idUncommonMod = 6, idRareMod = 7, idEpicMod = 8, idLegendaryMod = 9;
    public const int Kinds = 10;
    public const int Qualities = 5;
    const float FullChance = 100f;

    static readonly string[] ModKindTexts =
    [
        "mod_type_damage", "mod_type_stability", "mod_type_zoom", "mod_type_reload", "mod_type_magazine",
        "mod_type_life_detection", "mod_type_ranked", "mod_type_badge", "mod_type_gold",
    ];

    static readonly string[] QualityTexts = ["mod_quality_common", "mod_quality_uncommon", "mod_quality_rare", "mod_quality_epic", "mod_quality_legendary"];

    public static LootboxRng? instance;

    public bool isFreebox;
    public int currentLootboxType;
    public readonly List<RewardCard> rewardCard = [];
    public readonly List<RewardCard> rewardCardVideo = [];
    public readonly List<LootboxCard> lootboxCard = [];
    public Sprite?[] rewardIconSprite = new Sprite?[Kinds];
    public List<Transform> cardHolder = [];
    public List<Transform> videoCardHolder = [];

    /// <summary>The draws' source; the shared seeded one unless a test hands in its own.</summary>
    public Rng? random;

    Rng Random => random ?? Rng.Shared;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>A uniform real from 0 to 100, both ends possible.</summary>
    float ChanceDraw() => Random.Range(0f, FullChance);

    /// <summary>A uniform integer a ≤ n &lt; b; a when the range is empty.</summary>
    int AmountDraw(int a, int b) => b <= a ? a : Random.Range(a, b);

    /// <summary>One chance draw for one row; the amount runs from min to max inclusive.</summary>
    public void TryRng(LootboxReward row)
    {
        if (ChanceDraw() < row.chance) SetCard(row.rewardId, AmountDraw(row.minValue, row.maxValue + 1), null);
    }

    /// <summary>One draw that lands in at most one row's interval; every row takes its room whether drawn or not.</summary>
    public void TryRng(LootboxReward[] rows)
    {
        var r = ChanceDraw();
        var s = 0f;
        foreach (var row in rows)
        {
            if (s <= r && r < s + row.chance) SetCard(row.rewardId, AmountDraw(row.minValue, row.maxValue + 1), null);
            s += row.chance;
        }
    }

    /// <summary>
    /// The crate's mods: every guaranteed mod, then draws until <paramref name="setModDropAmount"/> are reached, a full
    /// quality taking no room. The draws stop early when no quality that can still take a mod has a chance, so a row
    /// that asks for more mods than its qualities hold gives what they hold instead of drawing for ever.
    /// </summary>
    public void TryRngMod(LootboxReward[] lootboxReward, int setModDropAmount, bool isVideo, int videoHolder)
    {
        var tallies = new LootboxMod[Qualities];
        var top = FullChance;
        var sum = 0;
        for (var q = 0; q < Qualities; q++)
        {
            var row = lootboxReward[q];
            tallies[q] = new LootboxMod { modId = q, chance = row.chance, guaranted = row.minValue, maxDrop = row.maxValue, currentAmount = row.minValue };
            if (tallies[q].Full) top -= row.chance;
            sum += tallies[q].currentAmount;
        }
        while (sum < setModDropAmount)
        {
            if (!CanTakeMore(tallies) || top <= 0f)
            {
                Log.Warning($"A crate asks for {setModDropAmount} mods but its qualities hold {sum}; it gives {sum}.");
                break;
            }
            var r = Random.Range(0f, top);
            var t = 0f;
            foreach (var tally in tallies)
            {
                if (tally.Full) continue;
                if (t <= r && r < t + tally.chance)
                {
                    tally.currentAmount++;
                    sum++;
                    if (tally.Full) top -= tally.chance;
                }
                t += tally.chance;
            }
        }
        Deal(tallies, isVideo, videoHolder);
    }

    static bool CanTakeMore(LootboxMod[] tallies)
    {
        foreach (var tally in tallies)
            if (!tally.Full && tally.chance > 0f) return true;
        return false;
    }

    /// <summary>One card of amount 1 per mod, the qualities shuffled together.</summary>
    void Deal(LootboxMod[] tallies, bool isVideo, int videoHolder)
    {
        var deck = new List<int>();
        foreach (var tally in tallies)
            for (var i = 0; i < tally.currentAmount; i++) deck.Add(tally.modId);
        while (deck.Count > 0)
        {
            var index = AmountDraw(0, deck.Count);
            SetCard(deck[index] + idCommonMod, 1, Slot(isVideo, videoHolder));
            deck.RemoveAt(index);
        }
    }

    /// <summary>The free box's mod: one chance draw, at most one mod.</summary>
    public void TryRngMod(LootboxReward[] lootboxReward, bool isVideo, int videoHolder)
    {
        var r = ChanceDraw();
        var s = 0f;
        for (var q = 0; q < Qualities; q++)
        {
            var chance = lootboxReward[q].chance;
            if (s <= r && r < s + chance)
            {
                SetCard(q + idCommonMod, 1, Slot(isVideo, videoHolder));
                return;
            }
            s += chance;
        }
    }

    Transform? Slot(bool isVideo, int videoHolder)
    {
        var list = isVideo ? videoCardHolder : cardHolder;
        var index = isVideo ? videoHolder : rewardCard.Count;
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    static int ModKinds => GameDataHolder.weaponAddons.Count / Qualities;

    /// <summary>Records one drawn card; a mod's kind is drawn here.</summary>
    public void SetCard(int rewardId, int cardValue, Transform? cardHolder)
    {
        var card = new RewardCard();
        rewardCard.Add(card);
        rewardCardVideo.Add(card);
        if (rewardId >= idCommonMod)
        {
            var modId = rewardId - idCommonMod + Qualities * AmountDraw(0, ModKinds);
            card.SetValues(rewardId, cardValue, modId);
            lootboxCard.Add(new LootboxCard(rewardId, cardValue, modId, RewardDescription(rewardId, modId), RewardRarity(rewardId)));
            return;
        }
        card.SetValues(rewardId, cardValue);
        lootboxCard.Add(new LootboxCard(rewardId, cardValue, -1, "", ""));
    }

    /// <summary>Records one given card, as the tutorial's crate hands them in.</summary>
    public void AddCard(LootboxCard card)
    {
        var reward = new RewardCard();
        rewardCard.Add(reward);
        rewardCardVideo.Add(reward);
        if (card.modId == -1)
        {
            reward.SetValues(card.rewardId, card.cardValue);
            card.rewardText = "";
            card.rarityText = "";
        }
        else
        {
            reward.SetValues(card.rewardId, card.cardValue, card.modId);
            card.rewardText = RewardDescription(card.rewardId, card.modId);
            card.rarityText = RewardRarity(card.rewardId);
        }
        lootboxCard.Add(card);
    }

    /// <summary>A new opening: the video list holds the cards of this box alone, so a later bonus reads its gold.</summary>
    public void BeginOpening() => rewardCardVideo.Clear();

    /// <summary>Hands the cards to the opening, grants them and has the profile written at the end of this frame.</summary>
    public void Finish(int boxId)
    {
        var window = LootboxWindow.instance;
        if (FreeboxBuy.videoWatched) window?.VideoWatched(lootboxCard);
        else window?.StartOpenBox(lootboxCard, boxId);
        ClaimAllCards();
        PlayerPrefsController.ForceSavePrefs();
        PlayerData.Save();
    }

    /// <summary>
    /// Grants the waiting cards in the order drawn. After a video bonus the waiting cards are the bonus cards alone,
    /// and the box's own cards were granted when it opened, so the video list is only emptied: every card shown is
    /// granted once.
    /// </summary>
    public void ClaimAllCards()
    {
        while (rewardCard.Count > 0)
        {
            rewardCard[0].Claim();
            rewardCard.RemoveAt(0);
        }
        if (!FreeboxBuy.videoWatched) return;
        rewardCardVideo.Clear();
        FreeboxBuy.videoWatched = false;
    }

    /// <summary>
    /// The card's name for a mod: the language's phrase for a kit of it, which puts the mod's kind where the language
    /// reads it ("Damage Mod Kit"); a kind outside the list leaves the phrase with no name in it.
    /// </summary>
    public static string RewardDescription(int cardId, int addonId)
    {
        var kind = addonId / Qualities;
        return StringManager.Get("mod_id", kind >= 0 && kind < ModKindTexts.Length ? StringManager.Get(ModKindTexts[kind]) : "");
    }

    public static string RewardRarity(int cardId) =>
        cardId >= idCommonMod && cardId <= idLegendaryMod ? StringManager.Get(QualityTexts[cardId - idCommonMod]) : "";

    public void Refresh() => rewardCard.Clear();

    public void VideoWatched() => BoxClaimPopup.instance?.Video();
}
