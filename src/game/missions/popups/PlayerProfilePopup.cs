using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Zelvo.GenericPopups;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Missions;

/// <summary>
/// The player's card: the name kept on this device, the rank and the shooting record, with a button to change the
/// name. The name stays local; nothing of it goes to the backend.
/// </summary>
public sealed class PlayerProfilePopup : Popup
{
    public const string LevelText = "other_level";

    /// <summary>The card's rifle picture and name; the card leaves them as its template has them.</summary>
    public Farlane.Engine.Ui.Image? weaponImage;
    public StringLabelRich? weaponNameText;
    [Wired] public StringLabelRich? playerNameLabel;
    public StringLabelRich? playerLevelLabel;
    public StringLabelRich? totalDinoKilledLabel;
    public StringLabelRich? totalZombieKilledLabel;
    public StringLabelRich? shootAccuracyLabel;
    public StringLabelRich? brainshotsLabel;
    public StringLabelRich? headshotsLabel;
    public StringLabelRich? heartshotsLabel;
    public StringLabelRich? lungshotsLabel;
    public StringLabelRich? timePlayedLabel;

    public static string StoredName => DistributedPrefs.GetString(PlayerNames.PrefsKey, PlayerNames.DefaultName);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    public void Refresh()
    {
        PlayerNames.Show(playerNameLabel, StoredName);
        playerLevelLabel?.RefreshWithParams(LevelText, PlayerData.rank);
        totalDinoKilledLabel?.RefreshText(Whole(PlayerData.totalDinoKilled));
        totalZombieKilledLabel?.RefreshText(Whole(PlayerData.totalZombieKilled));
        shootAccuracyLabel?.RefreshText((PlayerData.accuracy * 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%");
        brainshotsLabel?.RefreshText(Whole(PlayerData.brainShotsCount));
        headshotsLabel?.RefreshText(Whole(PlayerData.headShotsCount));
        heartshotsLabel?.RefreshText(Whole(PlayerData.heartShotsCount));
        lungshotsLabel?.RefreshText(Whole(PlayerData.lungShotsCount));
        timePlayedLabel?.RefreshText(PlayerData.timeSpentInGameString);
    }

    static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void TryChangeName() => ShowChangeNamePopup();

    public void ShowChangeNamePopup()
    {
        if (PopupManager.Instance.NewPopup(PopupType.SetLeaderboardName) is not SetLeaderboardNamePopup popup) return;
        popup.SetName(StoredName)
            .HideHeader()
            .SetButtons(new PopupButtonParams(PopupButton.Variant.BlueButton, CloseNamePopup, "button_cancel"),
                new PopupButtonParams(PopupButton.Variant.YellowButton, ChangeName, "button_change"))
            .SetCloseableViaButtons(false)
            .SetCloseableViaEscape(true)
            .Finish();
    }

    public void ChangeName()
    {
        PlayerData.playerNameSet = true;
        PlayerPrefsController.ForceSavePrefs();
        if (PopupManager.Instance.GetTopPopup() is SetLeaderboardNamePopup names)
        {
            var name = names.GetName();
            DistributedPrefs.SetString(PlayerNames.PrefsKey, name);
            DistributedPrefs.Save();
            names.SetName(name);
            PlayerNames.Show(playerNameLabel, name);
        }
        PopupManager.Instance.TryCloseTopPopup();
    }

    public void CloseNamePopup() => PopupManager.Instance.TryCloseTopPopup();

    // The card keeps its name on this device and sends none to the board, so no answer from the board reaches these.

    /// <summary>The board took the new name: the card shows the board's name and the dialog closes.</summary>
    public void ChangeNameSuccess()
    {
        PlayerNames.Show(playerNameLabel, PlayFabAuthentication.Name);
        PopupManager.Instance.TryCloseTopPopup();
    }

    /// <summary>The board refused the new name: the dialog closes and the connection error says why.</summary>
    public void ChangeNameFail(ErrorType errorType, string message)
    {
        PopupManager.Instance.TryCloseTopPopup();
        PopupFactory.ErrorPopup(ExterminationLeaderboardWindow.ConnectionErrorHeader, ExterminationLeaderboardWindow.CheckNetworkText, null);
    }

    /// <summary>No login for the change: the connection error.</summary>
    public void LoginFailed(ErrorType errorType, string message) =>
        PopupFactory.ErrorPopup(ExterminationLeaderboardWindow.ConnectionErrorHeader, ExterminationLeaderboardWindow.CheckNetworkText, null);
}
