/*
 * Checks that a rewarded video pays only the feature that showed it, and only once, and that the
 * bonus gift's saved date is read the same way in any culture. Both tests boot the host and start
 * the game before touching a feature, then read the outcome from static player data or
 * preferences. Values are noted before the action, so the checks compare against the starting
 * state of that run.
 */
using System.Globalization;
using Farlane.Ads;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Ads;
using static Farlane.Tests.Game.Profile.ProfileGame;
using static Farlane.Tests.Support.Headless;

namespace Farlane.Tests.Game.Ads;

public class VideoFeatureTests
{
    [Fact]
    public void The_top_bar_video_without_a_video_shows_the_ad_error_and_a_video_pays_only_the_feature_that_showed_it() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        Farlane.Content.Screens.PopupTemplates.Register();
        Farlane.Content.Screens.PlayerLevelWidget.Register();
        var bar = Farlane.Content.Screens.Menu.TopBarScreen.Build();
        Steps(1);
        var diamonds = PlayerData.diamonds;
        bar.WatchVideoAd();
        Steps(2);
        var popup = PopupManager.Instance.GetTopPopup();
        Check(popup?.headerDisplay?.id == "popup_connection_error", "the connection error opens");
        var texts = popup!.SceneObject.GetComponentsInChildren<Farlane.Engine.Ui.Text>().Select(t => t.Content);
        Check(texts.Contains(StringManager.Get("ad_error")), "saying no video is there");

        var manager = AdManager.Instance;
        var other = new object();
        // Showing a video for another object makes that object the owner of the reward, so the
        // bar's own callback finds nothing to take.
        manager.ShowRewardedVideoFor(other);
        bar.OnVideoWatched();
        Check(PlayerData.diamonds == diamonds, "another feature's video pays the bar nothing");
        // This show replaces the earlier owner, which is why TakeReward(other) is false further
        // down. The first callback spends the claim and the second finds none, so the diamonds
        // rise by one reward, not two.
        manager.ShowRewardedVideoFor(bar);
        bar.OnVideoWatched();
        bar.OnVideoWatched();
        var reward = GameDataHolder.GetDiamondItem(6).shopItemPurchaseItemAmount;
        Check(reward > 0 && PlayerData.diamonds == diamonds + reward, $"its own video pays once: {PlayerData.diamonds - diamonds} of {reward}");
        Check(!manager.TakeReward(other), "and the other feature's claim is gone");
        Check(InstantVideo.Instance is null, "with no slider in the scene");
        // No InstantVideo instance exists here, so both static calls have to return quietly; the
        // check is that neither throws.
        InstantVideo.CanShowPromo(false);
        InstantVideo.PlayVideoFor(bar);
    });

    [Fact]
    public void The_bonus_gift_date_is_read_in_any_culture_and_a_new_day_is_saved_in_the_profile() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        // German dates put the day first with dots, so parsing the invariant month/day text with
        // the current culture would fail or swap day and month.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var gift = new Farlane.Engine.Scene.SceneObject("gift").Add(new BonusGiftController());
        var now = PlayFabConnection.Instance.ServerTime;
        Prefs.Store.SetString(BonusGiftController.LastDateKey, now.ToString(CultureInfo.InvariantCulture));
        // MinValue marks a profile that was not stamped, so any write by CheckDate shows up.
        PlayerPrefsController.Prefs.bonusLastDate = DateTime.MinValue;
        PlayerPrefsController.prefsDirty = false;
        gift.CheckDate();
        Check(PlayerPrefsController.Prefs.bonusLastDate == DateTime.MinValue, "today's date, stored in the invariant form, is today in any culture");
        // A tick is 100 ns, so dividing by 1e7 gives seconds; the 5 s margin allows for the clock
        // moving on since it was read.
        Check(Math.Abs(gift.startTimeSeconds - now.Ticks / 1e7) < 5, "the start time is the server's");

        Prefs.Store.SetString(BonusGiftController.LastDateKey, now.AddDays(-1).ToString(CultureInfo.InvariantCulture));
        gift.CheckDate();
        Check(PlayerPrefsController.Prefs.bonusLastDate.Date == now.Date, "yesterday's date stamps the profile");
        Check(PlayerPrefsController.prefsDirty, "and the profile knows it changed");
    });
}
