using Farlane.AudioFx;
using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Data;

/// <summary>
/// The boot scene's one start-up object. At creation it fixes what must exist before anything else; when started it
/// works through the start-up a step at a time across frames: game-wide state, the enemies-per-map table, the font
/// cache, every data table, and then the scene change. It outlives the boot scene so that its routine keeps running
/// while the next scene loads. A table that cannot be read stops the start-up with <see cref="Failure"/> set, which the
/// boot screen shows; no other wait has a time-out.
/// </summary>
public sealed class MainLoader : Component
{
    public const string ICloudReadyKey = "iCloudReady";
    public const string ICloudEnabledKey = "iCloudEnabled";
    public const string BoostsSessionUsedKey = "boostsSessionUsed";
    public const string SessionStartKey = "sessionStart";
    public const string CanAutoLogGpsKey = "CanAutoLogGPS";

    const int ICloudReady = 1;
    const int ICloudEnabled = 2;
    const int BoostsSessionUnused = 0;
    const int SessionStarted = 1;
    const float ShortPause = 0.02f;

    /// <summary>Steps of the start-up that count towards <see cref="Progress"/> besides the data tables.</summary>
    const int FixedSteps = 4;

    /// <summary>The games service has answered the sign-in, one way or the other.</summary>
    public static bool PlayGameServicesEnd;

    /// <summary>The back action that <see cref="CloseLoaderReally"/> puts back.</summary>
    public Action? oldBackAction;
    public bool gpsShowed;

    /// <summary>Which bundle configuration address the bundle start-up picks; start-up itself does not read it.</summary>
    public int currentSelectedConfig;

    const int TutorialMission = 1;
    const int TutorialMap = 1;
    const int TutorialScope = 1;
    const string TutorialGunKey = "TutorialGunID";

    /// <summary>The tutorial's first hunt: story mission 1 on the first map.</summary>
    public static GameMissionData TutorialHunt() => new(GameDataHolder.GetMission(TutorialMission), MissionModes.Mission);

    public static string TutorialScene => Global.GetMapName(TutorialMap);

    /// <summary>The loading screen of start-up; it carries a new player into the first mission.</summary>
    public MapLoader? mapLoader;

    /// <summary>
    /// The shaders a new player's first mission draws, compiled one collection a frame while the loading screen still
    /// covers the map, as that road into the first map does not pass through the transition scene that warms them.
    /// </summary>
    public List<ShaderVariantCollection> firstRunCollection = [];

    SceneLoad? sceneLoad;
    int stepsDone;
    int tablesDone;

    /// <summary>How far start-up has come, 0..1, step by step and table by table; 1 once the scene change may begin.</summary>
    public float Progress
    {
        get
        {
            var total = FixedSteps + GameDataHolder.StartupTableCount;
            return Math.Clamp((stepsDone + tablesDone) / (float)total, 0f, 1f);
        }
    }

    /// <summary>Why start-up stopped, or none while it runs or after it finished.</summary>
    public StartupFailure? Failure { get; private set; }

    /// <summary>True once every table is loaded and start-up has reached its scene change.</summary>
    public bool Finished { get; private set; }

    protected override void OnCreated()
    {
        _ = TimeManager.Instance;
        Global.canResetCounter = false;
        Global.animationCounter = 1;
        SceneObject.KeepAcrossScenes();
        PlayerPrefsController.Init();
        StartRoutine(RemoteConfigHelper.Instance.Init());
        StoreSessionFlags();
        Farlane.Devtools.DebugMenu.CreateForDeveloper();
    }

    protected override void OnStart() => StartRoutine(Load);

    protected override void OnDestroyed() => StopAllRoutines();

    /// <summary>Rewritten on every boot, whatever they held before.</summary>
    static void StoreSessionFlags()
    {
        var store = Prefs.Store;
        store.SetInt(ICloudReadyKey, ICloudReady);
        store.SetInt(ICloudEnabledKey, ICloudEnabled);
        store.SetInt(BoostsSessionUsedKey, BoostsSessionUnused);
        store.SetInt(SessionStartKey, SessionStarted);
        store.Save();
    }

    IEnumerator Load()
    {
        yield return null;
        SoundManager.Current?.PlayMenuMusic();
        Global.Init();
        // What every hunt is built from is readied on worker threads while the tables load: the first map is where a
        // new player goes, and the rest share its rig.
        Scenes.PrepareAhead(Global.GetMapName(TutorialMap));
        PlayerPrefsController.LoadPrefsLocal(false);
        PlayerPrefsController.Instance!.lastGame = PlayFabConnection.Instance.ServerTime.ToEpochTime();
        yield return StartRoutine(LoadPrefs());
        stepsDone++;
        if (!TryLoadTable(GameDataHolder.LoadEnemiesOnMap)) yield break;
        stepsDone++;
        yield return Wait.Seconds(ShortPause);
        // Each wait below asks at once and then once a frame, so a flag already up costs no frame.
        while (!Global.prefsLoaded) yield return null;
        PlayerData.sessionCnt += 1;
        TutorialManager.Init();
        TutorialController.Init();
        SetupNotification();
        while (!StringManager.fontCached) yield return null;
        stepsDone++;
        yield return StartRoutine(DataLoadPart());
        if (Failure is not null) yield break;
        PrepareHuntsLater();
        yield return StartRoutine(LoadScenePart());
    }

    /// <summary>
    /// Once the tables are in, every map and the enemies it loads go in line on one worker, so that the hunt chosen in
    /// the menu finds its parts made, or most of them: first the map the player has reached and its enemies, where the
    /// next hunt most likely is; then the other maps, as a map takes longest to build, the reef last; then their enemies.
    /// </summary>
    static void PrepareHuntsLater()
    {
        var reached = PlayerData.latestTier;
        var others = new List<(string Scene, int Group)>();
        for (var map = 1; map <= PrefsContainer.Tiers; map++)
            if (map != reached) others.Add((Global.GetMapName(map), map));
        others.Add((DeveloperStart.UnderwaterScene, GameMissionData.UnderwaterLevel));
        Scenes.PrepareLater(Global.GetMapName(reached));
        Enemies.MissionEnemyBundles.PrepareLater(reached);
        foreach (var (scene, _) in others) Scenes.PrepareLater(scene);
        foreach (var (_, group) in others) Enemies.MissionEnemyBundles.PrepareLater(group);
    }

    /// <summary>The profile a second time, now marked as loaded.</summary>
    static IEnumerator LoadPrefs()
    {
        yield return null;
        PlayerPrefsController.loadDataType = PlayerPrefsController.LoadDataType.none;
        Global.googleDrive = false;
        if (!Global.prefsLoaded) PlayerPrefsController.LoadPrefs();
    }

    IEnumerator DataLoadPart()
    {
        var load = GameDataHolder.InitC();
        // The holder's first frame reads the tuning table; every frame after that is one table.
        var first = true;
        while (Advance(load))
        {
            if (!first) tablesDone++;
            first = false;
            yield return load.Current;
        }
        if (Failure is not null) yield break;
        if (GameDataHolder.loadError is { } error)
        {
            Failure = StartupFailure.From(error);
            yield break;
        }
        tablesDone = GameDataHolder.StartupTableCount;
        while (!GameDataHolder.initialized) yield return null;
        Global.LateInit();
        GameTimers.Instance.Init();
        BackendStart.InitIfAsked();
        Global.dataLoaded = true;
    }

    /// <summary>
    /// A new player goes straight into story mission 1 with the tutorial rifle; the loading screen stays over the map
    /// until the mission's scene start has reached it. Players past the tutorial go to the menu.
    /// </summary>
    IEnumerator LoadScenePart()
    {
        yield return Wait.Seconds(ShortPause);
        stepsDone++;
        Finished = true;
        if (DeveloperStart.TryPlayRequested()) yield break;
        if (TutorialManager.StepIsDone(TutorialStep.QTEWellDone))
        {
            Global.levelToLoad = Global.MenuSceneName;
            // The menu takes no clicks until the cover over it has faded out.
            if (KeepLoader()) MenuControl.InputSuppressedByLoader = true;
            sceneLoad = Scenes.LoadAsync(Global.MenuSceneName);
            if (TutorialManager.IsMainDone()) ShowInterstitial();
            mapLoader?.IsMenuLoad();
            yield return Wait.Seconds(ShortPause);
            while (sceneLoad.Progress < 1f) yield return null;
            Autodestroy();
            yield break;
        }
        // A new start straight into the first hunt has no menu to tell the player of a save that had to be recovered:
        // the message shows over the loading screen, and the hunt loads once it is read.
        if (SaveNotices.ShowBeforePlay()) yield return Wait.Until(static () => !PopupManager.Instance.HasAnyPopups());
        PlayerData.selectedMissionGameData = TutorialHunt();
        PlayerData.SetEquippedGun(ModificatorsManager.Instance.GetInt(TutorialGunKey), TutorialScope, new AddonContentData(), 0f, 0f, 0f, 0f, 0f, 0f);
        yield return Wait.Seconds(ShortPause);
        KeepLoader();
        sceneLoad = Scenes.LoadAsync(TutorialScene);
        foreach (var collection in firstRunCollection)
        {
            if (!collection.IsWarmedUp) collection.WarmUp();
            yield return null;
        }
        mapLoader?.InitMissionWindow();
        MissionInitializer.OnEnd += MapLoaded;
        yield return Wait.Seconds(ShortPause);
        while (sceneLoad.Progress < 1f) yield return null;
    }

    /// <summary>The loading screen stays over the scene change, so that the next scene is uncovered, not cut to.</summary>
    bool KeepLoader()
    {
        if (!mapLoader.IsAlive) return false;
        mapLoader!.SceneObject.KeepAcrossScenes();
        return true;
    }

    /// <summary>The tutorial mission's scene start is complete: the loading screen may uncover it.</summary>
    public void MapLoaded(Template? template, int index)
    {
        mapLoader?.OnLevelInitialized(template, index);
        SoundTutorialFix();
    }

    /// <summary>The first map's sound bed starts under the mission window, as the menu music has nothing to hand over to.</summary>
    public static void SoundTutorialFix() => EventExtensions.Fire(AmbientSound.start);

    /// <summary>
    /// The menu has loaded beneath the loading screen, which now fades out and goes; unless a hunt started meanwhile
    /// took the screen over for its own load.
    /// </summary>
    public void Autodestroy()
    {
        if (mapLoader.IsAlive && mapLoader!.isMenuLoad) mapLoader.FadeAndDestroy();
    }

    /// <summary>Runs a table load of its own; a table that cannot be read stops start-up.</summary>
    bool TryLoadTable(Action load)
    {
        try
        {
            load();
            return true;
        }
        catch (TableException e)
        {
            Stop(e);
            return false;
        }
    }

    /// <summary>One frame of the holder's load; the tuning table, read in its first frame, may fail here.</summary>
    bool Advance(IEnumerator load)
    {
        try
        {
            return load.MoveNext();
        }
        catch (TableException e)
        {
            Stop(e);
            return false;
        }
    }

    void Stop(TableException e)
    {
        Log.Error("[MainLoader] The game data cannot be loaded: " + e.Message);
        Failure = StartupFailure.From(e);
    }

    public static void SetupNotification() => DailyMissionManager.SetupNotif();

    public bool ShowInterstitial() => true;

    public void CloseLoaderReally() => Global.onBackAction = oldBackAction;

    public void CloudStuff()
    {
        if (!gpsShowed && Prefs.Store.GetInt(ICloudReadyKey) != 0) gpsShowed = true;
    }

    public void EndAuthenticatioFailed(string msg)
    {
        Global.googleDrive = false;
        Prefs.Store.SetInt(CanAutoLogGpsKey, 0);
    }

    // The games-service sign-in of a phone: the desktop has no such service, and these do nothing.
    public void SuccessAuthentication(string msg) { }

    public void OnGoogleSignOut() { }

    public void GoogleAuthSuccessfull() { }

    public void GoogleAuthFailed() { }

    public void LoginToGoogle() { }

    public void AuthenticationFinish(bool success) { }

    public void LogoutFromGoogle() { }
}
