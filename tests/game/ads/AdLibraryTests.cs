/*
 * Exercises the ad library beneath the manager: the loader that finds a network class by name, the
 * network base with its callbacks and queue, the wrapper of each ad kind, the screen ratio buckets
 * and the Java bridge. The helper classes at the top take the place of a network module and of the
 * platform's bridge. They record into static members, because the library makes the instances
 * itself and a test may hold none. Callbacks that are queued run only when a test steps the game.
 */
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Ads;
using Zelvo.Ads.Internal;
using Zelvo.Ads.Wrappers;
using Zelvo.Networking;
using static Farlane.Tests.Support.Headless;

namespace Farlane.Tests.Game.Ads;

/// <summary>A network module for the loader, findable by name once registered.</summary>
public sealed class ModuleNetwork : IAdSetter
{
    /// <summary>
    /// Hooked up through its name as a string, so a rename here must be followed in the test.
    /// </summary>
    public static event Action? onAnswer;
    /// <summary>
    /// Returns a value, which makes it a callback the loader has to refuse. Count gives 0 while
    /// nobody is subscribed, and so shows that the refusal left nothing hooked.
    /// </summary>
    public static event Func<int>? onCount;
    /// <summary>
    /// Counts the RunOnce calls that really reached a loaded module.
    /// </summary>
    public static int Runs;

    public void RunOnce() => Runs++;
    public static void Answer() => onAnswer?.Invoke();
    public static int Count() => onCount?.Invoke() ?? 0;

    public void Init(string a, string b, string c, string d, string e, string f) { }
    public void LoadBanner() { }
    public void HideBanner() { }
    public void DestroyBanner() { }
    public void FetchInterstitial() { }
    public void ShowInterstitial() { }
    public bool IsInterstitialLoaded() => false;
    public void FetchRewardedVideo() { }
    public void ShowRewardedVideo() { }
    public bool IsRewardedVideoLoaded() => false;
}

/// <summary>A class that is no network.</summary>
public sealed class NotANetwork;

/// <summary>The platform's Java bridge as a device would have it; it only records the calls.</summary>
public sealed class RecordingJavaBridge(string className)
{
    /// <summary>
    /// One list for all bridged classes, so calls made through different class names stay in the
    /// order they came.
    /// </summary>
    public static readonly List<string> Calls = [];

    public void CallStatic(string methodName, object[] args) => Calls.Add(className + "." + methodName);

    /// <summary>
    /// The answer is a string cast by way of object, so T must be string or a type a string can be
    /// cast to; T as int would throw.
    /// </summary>
    public T? CallStatic<T>(string methodName, object[] args)
    {
        Calls.Add(className + "." + methodName);
        return (T)(object)"en_GB";
    }
}

public class AdLibraryTests
{
    [Fact]
    public void The_module_loader_refuses_a_wrong_or_missing_class_before_keeping_anything_and_hooks_only_plain_callbacks() => Isolated.Run(static () =>
    {
        ModuleManager.Register(typeof(ModuleNetwork));
        ModuleManager.Register(typeof(NotANetwork));
        // Registering only makes a class known. Until InitModule has loaded it, running a method
        // on it must do nothing, so the count stays 0.
        ModuleManager.RunMethod(typeof(ModuleNetwork).FullName!, nameof(ModuleNetwork.RunOnce), []);
        Assert.Equal(0, ModuleNetwork.Runs);
        // First an unregistered name, then a registered class that is not an IAdSetter. Neither
        // may take the module's place, or the proper one after them would be refused as the second
        // load is.
        Assert.False(ModuleManager.InitModule("Heyzap.HeyzapAds"));
        Assert.False(ModuleManager.InitModule(typeof(NotANetwork).FullName!));
        Assert.True(ModuleManager.InitModule(typeof(ModuleNetwork).FullName!));
        Assert.IsType<ModuleNetwork>(ModuleManager.GetModuleIAdSetter());
        Assert.False(ModuleManager.InitModule(typeof(ModuleNetwork).FullName!));
        ModuleManager.RunMethod(typeof(ModuleNetwork).FullName!, nameof(ModuleNetwork.RunOnce), []);
        // A method on a class that was not loaded is passed over without an exception, and the
        // count stays at 1.
        ModuleManager.RunMethod("Heyzap.HeyzapAds", "ShowDebugLogs", []);
        Assert.Equal(1, ModuleNetwork.Runs);

        var target = new Relay();
        ModuleManager.HookUpDelegate(typeof(ModuleNetwork).FullName!, "onAnswer", target.Hit, target);
        ModuleNetwork.Answer();
        Assert.Equal(1, target.Hits);
        // Refused with an exception, as the handler returns nothing and the event expects an int.
        Assert.Throws<ApplicationException>(() => ModuleManager.HookUpDelegate(typeof(ModuleNetwork).FullName!, "onCount", target.Hit, target));
        Assert.Equal(0, ModuleNetwork.Count());
        ModuleManager.HookUpDelegate(AdsListener.HeyzapListenerClass, "onInterstitialReceivedEvent", target.Hit, target);
        Assert.Null(ModuleManager.GetClass<IAdSetter>("Missing.Class"));
    });

    sealed class Relay
    {
        public int Hits;
        public void Hit() => Hits++;
    }

    [Fact]
    public void The_network_base_raises_each_callback_once_in_order_and_runs_queued_callbacks_at_the_next_step() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var network = AdMobManager.Instance!;
        var seen = new List<string>();
        AdMobBase<AdMobManager>.onRewardedVideoDismissedEvent += () => seen.Add("dismissed");
        AdMobBase<AdMobManager>.onRewardedVideoReceivedRewardEvent += () => seen.Add("reward");
        AdMobBase<AdMobManager>.onRewardedVideoFailedReceiveRewardEvent += () => seen.Add("no reward");
        AdMobBase<AdMobManager>.onBannerReceiveFailedEvent += () => seen.Add("banner failed");

        // No video has been loaded yet, so a reward answer must raise nothing.
        network.RewardResponse(true);
        Assert.Empty(seen);
        Assert.False(network.IsRewardedVideoLoaded());
        network.RewardedVideoLoaded("v");
        Assert.True(network.IsRewardedVideoLoaded());
        // The first answer raises "dismissed" and "reward" and uses the video up, so the close
        // that follows adds nothing. Only after another load does the failed reward raise its own
        // pair.
        network.RewardResponse(true);
        network.RewardedVideoClosed("v", true);
        network.RewardedVideoLoaded("v");
        network.RewardResponse(false);
        // Both methods report the same failure, yet the listener may hear of it once only.
        network.BannerLoadFail("b", "no fill");
        network.BannerLoadFailed("b", "no fill");
        Assert.Equal(["dismissed", "reward", "dismissed", "no reward", "banner failed"], seen);

        var order = new List<int>();
        for (var i = 1; i <= 3; i++)
        {
            // A copy for each round: the loop variable is shared by the closures, and all three
            // would add 4 once the loop was over.
            var n = i;
            network.pendingActionQueue.Enqueue(() => order.Add(n));
        }
        Steps(1);
        Assert.Equal([1, 2, 3], order);

        // The banner is requested while one is marked as loading, and the manager is destroyed
        // straight after. The next step must get through that without an exception.
        AdHelper.bannerIsLoading = true;
        network.LoadBanner();
        network.SceneObject.Destroy();
        Steps(1);
        Assert.Null(AdMobManager.Instance);
        // Asked twice, since the first read must not bring a new manager into being.
        Assert.Null(AdMobManager.Instance);
        Assert.False(new AdMobWrapper().IsRewardedVideoLoaded());
    });

    [Fact]
    public void The_ad_kind_wrappers_are_loaded_and_shown_only_when_a_network_said_so() => Isolated.Run(static () =>
    {
        var queue = new BlockingQueue<Action>();
        var interstitial = new InterstitialAdWrapper();
        interstitial.Create("i", queue);
        var video = new RewardedVideoWrapper();
        video.Create("v", queue);
        var banner = new BannerAdWrapper();
        banner.Create("b", new System.Numerics.Vector2(320, 50), BannerPosition.Bottom, queue);
        // Created but not initialized: every question and every attempt to show answers false.
        Assert.Equal([false, false, false, false, false, false, false, false], [interstitial.IsInitialized(), interstitial.IsLoaded(), interstitial.TryShow(), video.IsLoaded(), video.TryShow(), banner.IsLoaded(), banner.IsVisible(), banner.IsLoading()]);
        // Being initialized is not enough either; a video also has to be loaded before it can be
        // shown.
        interstitial.initialized = video.initialized = true;
        Assert.Equal([false, false, false, false], [interstitial.IsLoaded(), interstitial.TryShow(), video.IsLoaded(), video.TryShow()]);
        // hasRewarded is left over from an earlier showing. TryShow must clear it, or the new
        // video would count as rewarded before it was watched.
        video.isLoaded = video.hasRewarded = true;
        Assert.True(video.TryShow());
        Assert.False(video.hasRewarded);

        var native = new NativeAdWrapper();
        var other = new BlockingQueue<Action>();
        native.Create("n1", queue);
        // The second Create is ignored, so both the id and the queue remain those of the first.
        native.Create("n2", other);
        Assert.Equal(("n1", queue), (native.id, native.pendingActionQueue));
        Assert.False(native.RegisterSceneObject(new SceneObject("card")));
        native.Load();
        Assert.True(native.IsLoading());
        // Sets up a finished load by hand. Load then has nothing to do, while ForceLoad drops the
        // loaded ad and begins again.
        native.isLoading = false;
        native.isLoaded = true;
        native.Load();
        Assert.False(native.IsLoading());
        native.ForceLoad();
        Assert.Equal((false, true), (native.IsLoaded(), native.IsLoading()));
    });

    /// <summary>
    /// The bucket ignores orientation but the UI range does not: 1080 by 1920 shares a bucket with
    /// 1920 by 1080, yet its range is 1080 / 1920, or 0.5625. A square screen falls into Ratio43.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, Zelvo.Ads.Internal.Device.ScreenRatio.Ratio169, 1.778f)]
    [InlineData(1080, 1920, Zelvo.Ads.Internal.Device.ScreenRatio.Ratio169, 0.5625f)]
    [InlineData(1024, 768, Zelvo.Ads.Internal.Device.ScreenRatio.Ratio43, 1.333f)]
    [InlineData(1500, 1000, Zelvo.Ads.Internal.Device.ScreenRatio.Ratio32, 1.5f)]
    [InlineData(1600, 1000, Zelvo.Ads.Internal.Device.ScreenRatio.Ratio1610, 1.6f)]
    [InlineData(1000, 1000, Zelvo.Ads.Internal.Device.ScreenRatio.Ratio43, 1f)]
    public void The_library_sorts_the_screen_into_its_ratio_buckets(int width, int height, Zelvo.Ads.Internal.Device.ScreenRatio bucket, float uiRange)
    {
        Zelvo.Ads.Internal.Device.RefreshAspectRatio(width, height);
        Assert.Equal(bucket, Zelvo.Ads.Internal.Device.ScreenAspect);
        Assert.Equal(uiRange, Zelvo.Ads.Internal.Device.UIRange, 3);
    }

    [Fact]
    public void The_locale_and_the_restart_go_through_the_Java_bridge_where_there_is_one_and_do_nothing_where_there_is_none() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        // No bridge is set yet, so the locale is null and the reset has to pass quietly.
        Assert.Null(LocaleGetter.GetLocale());
        var manager = AdManager.Instance;
        manager.StartReset();

        // The assembly and the type name must both be in place before SetType looks the bridge up.
        AndroidJavaClassCustom.BridgeModule = typeof(RecordingJavaBridge).Assembly;
        AndroidJavaClassCustom.BridgeTypeName = typeof(RecordingJavaBridge).FullName!;
        AndroidJavaClassCustom.SetType();
        Assert.Equal("en_GB", new AndroidJavaClassCustom(LocaleGetter.PluginClass).CallStatic<string>("getCurrentLocaleString"));
        manager.HardRestartApp();
        // The restart is delayed: it must not have come after 55 steps and must have come after
        // 65.
        Steps(55);
        Assert.DoesNotContain(AdManager.RestartPluginClass + ".restartApp", RecordingJavaBridge.Calls);
        Steps(10);
        // Comparing the whole list also proves that the restart was called once and that the
        // earlier StartReset left no call behind.
        Assert.Equal([LocaleGetter.PluginClass + ".getCurrentLocaleString", AdManager.RestartPluginClass + ".restartApp"], RecordingJavaBridge.Calls);
    });
}
