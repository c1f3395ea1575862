using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.GenericPopups;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Missions;

public sealed partial class ExterminationLeaderboardWindow
{
    public const string ConnectionErrorHeader = "popup_connection_error";
    public const string CheckNetworkText = "popup_check_network";
    public const string SeasonClosedText = "extermination_reset";

    /// <summary>The lootbox table's key of each box that a prize can hold.</summary>
    static readonly Dictionary<int, int> BoxKeys = new() { [(int)ItemId.UncommonCrate] = 0, [(int)ItemId.RareCrate] = 1, [(int)ItemId.EpicCrate] = 2, [(int)ItemId.LegendaryCrate] = 3 };

    /// <summary>The name dialog over the pane; its buttons act but do not close it by themselves.</summary>
    public void ShowNamePopup() =>
        PopupManager.Instance.NewPopup(PopupType.SetLeaderboardName)?
            .HideHeader()
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, CloseNamePopup, "button_cancel"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, ChangeName, "button_change"))
            .SetCloseableViaButtons(false)
            .SetCloseableViaEscape(false)
            .Finish();

    public void CloseNamePopup()
    {
        BackToStagePane();
        PopupManager.Instance.ClosePopup();
    }

    /// <summary>The name counts as set whatever the backend answers, so the dialog is asked for once.</summary>
    public void ChangeName()
    {
        PlayerData.playerNameSet = true;
        PlayerPrefsController.ForceSavePrefs();
        if (PopupManager.Instance.GetTopPopup() is not SetLeaderboardNamePopup popup)
        {
            PopupManager.Instance.ClosePopup();
            return;
        }
        popup.ShowLoading();
        PlayFabConnection.ChangeName(popup.GetName(), ChangeNameSuccess, ChangeNameFail);
    }

    public void ChangeNameSuccess()
    {
        PopupManager.Instance.ClosePopup();
        PrepareRewards();
    }

    public void ChangeNameFail(ErrorType errorType, string message)
    {
        PopupManager.Instance.ClosePopup();
        PopupFactory.ErrorPopup(ConnectionErrorHeader, CheckNetworkText, null);
        PrepareRewards();
    }

    /// <summary>
    /// Shows the prize of a finished season once per preparation, in the menu only. The local season starts afresh
    /// at once; the prize stays on the backend until the claim is confirmed.
    /// </summary>
    public void TryShowRewardPopup()
    {
        if (GameStatusHolder.gameStatus != GameStatus.Menu) return;
        if (ExterminationLeaderboard.GetPlayerReward() is not { } prize) return;
        ExterminationLeaderboard.ResetLeaderboard();
        MenuControl.instance?.RefreshCurrentPane();
        if (PopupManager.Instance.NewPopup(PopupType.LeaderboardRewards) is not LeaderboardRewardsPopup popup) return;
        var k = 0;
        foreach (var (key, amount) in prize.prizes) popup.SetReward(k++, PlayFabConnection.ParseReward(key), amount);
        popup.SetPlace(prize.pos + 1).SetLeaderboardText(StringManager.Get(SeasonClosedText));
        popup.HideHeader()
            .SetButtons(new PopupButtonParams(PopupButton.Variant.GreenDarkButton, () => ReportClaim(prize), "button_claim"))
            .SetCloseableViaButtons(false)
            .SetCloseableViaEscape(false)
            .Finish();
    }

    /// <summary>Asks the backend for the prize once; a second press while the answer is on its way asks nothing more.</summary>
    public void ReportClaim(PlayerPrize prize)
    {
        if (claiming) return;
        claiming = true;
        if (PopupManager.Instance.GetTopPopup() is LeaderboardRewardsPopup popup) popup.SetLoading();
        ExterminationLeaderboard.ClaimReward(() =>
        {
            claiming = false;
            ClaimReward(prize);
        }, OnClaimFail);
    }

    public void OnClaimFail(ErrorType errorType, string message)
    {
        claiming = false;
        PopupManager.Instance.CloseAllPopups();
        PopupFactory.ErrorPopup(ConnectionErrorHeader, CheckNetworkText, null);
    }

    /// <summary>
    /// Grants what the backend confirmed, every amount in full: currencies and items as they are, and every box of
    /// the prize into the player's crates, of which the first is opened on screen at once.
    /// </summary>
    public static void ClaimReward(PlayerPrize prize)
    {
        PopupManager.Instance.CloseAllPopups();
        var firstBox = 0;
        foreach (var (key, amount) in prize.prizes)
        {
            var id = PlayFabConnection.ParseReward(key);
            if (amount <= 0 || id == 0) continue;
            PlayerData.AddItem(id, amount);
            if (IsLootBox(id) && firstBox == 0) firstBox = id;
        }
        PlayerPrefsController.ForceSavePrefs();
        if (firstBox != 0) ClaimLootbox(firstBox);
    }

    /// <summary>Opens one of the player's crates of the prize at once and shows it, as the shop opens an owned crate.</summary>
    public static void ClaimLootbox(int prizeID)
    {
        if (LootboxBuy.instance is not { } opener) return;
        PlayerData.AddItem(prizeID, -1);
        if (LootboxRng.instance is { } roll) roll.currentLootboxType = BoxKeys[prizeID];
        opener.BuyBox(BoxKeys[prizeID]);
    }

    public static bool IsLootBox(int id) => BoxKeys.ContainsKey(id);

    /// <summary>A board the player cannot reach leads back from this pane to the map beneath.</summary>
    static void BackToStagePane()
    {
        if (MenuControl.instance is { } menu && menu.GetCurrentPaneType() == PaneType.ExterminationStage) menu.GoBack();
    }
}
