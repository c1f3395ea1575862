/*
 * Runs the post-game count of an extermination mission as one coroutine that is gated by an online
 * score submission. PrepareItems builds the rows behind a loader and must come before
 * RewardAnimation, because it raises the wait flag and clears the error flag. RewardAnimation
 * sends the score and idles until the success callback lowers waitForPlayfab; then it grants the
 * badges and counts the rows. The login and submission callbacks and a timed watchdog share
 * errorShown and safeConnectionCoro, which keeps the failure paths down to a single popup.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Missions;

/// <summary>
/// The extermination panel: the board first takes the player's new badge total, and only then are the badges
/// granted, the rows counted and the season's bar moved on, milestone by milestone. A failed login or submission,
/// or no answer within the watchdog's time, forfeits the hunt's badges: one error popup, and its close leads to the
/// menu.
/// </summary>
public sealed class PostGameExterminationRewards : BasePostGameRewards<NormalReward>
{
    public const float ConnectionSeconds = 15f;
    public const string ErrorHeader = "popup_connection_error";
    public const string ErrorText = "popup_check_network";

    /// <summary>
    /// Matched by index with the flags in PrepareItems, so a row added, removed or moved here needs
    /// the same change there.
    /// </summary>
    static readonly (PostGameRewardType Type, string NameId)[] OptionalRows =
    [
        (PostGameRewardType.Heartshots, "stats_heart_shots"),
        (PostGameRewardType.Brainshots, "stats_brain_shots"),
        (PostGameRewardType.Lungshots, "stats_lung_shots"),
        (PostGameRewardType.Headshots, "stats_head_shots"),
        (PostGameRewardType.ExterminationBonusBadges, "bonus_badges"),
    ];

    [Wired] public ExterminationPostGameRewardsItem? rewardBox;
    public SceneObject? loaderGroup;
    public SceneObject? rewardsGroup;
    public StringLabelRich? headingLabel;
    /// <summary>
    /// True from PrepareItems until the score is accepted or there turns out to be nothing to send.
    /// A failure leaves it true, which holds RewardAnimation in its wait loop, short of the grant.
    /// </summary>
    public bool waitForPlayfab;
    public Routine? safeConnectionCoro;
    /// <summary>The one error popup of this post-game is up; a later failure or the watchdog shows none again.</summary>
    bool errorShown;

    public void PrepareItems(int rewardID, bool heartCollected, bool brainCollected, bool lungCollected, bool headCollected, bool bonusBadges)
    {
        PrepareItems(rewardID);
        waitForPlayfab = true;
        errorShown = false;
        headingLabel?.RefreshWithId("badges_summary");
        rewardBox?.SceneObject.SetActive(true);
        rewardBox?.InitLevelRewards(ExterminationLeaderboard.GetNextLevelRewards(), ExterminationLeaderboard.currentLeaderBoard.levelBadges);
        SetTotalText("0");
        AddRow(PostGameRewardType.KillsExtermination, "mode_extermination_kills", 1f);
        ReadOnlySpan<bool> shown = [heartCollected, brainCollected, lungCollected, headCollected, bonusBadges];
        for (var i = 0; i < OptionalRows.Length; i++)
            if (shown[i]) AddRow(OptionalRows[i].Type, OptionalRows[i].NameId, 0f);
        ShowLoader();
    }

    void AddRow(PostGameRewardType type, string nameId, float alpha)
    {
        // The background index alternates with the rows already present: with none it is 1, with
        // one it is 0, with two it is 1 again.
        var row = AddItem(type, (rewards.Count + 1) % 2);
        row.SetNameText(StringManager.Get(nameId));
        row.Init(alpha);
    }

    public override IEnumerator RewardAnimation(float delay, Action? onEnded)
    {
        var rewardID = GameController.thisMission!.rewardID;
        totalCollected = MissionProgressController.GetExterminationTotal();
        // Started before the submission, so that the time limit covers the login as well as the
        // score call.
        safeConnectionCoro = StartRoutine(ShowConnectionError());
        if (totalCollected < 1)
        {
            waitForPlayfab = false;
            ShowRewards();
        }
        else
        {
            // The badges are not in the profile yet, so the sum is the balance the player will
            // have: 40 held and 12 earned submits 52. Granting first would count the 12 twice.
            SendScore(PlayerData.GetItem((int)ItemId.ExterminationToken) + totalCollected);
            while (waitForPlayfab) yield return null;
        }

        StopWatchdog();
        PlayerData.AddRewardWithoutAnim(rewardID, totalCollected);
        var levels = rewardBox?.TryAddRewardsWithoutAnim(totalCollected) ?? [];
        PlayerPrefsController.ForceSavePrefs();
        var running = 0;
        // The bar takes over onEnded, so the end is not signalled by the row loop below. Without a
        // reward box it is invoked at once, before any row has counted.
        if (rewardBox is not null) rewardBox.ExterminationRewardBar(levels, onEnded, Wait.Seconds(delay));
        else onEnded?.Invoke();
        yield return Wait.Seconds(delay);
        foreach (var row in rewards.Values)
        {
            var value = row.GetReward();
            if (value == 0)
            {
                row.Hide();
                continue;
            }
            yield return row.FadeIn();
            row.StartAnimation(0, value, iconSpriteString);
            // The total climbs from where the last row left it: rows of 30 and 20 run it from 0 to
            // 30, then from 30 to 50.
            totalTextAnimation.StartAnim(SceneObject, out totalAnimationCoro, totalRewardsLabel, running, running + value, iconSpriteString);
            running += value;
            // The wait leaves out the row's fade time, and the floor of zero covers a fade longer
            // than the count.
            yield return Wait.Seconds(Math.Max(0f, totalTextAnimation.animTime - row.GetFadeAnimTime()));
        }
    }

    public override void SkipAnimation()
    {
        base.SkipAnimation();
        StopWatchdog();
        rewardBox?.SkipAnimation();
        // Optional rows without a reward go, as in the count, but here the kills row stays even at
        // zero.
        foreach (var row in rewards.Values)
            if (row.GetReward() == 0 && row.rewardType != PostGameRewardType.KillsExtermination) row.Hide();
        SetTotalText(totalCollected.ToStringCurrency(Global.numberFormat));
        HudMenus.TopBar.instance?.SoftChanged();
        HudMenus.TopBar.instance?.HardChanged();
    }

    public void SendScore(int score)
    {
        // The login callback captures the score, so both paths submit the same number.
        if (PlayFabConnection.Instance.IsLogged()) ExterminationLeaderboard.SubmitScore(score, OnSendScoreSuccess, OnSendScoreFail);
        else PlayFabConnection.Instance.Login(() => OnLoginSuccess(score), OnLoginFail);
    }

    public void OnLoginSuccess(int score) => ExterminationLeaderboard.SubmitScore(score, OnSendScoreSuccess, OnSendScoreFail);

    public void OnLoginFail(ErrorType errorType, string error) => ConnectionError();

    public void OnSendScoreSuccess()
    {
        waitForPlayfab = false;
        ShowRewards();
    }

    public void OnSendScoreFail(ErrorType errorType, string error)
    {
        // This error also resets the leaderboard, but the submission is not retried: it ends in
        // the popup like the others.
        if (errorType == ErrorType.RewardToCollect) ExterminationLeaderboard.ResetLeaderboard();
        ConnectionError();
    }

    /// <summary>The hunt's badges are forfeit: the watchdog stops, so that this failure shows the only popup.</summary>
    void ConnectionError()
    {
        StopWatchdog();
        if (errorShown) return;
        errorShown = true;
        PopupFactory.ErrorPopup(ErrorHeader, ErrorText, ForceMenu);
    }

    /// <summary>Leaves for the menu; the count will never end, so the post-game's animation is over here.</summary>
    public void ForceMenu()
    {
        PostGameController.animInProgress = false;
        PostGameController.instance?.ForceMenuLoading();
    }

    public void ShowLoader()
    {
        rewardsGroup?.SetActive(false);
        loaderGroup?.SetActive(true);
    }

    /// <summary>
    /// Reached only once the score is accepted or when no badges were earned, so the panel offers
    /// no skip while the loader is up.
    /// </summary>
    public void ShowRewards()
    {
        PostGameController.instance?.EnableSkip();
        loaderGroup?.SetActive(false);
        rewardsGroup?.SetActive(true);
    }

    IEnumerator ShowConnectionError()
    {
        yield return Wait.Seconds(ConnectionSeconds);
        // The routine is past its wait and drops its own handle, so a later StopWatchdog has
        // nothing to stop.
        safeConnectionCoro = null;
        if (errorShown) yield break;
        errorShown = true;
        PopupFactory.ErrorPopup(ErrorHeader, ErrorText, ForceMenu);
    }

    void StopWatchdog()
    {
        if (safeConnectionCoro is not null) StopRoutine(safeConnectionCoro);
        safeConnectionCoro = null;
    }
}
