using System.Collections;
using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Online;
using Zelvo.ProjectModificators;

namespace Farlane.Data;

/// <summary>
/// Game-wide state that any part of the game may read or switch: the number format of amounts, the scene to load
/// next, the input switch, the start-up flags, the interface animation counter, the active menu page and the network
/// state. One object under the persistent anchor hosts the periodic network check and the counter's reset.
/// </summary>
public sealed class Global : Component
{
    public enum MenuPages
    {
        Main = 0,
        Shop = 1,
        ShopGold = 2,
        ShopEnergy = 3,
        ShopFreeResources = 4,
        ShopDiamonds = 5,
        Daily = 6,
        Gun = 7,
        Map = 8,
        Bounties = 9,
        Items = 10,
        PostGame = 11,
        DailyMissions = 12,
        Ingame = 13,
        None = 14,
    }

    public const string MenuSceneName = "MenuCanvas";

    const float FirstNetworkCheck = 5f;
    const float NetworkCheckInterval = 30f;
    const float CounterResetDelay = 4f;
    const string AmountGroupSeparator = " ";

    public static Global? Instance;
    public static string levelToLoad = MenuSceneName;
    public static bool inputEnabled = true;
    public static bool dataLoaded;
    public static int lastButtonFrame;
    public static bool googleDrive;
    public static bool prefsLoaded;
    public static bool debugStart;
    public static float firstRayLenght = 500f;
    public static float qteRayLenght = 30f;
    public static Action? onBackAction;
    public static Action? anyKeyAction;
    public static bool lastNetworkState;
    public static NumberFormatInfo numberFormat = AmountFormat();
    public static float FOV = 48f;
    public static bool canResetCounter = true;

    static Routine? resetC;
    static int _animationCounter;
    static MenuPages activePage = MenuPages.Main;

    public static event EventExtensions.EventDelegate<bool>? OnNetworkStateChanged;
    public static event EventExtensions.EventDelegate? onMenuPageChanged;
    public static event EventExtensions.EventDelegate? OnPageChanged;

    public static Global instance
    {
        get
        {
            if (!Instance.IsAlive) Create();
            return Instance!;
        }
    }

    public static void Create() => Instance = GlobalHelper.SpawnScriptInstance<Global>(PersistentAnchor.Get());

    /// <summary>Run once at start-up: the amount format, the application-state events and the object.</summary>
    public static void Init()
    {
        numberFormat = AmountFormat();
        AppStateEventDispatcher.Create();
        if (!Instance.IsAlive) Create();
        EscapeButtonHandler.Init();
        Scenes.Loaded += ReleaseBootHold;
    }

    /// <summary>Run once by start-up after the tables: the services that need them, the daily calendar and goals among them.</summary>
    public static void LateInit()
    {
        Profile.EnergyManager.Init();
        Missions.ExterminationEnergyManager.Init();
        Missions.DailyManager.Instance.Init();
        Missions.DailyMissionManager.CheckDailyProgress();
        Online.Leaderboards.Init();
        Online.TapjoyManager.Init();
    }

    /// <summary>When the profile was last written, in the device's time zone.</summary>
    public static DateTime GetLastActivity()
    {
        var utc = Profile.PlayerPrefsController.Prefs.timestamp.ToDateTimeFromEpoch();
        return DateTime.SpecifyKind(utc + TimeZoneInfo.Local.GetUtcOffset(utc), DateTimeKind.Local);
    }

    /// <summary>
    /// Opens the privacy policy's page (<see cref="Zelvo.Other.Info.PrivacyPolicy.url"/>) in the player's browser,
    /// and only that: the game's own policy window is not part of it. A build configured with no policy host has no
    /// page to open; the answer says whether a page was opened, so the caller can say the policy another way.
    /// </summary>
    public static bool OpenPolicy()
    {
        var url = Zelvo.Other.Info.PrivacyPolicy.url;
        Engine.App.OpenUrl(url);
        return url.Length > 0;
    }

    public static int maximumEnergy => ModificatorsManager.Instance.GetInt("MaximumEnergy");

    public static int maximumExterminationEnergy => ModificatorsManager.Instance.GetInt("MaximumExtermiantionEnergy");

    /// <summary>The player camera's start field of view; a change reaches the live rifle too, which returns to it after the scope.</summary>
    public static float fpsCameraFOV
    {
        get => FOV;
        set
        {
            FOV = value;
            if (Weapons.Weapon.instance.IsAlive) Weapons.Weapon.instance!.baseFOV = value;
        }
    }

    /// <summary>
    /// While above 0, buttons that wait for interface animations refuse clicks. With resetting on, a positive value
    /// falls back to 0 after 4 seconds.
    /// </summary>
    public static int animationCounter
    {
        get => _animationCounter;
        set
        {
            if (resetC is not null) instance.StopRoutine(resetC);
            resetC = null;
            _animationCounter = value;
            if (canResetCounter && value > 0 && Instance.IsAlive) resetC = Instance!.StartRoutine(ResetAnimationCounter());
        }
    }

    public static void DecreaseAnimationCounter(string name)
    {
        animationCounter--;
        if (animationCounter < 0) animationCounter = 0;
    }

    public static void DisableCounterReseting()
    {
        canResetCounter = false;
        StopReset();
    }

    public static void EnableCounterReseting()
    {
        canResetCounter = true;
        StopReset();
        if (_animationCounter > 0 && Instance.IsAlive) resetC = Instance!.StartRoutine(ResetAnimationCounter());
    }

    public static bool CheckAnimCnt() => _animationCounter < 1;

    public static bool CheckGlobalPopupAnimCnt() => _animationCounter < 1;

    public static MenuPages ActivePage
    {
        get => activePage;
        set
        {
            activePage = value;
            EventExtensions.Fire(OnPageChanged);
            if (value is not (MenuPages.PostGame or MenuPages.Ingame)) EventExtensions.Fire(onMenuPageChanged);
        }
    }

    public static bool IsInMenu() => activePage is not (MenuPages.Ingame or MenuPages.PostGame);

    public static string GetMapName(int mapGroupID) => mapGroupID switch
    {
        1 => "Map1Harbor",
        2 => "Map2City",
        3 => "Map3Desert",
        4 => "Map4Temple",
        5 => "Map5Base",
        _ => "",
    };

    public void CheckNetwork()
    {
        var connected = Device.IsConnected();
        if (connected != lastNetworkState) EventExtensions.Fire(OnNetworkStateChanged, connected);
        lastNetworkState = connected;
    }

    protected override void OnStart() => InvokeRepeating(CheckNetwork, FirstNetworkCheck, NetworkCheckInterval);

    static IEnumerator ResetAnimationCounter()
    {
        yield return Wait.Seconds(CounterResetDelay);
        if (_animationCounter > 0) _animationCounter = 0;
        resetC = null;
    }

    static void StopReset()
    {
        if (resetC is null) return;
        if (Instance.IsAlive) Instance!.StopRoutine(resetC);
        resetC = null;
    }

    /// <summary>
    /// Start-up holds the counter at 1 while it boots. A boot that goes straight to the menu lowers it once the menu
    /// scene is in, so the menu's buttons take clicks; a boot into the first mission leaves that to the mission's HUD.
    /// </summary>
    static void ReleaseBootHold(LoadedScene scene)
    {
        Scenes.Loaded -= ReleaseBootHold;
        if (scene.Name == MenuSceneName) DecreaseAnimationCounter("boot");
    }

    static NumberFormatInfo AmountFormat()
    {
        var format = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        format.NumberGroupSeparator = AmountGroupSeparator;
        return format;
    }
}
