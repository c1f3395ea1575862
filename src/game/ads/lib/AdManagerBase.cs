using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Zelvo.Ads.Internal;

namespace Zelvo.Ads;

/// <summary>
/// The ad library's manager, one per game subclass <typeparamref name="T"/>. It keeps the persisted ad counters and
/// answers whether ads and rewarded videos are available. No ad network is attached, so no video is ever ready and
/// none of the ad events is raised.
/// </summary>
public abstract class AdManagerBase<T> : Component where T : AdManagerBase<T>, new()
{
    public const string AdsLibVersion = "v2.1.1";
    public const string AdsLibEnabledKey = "AdsLibEnabled";
    const string ObjectName = "AdManager";
    const int LibEnabled = 1;

    static T? instance;
    static bool applicationIsQuiting;

    public string counterPrefsKey = "AdM_Counters";
    public AdCounterStatus counterStatus = new();
    public bool isUsingCustomPrefs;
    public bool prefsReady = true;
    public Action<string, string>? customSaveDelegate;

    static Action? rewardedVideoReceived;
    static Action? rewardedVideoReceivedReward;

    /// <summary>A rewarded video has loaded and may be shown. Without an ad network nothing raises it.</summary>
    public static event Action? RewardedVideoReceivedEvent
    {
        add => rewardedVideoReceived += value;
        remove => rewardedVideoReceived -= value;
    }

    /// <summary>A rewarded video granted its reward. Without an ad network nothing raises it.</summary>
    public static event Action? RewardedVideoReceivedRewardEvent
    {
        add => rewardedVideoReceivedReward += value;
        remove => rewardedVideoReceivedReward -= value;
    }

    /// <summary>The one manager, made on first use and kept across scenes; after the game quits none is made.</summary>
    public static T Instance
    {
        get
        {
            if (instance.IsAlive || applicationIsQuiting) return instance!;
            var o = new SceneObject(ObjectName);
            o.KeepAcrossScenes();
            instance = o.Add(new T());
            return instance;
        }
    }

    /// <summary>Off when the local store says the library is switched off, or this version shows no ads.</summary>
    public virtual bool AdsEnabled =>
        Prefs.Store.GetInt(AdsLibEnabledKey, LibEnabled) == LibEnabled && !AdHelper.currentAppVersionNoAds;

    public bool IsRewardedVideoReady() => false;

    public void ShowRewardedVideo()
    {
    }

    /// <summary>Writes the counters as JSON under their key and flushes the store, or hands them to the custom hook.</summary>
    public void SaveAdPrefs()
    {
        if (!prefsReady)
        {
            Log.Error(GetTag() + "Prefs not ready, ignoring save");
            return;
        }
        var text = counterStatus.ToJson();
        if (isUsingCustomPrefs)
        {
            if (customSaveDelegate is null) Log.Error(GetTag() + "Counter save failure: Null custom saving method");
            else customSaveDelegate(counterPrefsKey, text);
            return;
        }
        Prefs.Store.SetString(counterPrefsKey, text);
        Prefs.Store.Save();
    }

    public static string GetTag() => "[AdManagerBase] ";

    protected override void OnDestroyed() => applicationIsQuiting = true;
}
