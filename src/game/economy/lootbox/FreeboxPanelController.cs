/*
 * Shows one tier's free box at a time and hands the opening to FreeboxBuy. Enabling the panel runs
 * OpenPanel, which starts at the player's tier. From there each arrow press moves currentTier and
 * redraws through UpdateArrows and UpdateRewards, and the latter ends in CheckOpenButton.
 * Availability is the static flag of FreeboxController, so CheckOpenButton also runs when the
 * wait's timer ends while the panel is enabled.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// The free box panel: the contents of any tier, browsed with the arrows; the open button is pressable only on the
/// player's own tier while a box is available, and shows how long the wait still runs otherwise.
/// </summary>
public sealed class FreeboxPanelController : BoxPanelController
{
    public const string TierKey = "GameTier";

    public static FreeboxPanelController? instance;

    public SceneObject? leftArrow, rightArrow;
    public SceneObject? freeboxClaimPanel;
    public StringLabelRich? nextTierLabel;
    public StringLabelRich? tierText;
    public Engine.Ui.Button? openButton;
    public StringLabelRich? debugTier;
    /// <summary>
    /// The tier being browsed, from 1 to maxTier; currentGameTier is the one the open button is
    /// compared with.
    /// </summary>
    public int currentTier = 1;
    public int currentGameTier = 3;
    public int maxTier = 5;
    public Freebox? currentFreebox;

    /// <summary>
    /// Nothing in this class clears it, so one instance of the panel opens one box at most.
    /// </summary>
    bool opened;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        currentGameTier = PlayerData.latestTier;
        debugTier?.RefreshText(currentGameTier.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OpenPanel();
        // The event is static and outlives the panel: OnDisabled must take the handler off again,
        // or a disabled panel would still be called.
        FreeBoxTimer.onTimerEnded += CheckOpenButton;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        FreeBoxTimer.onTimerEnded -= CheckOpenButton;
    }

    public void OpenPanel()
    {
        currentGameTier = PlayerData.latestTier;
        currentTier = currentGameTier;
        UpdateArrows();
        UpdateRewards();
    }

    public void UpdateArrows()
    {
        leftArrow?.SetActive(true);
        rightArrow?.SetActive(true);
        if (currentTier <= 1) leftArrow?.SetActive(false);
        else if (currentTier >= maxTier) rightArrow?.SetActive(false);
    }

    public void UpdateRewards()
    {
        tierText?.RefreshText("TIER " + currentTier.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Tiers count from 1 and rows from 0, so tier 1 reads row 0 and tier 5 row 4; the guards
        // in NextTier and PreviousTier keep the index in range.
        var box = currentFreebox = GameDataHolder.freebox[currentTier - 1];
        BuildRows(i => LoadLootboxReward(box, i));
        UpdateReward(LootboxRng.idSoft);
        UpdateReward(LootboxRng.idPremium);
        ShowBlueprints();
        for (var n = LootboxRng.idCommonMod; n < rewards; n++)
            if (lootboxReward[n].chance > 0f) UpdateRewardIcon(n, 0, 1);
        CheckOpenButton();
    }

    public void UpdateReward(int rewardNum)
    {
        if (currentFreebox is { } box) UpdateReward(rewardNum, n => LoadLootboxReward(box, n));
    }

    /// <summary>
    /// With a box available and the player on tier 3, browsing tier 2 only disables the button,
    /// while tier 4 also shows the label with 4 as its parameter.
    /// </summary>
    public void CheckOpenButton()
    {
        if (openButton is not null) openButton.Interactable = FreeboxController.freeboxAvailable && currentTier == currentGameTier;
        if (nextTierLabel is null) return;
        if (currentTier > currentGameTier)
        {
            nextTierLabel.Show();
            nextTierLabel.RefreshWithParams("freebox_next_tier", currentTier);
        }
        else nextTierLabel.Hide();
    }

    public void NextTier()
    {
        if (currentTier >= maxTier) return;
        currentTier++;
        UpdateArrows();
        UpdateRewards();
    }

    public void PreviousTier()
    {
        if (currentTier <= 1) return;
        currentTier--;
        UpdateArrows();
        UpdateRewards();
    }

    /// <summary>Opens the box once; a second press, or one after the box was taken elsewhere, does nothing.</summary>
    public void OpenBox()
    {
        // FreeboxBuy takes the tier from PlayerData itself and is not told the browsed one, so
        // opening from another tier's page would give contents other than those shown.
        if (opened || !FreeboxController.freeboxAvailable || currentTier != currentGameTier) return;
        opened = true;
        PopupManager.Instance.TryCloseTopPopup();
        FreeboxBuy.instance?.OpenBox();
    }

    public void ShowClaimPanel() => HudMenus.MenuActions.instance?.OpenBoxClaimPanel();

    public void HideFreeboxClaimPanel() => freeboxClaimPanel?.SetActive(false);

    public void DebugNextTier()
    {
        if (currentGameTier >= maxTier) return;
        currentGameTier++;
        Prefs.Store.SetInt(TierKey, currentGameTier);
        debugTier?.RefreshText(currentGameTier.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void DebugPreviousTier()
    {
        // The last step down is from 2 to 1, which keeps the tier at 1 or above.
        if (currentGameTier < 2) return;
        currentGameTier--;
        Prefs.Store.SetInt(TierKey, currentGameTier);
        debugTier?.RefreshText(currentGameTier.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
