using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Missions;

/// <summary>
/// The board tab: the season's top places in a recycling list with the player's own row pinned at its foot, or a loader while
/// the board comes, or a notice when it could not. Each showing of the pane prepares it afresh: a login when there
/// is none, the player's name once, the prizes and the players, and the prize of a finished season when one waits.
/// </summary>
public sealed partial class ExterminationLeaderboardWindow : ExterminationBaseWindow
{
    [Wired] public SceneObject? loaderGroup;
    [Wired] public SceneObject? errorGroup;
    [Wired] public SceneObject? leaderboardGroup;
    [Wired] public ExterminationLeaderbordsItemList? leaderboardList;
    [Wired] public ExterminationListItem? playerScore;
    public bool working;
    public bool valid;
    public bool generated;

    /// <summary>A prize claim is on its way to the backend.</summary>
    bool claiming;

    static PlayFabConnection Backend => PlayFabConnection.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (leaderboardList is not null) leaderboardList.Enabled = false;
    }

    public override void Show()
    {
        base.Show();
        if (leaderboardList is not null) leaderboardList.Enabled = true;
    }

    public override void Hide()
    {
        base.Hide();
        generated = false;
        if (leaderboardList is null) return;
        leaderboardList.Clear();
        leaderboardList.Enabled = false;
    }

    public override void Refresh()
    {
        RunTimer();
        if (working) ShowLoader();
        else if (!valid || generated) ShowError();
        else ShowLeaderBoardData();
    }

    public void ShowLoader() => ShowGroup(loaderGroup);
    public void ShowError() => ShowGroup(errorGroup);

    public void ShowLeaderBoardData()
    {
        ListPlayers();
        ShowGroup(leaderboardGroup);
        generated = true;
    }

    void ShowGroup(SceneObject? shown)
    {
        loaderGroup?.SetActive(loaderGroup == shown);
        errorGroup?.SetActive(errorGroup == shown);
        leaderboardGroup?.SetActive(leaderboardGroup == shown);
    }

    public void ListPlayers()
    {
        playerScore?.RefreshData(ExterminationLeaderboard.player);
        // The pinned row shows until the player's own place comes into the list above it; a board shown again must
        // not keep it hidden from the last showing.
        playerScore?.Show();
        if (leaderboardList is null) return;
        leaderboardList.Clear();
        leaderboardList.followIndex = ExterminationLeaderboard.player?.position ?? -1;
        foreach (var entry in ExterminationLeaderboard.otherPlayers)
            if (!leaderboardList.ShowElement(entry.position)) break;
    }

    /// <summary>Run by the pane on every showing: log in, ask for a name once, then load the prizes and the players.</summary>
    public void PrepareRewards()
    {
        generated = false;
        working = true;
        valid = false;
        if (!Backend.IsLogged())
        {
            Backend.Login(OnLoginSuccess, OnLoginFail);
            return;
        }
        if (!PlayerData.playerNameSet)
        {
            ShowNamePopup();
            return;
        }
        if (ExterminationLeaderboard.IsValid() && ExterminationLeaderboard.GetPlayerReward() is not null)
        {
            LoadPlayers();
            TryShowRewardPopup();
            return;
        }
        LoadLeaderboardsRewards();
    }

    public void OnLoginSuccess() => PrepareRewards();

    public void OnLoginFail(ErrorType errorType, string message)
    {
        working = false;
        PopupFactory.ErrorPopup(ConnectionErrorHeader, CheckNetworkText, BackToStagePane);
    }

    public void LoadPlayers() => ExterminationLeaderboard.LoadPlayers(OnLoadPlayersSuccess, OnLoadPlayersFailed);

    public void OnLoadPlayersSuccess()
    {
        if (!this.IsAlive) return;
        working = false;
        valid = true;
        if (IsActive() && !generated) ShowLeaderBoardData();
    }

    public void OnLoadPlayersFailed(ErrorType errorType, string message)
    {
        working = false;
        valid = false;
    }

    public void LoadLeaderboardsRewards() => ExterminationLeaderboard.LoadLeaderboardsRewards(OnLeaderboardsRewardsSuccess, OnLeaderboardsRewardsFailed);

    public void OnLeaderboardsRewardsSuccess()
    {
        LoadPlayers();
        TryShowRewardPopup();
    }

    public void OnLeaderboardsRewardsFailed(ErrorType errorType, string message)
    {
        working = false;
        valid = false;
    }

    public void Log(string text) { }
}
