/*
 * Checks two links from the player's data to the one shared ad manager: setting the session count
 * stores the ad counters, and setting NoAds turns AdsEnabled off.
 */
using Farlane.Engine.Storage;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Ads;

namespace Farlane.Tests.Game.Ads;

public class AdManagerTests
{
    [Fact]
    public void A_new_session_count_writes_the_empty_counters_and_buying_no_ads_turns_ads_off() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        // The assignment alone must write them; the test has not asked for the manager yet.
        PlayerData.sessionCnt = 2;
        Assert.Equal("{\"counters\":{}}", Prefs.Store.GetString("AdM_Counters"));
        Assert.Same(AdManager.Instance, AdManager.Instance);
        Assert.True(AdManager.Instance.AdsEnabled);
        Assert.False(AdManager.Instance.IsRewardedVideoReady());
        PlayerData.NoAds = true;
        Assert.False(AdManager.Instance.AdsEnabled);
    });
}
