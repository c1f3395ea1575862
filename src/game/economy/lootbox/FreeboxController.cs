using System.Globalization;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>
/// Keeps whether a free box can be opened. The end of the wait is stored as invariant round-trip text, so a change
/// of the machine's language between runs reads it back the same; the menu's badge shows while a box waits.
/// </summary>
public sealed class FreeboxController : Component
{
    public const string AddTimeKey = "freeBoxAddTime";

    public static FreeboxController? instance;
    public static bool freeboxAvailable;

    public DateTime freeBoxAddTime;
    public SceneObject? indicator;
    public Freebox? currentFreebox;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnStart()
    {
        indicator?.SetActive(false);
        var text = Prefs.Store.GetString(AddTimeKey, "");
        if (text.Length == 0)
        {
            SetNewStartTime();
            return;
        }
        if (!TryReadDate(text, out freeBoxAddTime))
        {
            Farlane.Engine.Log.Warning($"The stored end of the free box's wait \"{text}\" cannot be read; a new wait starts.");
            SetNewStartTime();
            return;
        }
        if (freeBoxAddTime < PlayFabConnection.Instance.ServerTime)
        {
            EndFreeBoxTimer();
            return;
        }
        if (LongerThanAWait(freeBoxAddTime - PlayFabConnection.Instance.ServerTime))
        {
            // Only a clock set back since the wait began leaves more than a whole wait to go: it starts again from now.
            Farlane.Engine.Log.Info($"The free box's wait ended at {text}, further off than a whole wait; the clock was set back, and a new wait starts.");
            SetNewStartTime();
            return;
        }
        freeboxAvailable = false;
        StartTimer();
    }

    static bool LongerThanAWait(TimeSpan left) =>
        Global.dataLoaded && GameDataHolder.freebox.TryGetValue(PlayerData.latestTier, out var row) && left.TotalSeconds > row.freeboxWaitTime;

    /// <summary>Reads the stored date: the round-trip form this game writes, in UTC.</summary>
    public static bool TryReadDate(string text, out DateTime date)
    {
        if (!DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out date)) return false;
        if (date.Kind != DateTimeKind.Utc) date = date.ToUniversalTime();
        return true;
    }

    public static string WriteDate(DateTime date) => DateTime.SpecifyKind(date, DateTimeKind.Utc).ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Starts the wait of the player's tier from now: the row one above the one whose contents the box gives.</summary>
    public void SetNewStartTime()
    {
        freeBoxAddTime = PlayFabConnection.Instance.ServerTime;
        if (!Global.dataLoaded) return;
        currentFreebox = GameDataHolder.freebox[PlayerData.latestTier];
        freeBoxAddTime = freeBoxAddTime.AddSeconds(currentFreebox.freeboxWaitTime);
        Prefs.Store.SetString(AddTimeKey, WriteDate(freeBoxAddTime));
        Prefs.Store.Save();
        freeboxAvailable = false;
        StartTimer();
    }

    void StartTimer() => GameTimers.Instance.StartFreeBoxTimer(new FreeBoxTimer(freeBoxAddTime));

    public void SetFreeboxClaimed()
    {
        freeboxAvailable = false;
        SetNewStartTime();
        indicator?.SetActive(false);
    }

    public static void EndFreeBoxTimer()
    {
        freeboxAvailable = true;
        if (instance.IsAlive) instance!.indicator?.SetActive(true);
    }

    public static double GetSecondsToFreeBox() => GameTimers.Instance.GetSecondsToFreebox();

    public void SetFreeboxAvailable()
    {
        GameTimers.Instance.EndFreeBoxTimer();
        EndFreeBoxTimer();
    }

    public void Log(string logText)
    {
        // Writes nothing: the keeper's log line has no reader.
    }
}
