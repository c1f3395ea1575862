using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;
using Newtonsoft.Json;

namespace Farlane.Profile;

/// <summary>
/// Owns the one profile record and writes it whole as JSON under "FullSnapShot". A change only marks the profile
/// dirty; the record goes out at most once a second and never during a mission, or at the end of the frame when a
/// caller forces it, and always when the game quits. Every write goes to the disk at once, so a crash loses at most
/// what changed since the last write; a damaged store file falls back on its kept copy, and the player is told.
/// </summary>
public sealed partial class PlayerPrefsController : PersistentSingleton<PlayerPrefsController>
{
    public const string fullPrefsName = "FullSnapShot";
    public const string shortPrefsName = "ShortSnapShot";

    /// <summary>Where an unreadable snapshot text is kept, so that nothing the player had is overwritten.</summary>
    public const string unreadablePrefsName = "FullSnapShotUnreadable";

    const float SaveCheckInterval = 0.2f;
    const float MinSecondsBetweenSaves = 1.0f;

    public enum LoadDataType { progress = 0, data = 1, none = 2 }

    public static PrefsContainer? prefsContainer;
    public static bool prefsDirty;
    public static bool forceSave;
    public static float lastSaveTime;
    public static string? saveText;
    public static string? tmpJson;
    public static bool init;
    public static LoadDataType loadDataType = LoadDataType.none;
    public static bool saveInProgress;

    /// <summary>The server time in epoch seconds at start-up.</summary>
    public long lastGame;

    /// <summary>
    /// Set when the profile could not be read as saved: the store's file was damaged and its kept copy was loaded,
    /// or the snapshot text itself was unreadable and was kept aside under <see cref="unreadablePrefsName"/>.
    /// The interface tells the player once it can.
    /// </summary>
    public static bool ProfileRecovered { get; private set; }

    /// <summary>Raised when a load had to recover the profile, with the id of the text that tells the player what happened.</summary>
    public static event Action<string>? Recovered;

    /// <summary>The profile record; only the facade and the store reach it.</summary>
    public static PrefsContainer Prefs => prefsContainer ?? throw new InvalidOperationException("The profile is read before start-up loaded it.");

    public static bool canSave =>
        GameStatusHolder.gameStatus != GameStatus.Ingame && Time.NowF - lastSaveTime > MinSecondsBetweenSaves && prefsDirty;

    /// <summary>Starts the periodic save check once.</summary>
    public static void Init()
    {
        if (init) return;
        init = true;
        Instance!.StartRoutine(SaveCheck());
    }

    static IEnumerator SaveCheck()
    {
        while (true)
        {
            if (canSave && Global.prefsLoaded && Global.dataLoaded) QuickSavePrefs();
            yield return Wait.Seconds(SaveCheckInterval);
        }
    }

    public override void OnLateUpdate()
    {
        if (forceSave) QuickSavePrefs();
    }

    /// <summary>
    /// Quitting writes the profile, so nothing since the last periodic write is lost, the play time included, which
    /// changes without a dirty mark; then the store goes to the disk with the side keys and flags beside it.
    /// </summary>
    protected override void OnQuit()
    {
        QuickSavePrefs();
        DistributedPrefs.Save();
        base.OnQuit();
    }

    public void SavePrefs() => prefsDirty = true;

    public static void ForceSavePrefs()
    {
        forceSave = true;
        prefsDirty = true;
    }

    /// <summary>
    /// Writes the record now. The stored text carries the timestamp of the previous write; the record in memory
    /// then takes the time of this one.
    /// </summary>
    public static void QuickSavePrefs()
    {
        if (!Global.prefsLoaded || prefsContainer is null) return;
        if (!TutorialManager.loaded) TutorialManager.Init();
        prefsContainer.SetTutorial();
        forceSave = false;
        prefsDirty = false;
        lastSaveTime = Time.NowF;
        saveText = ProfileJson.Write(prefsContainer);
        prefsContainer.timestamp = PlayFabConnection.Instance.ServerTime.ToEpochTime();
        DistributedPrefs.SetString(fullPrefsName, saveText);
        DistributedPrefs.Save();
    }

    public static void LoadPrefs() => LoadPrefsLocal(true);

    public static void LoadPrefsLocal(bool setLoaded)
    {
        tmpJson = DistributedPrefs.GetString(fullPrefsName, "");
        if (DistributedPrefs.WasDamaged) Recover(SaveNotices.DamagedText);
        LoadPrefsLate(setLoaded);
    }

    public static void LoadPrefsLate(bool setLoaded)
    {
        var record = ReadSnapshot(tmpJson);
        if (record is null)
        {
            prefsContainer = new PrefsContainer();
            prefsContainer.Init();
        }
        else
        {
            prefsContainer = record;
            var clamped = new List<string>();
            LoadedRanges.ClampAmounts(record, clamped);
            TellClamped(clamped);
            // The sound players already playing, the menu music among them, take the loaded switches at once.
            EventExtensions.Fire(AudioFx.SoundManager.muteSound);
            PlayerData.SetGold(record.gold, true);
            PlayerData.SetDiamonds(record.diamond, true);
        }
        if (setLoaded) Global.prefsLoaded = true;
    }

    /// <summary>
    /// The record of a snapshot text; none for a new player. A value that cannot be read keeps its new player's value
    /// and the rest loads; a text that holds no record at all starts a new profile. Either way the text as it was is
    /// kept aside, so that nothing the player had is overwritten, and the player is told.
    /// </summary>
    static PrefsContainer? ReadSnapshot(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var skipped = new List<string>();
        var restored = new List<string>();
        try
        {
            var record = ProfileJson.ReadWhatCan<PrefsContainer>(text, skipped, LastGoodSnapshot(text), restored);
            if (skipped.Count == 0 && restored.Count == 0) return record;
            var why = skipped.Count > 0
                ? $"{skipped.Count} of its values could not be read and start anew ({string.Join("; ", skipped)})"
                : "";
            if (restored.Count > 0)
                why = (why.Length > 0 ? why + "; " : "") + $"{restored.Count} were taken from the last good save ({string.Join("; ", restored)})";
            KeepAside(text, why);
            Recover(skipped.Count > 0 ? SaveNotices.PartlyReadText : SaveNotices.FromCopyText);
            return record;
        }
        catch (JsonException e)
        {
            KeepAside(text, $"it is not a profile ({e.Message}); a new profile starts");
            Recover(SaveNotices.UnreadableText);
            return null;
        }
    }

    /// <summary>The snapshot of the previous good save, when it differs from the text being read.</summary>
    static string? LastGoodSnapshot(string text) =>
        DistributedPrefs.Local.CopiedString(fullPrefsName) is { Length: > 0 } copied && copied != text ? copied : null;

    static void KeepAside(string text, string why)
    {
        DistributedPrefs.SetString(unreadablePrefsName, text);
        DistributedPrefs.Save();
        Log.Warning($"The saved profile under \"{fullPrefsName}\" was kept under \"{unreadablePrefsName}\": {why}.");
    }

    /// <summary>Start-up reads the snapshot twice; the player hears of a recovery once.</summary>
    static void Recover(string message)
    {
        if (ProfileRecovered) return;
        ProfileRecovered = true;
        SaveNotices.Tell(message);
        Recovered?.Invoke(message);
    }

    /// <summary>Applies the sound switches and reads the side keys, once the data tables are loaded.</summary>
    public static void LoadGameData()
    {
        Options.musicOn = Prefs.musicEnabled;
        Options.soundOn = Prefs.soundEnabled;
        AudioFx.SoundManager.ApplyVolumes();
        PlayerData.energySpentOnMap = SideKeys.ReadMap(PlayerData.EnergySpentOnMapsKey);
        PlayerData.energySpentOnFreelanceMap = SideKeys.ReadMap(PlayerData.EnergySpentOnFreelanceMapsKey);
        PlayerData.lastMissionsSuccessRate = SideKeys.ReadResults(PlayerData.LastMissionsSuccessRateKey);
        PlayerData.latestPlayedTier = Math.Min(Prefs.latestTier, PrefsContainer.Tiers);
        var clamped = new List<string>();
        var lastRank = GameDataHolder.levelUpPrizes.Count > 0 ? GameDataHolder.levelUpPrizes.Keys.Max() : int.MaxValue;
        LoadedRanges.ClampTuned(Prefs, Global.maximumEnergy, Global.maximumExterminationEnergy, lastRank, clamped);
        LoadedRanges.FixEquipped(Prefs, static (type, id) => GameDataHolder.GetGun(type, id) is not null, clamped);
        TellClamped(clamped);
    }

    /// <summary>Values of the loaded profile that lay outside their range were set to the nearest allowed one: logged and told.</summary>
    static void TellClamped(List<string> clamped)
    {
        if (clamped.Count == 0) return;
        Log.Warning($"The saved profile held values outside their range, set to the nearest allowed one: {string.Join("; ", clamped)}.");
        SaveNotices.Tell(SaveNotices.ClampedText);
        prefsDirty = true;
    }

    public static void ResetPrefs()
    {
        prefsContainer = new PrefsContainer();
        prefsContainer.Init();
    }

    public static void DeleteAll()
    {
        DistributedPrefs.DeleteAll();
        DistributedPrefs.Save();
    }

    /// <summary>
    /// Counts gold into the lifetime total and its statistic, sending the statistics at once in the menu; the caller
    /// marks the profile dirty.
    /// </summary>
    public static void AddTotalGoldGained(int amount)
    {
        Prefs.TotalGoldGainedSave = LoadedRanges.Saturated((long)Prefs.TotalGoldGainedSave + amount);
        Leaderboards.UpdateGoldGained(Prefs.TotalGoldGainedSave);
        if (GameStatusHolder.gameStatus == GameStatus.Menu) Leaderboards.SendLeaderboards();
    }
}
