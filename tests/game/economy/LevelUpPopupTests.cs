/*
 * Drives a real level-up popup on the windowless host, from its roll to its claim. Landed builds
 * the shared starting point: it registers the popup templates and a two-row prize table, sets rank
 * 1, opens the popup and steps the host until the claim button is active. The tests then act on
 * that popup and step the host again, because closing and fading take place over several steps.
 * BootHost has to come before Landed, which steps the host it returned.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Connectivity.Internal;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class LevelUpPopupTests
{
    /// <summary>A level-up popup of rank 1 on the shipped popup canvas, its roll landed and its claim ready.</summary>
    static LevelUpPopup Landed(Farlane.Dev.WindowlessHost host)
    {
        // Must precede LevelUpPopup.Open, which returns null when it has no template to build
        // from.
        Farlane.Content.Screens.PopupTemplates.Register();
        Resources.RegisterText("Raw/levelupprize", Table("id_level\texp_needed\tid_reward\treward_amount", "1\t100\t3\t10", "2\t100\t3\t20"));
        GameDataHolder.LoadLevelUpPrizes();
        PlayerPrefsController.Init();
        PlayerPrefsController.LoadPrefs();
        PlayerPrefsController.Prefs.tutorialProgress.step = Farlane.HudMenus.TutorialStep.MainTutorialFinished;
        Farlane.HudMenus.TutorialManager.Init();
        PlayerData.rank = 1;
        var popup = LevelUpPopup.Open() ?? throw new Exception("no level-up popup template");
        // Waits at most 1200 steps, 20 s at 60 a second, so a roll that never lands fails the
        // check below instead of hanging. A missing claim button counts as not ready.
        for (var i = 0; i < 20 * 60 && (popup.rolling || popup.claimButton is not { buttonActive: true }); i++) host.Steps(1);
        Check(!popup.rolling && popup.claimButton is { buttonActive: true }, "the roll never landed");
        return popup;
    }

    [Fact]
    public void A_lost_connection_takes_the_video_button_away_while_the_popup_is_open() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        var popup = Landed(host);
        // The instance is read only for its effect, before the network receiver is looked up in
        // the scene.
        _ = ConnectionChecker.Instance;
        host.Steps(1);
        // As if a video had been ready when the roll landed.
        var video = popup.adRewardButton!;
        // The button is first made visible and active, otherwise the final check could pass
        // without the connection having changed anything.
        video.SceneObject.SetActive(true);
        video.Activate();
        Scenes.FindFirst<NetworkStateReceiver>(includeInactive: true)!.NetworkStateChange("0");
        Check(!video.SceneObject.ActiveSelf && !video.buttonActive, "the video button stays after the connection is lost");
    });

    [Fact]
    public void The_claim_lets_the_bar_go_on_before_the_popup_closes_and_a_popup_the_bar_opens_at_once_stays() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        var popup = Landed(host);
        // Starts as true so that the check also fails when onClosed is never called.
        var closingWhenRun = true;
        LevelUpPopup? next = null;
        // Plays the part of the level bar: it opens the next popup at once, while the claimed one
        // still exists, which is when a close could hit the wrong popup.
        LevelUpPopup.onClosed = () =>
        {
            closingWhenRun = popup.WillClose;
            next = LevelUpPopup.Open();
        };
        popup.ClaimCloseAction();
        host.Steps(30);
        Check(!closingWhenRun, "the popup was already closing when the bar went on");
        Check(!popup.IsAlive && next is not null && next.IsAlive && !next.WillClose, "the claim closed the next level's popup instead of its own");
    });

    [Fact]
    public void The_won_box_frame_fades_in_on_the_global_timeline_and_holds_while_its_scale_is_0() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        var popup = Landed(host);
        var won = popup.rewardsSlider!.WonBox ?? throw new Exception("no box won");
        var frame = won.rewardBorder!;
        Check(frame.SceneObject.ActiveInHierarchy, "the won box shows no frame");
        host.Steps(60);
        // After 60 steps the alpha must have reached that of borderColor, within 0.001.
        Check(MathF.Abs(frame.Color.A - won.borderColor.A) < 1e-3f, $"the frame ends at alpha {frame.Color.A}, not {won.borderColor.A}");

        var time = Farlane.Core.TimeManager.Instance!;
        time.SetTimeScale(Farlane.Core.TimeManager.Timelines.Global, 0f);
        won.ShowBorder();
        host.Steps(60);
        // ShowBorder starts the fade again from alpha 0, and at time scale 0 it must not advance
        // at all, hence the exact comparison.
        Check(frame.Color.A == 0f, "the frame faded in while the game's time stood still");
        time.SetTimeScale(Farlane.Core.TimeManager.Timelines.Global, 1f);
        host.Steps(60);
        Check(MathF.Abs(frame.Color.A - won.borderColor.A) < 1e-3f, "the frame did not fade in once time ran again");
    });
}
