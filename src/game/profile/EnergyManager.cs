using System.Collections;
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Online;
using Zelvo.ProjectModificators;

namespace Farlane.Profile;

/// <summary>
/// Refills energy by one unit a period, up to the maximum. The start of the current period is kept in the store, in
/// UTC server time, so that periods that passed while the game was closed or paused are credited when it returns;
/// the rest of the period then counts down second by second.
/// </summary>
public sealed class EnergyManager : Component
{
    public const string refillStartTimePrefs = "RefillStartTimePrefs";
    /// <summary>Names of keys that earlier versions kept; nothing reads or writes them now.</summary>
    public const string energyRefillTimePrefs = "EnergyRefillTimePrefs";
    public const string currentRefillTimePrefs = "CurrentRefillTimePrefs";
    const string RefillTimeKey = "EnergyRefillTime";
    const string StoredDateFormat = "yyyy-MM-dd'T'HH:mm:ss'Z'";
    const float TickSeconds = 1f;

    public delegate void TimerChanged(float timeLeft);

    public static event Action? onEnergyRefill;
    public static event TimerChanged? onTimeChange;
    public static float timeLeft;
    public static bool energyTimerActive;

    static EnergyManager? instance;
    Routine? energyTimerC;

    public static EnergyManager Instance
    {
        get
        {
            if (!instance.IsAlive) Create();
            return instance!;
        }
    }

    public static void Create()
    {
        if (!instance.IsAlive) instance = GlobalHelper.SpawnScriptInstance<EnergyManager>(PersistentAnchor.Get());
    }

    public static void Init()
    {
        AppStateEventDispatcher.WillResume += GameWillResume;
        AppStateEventDispatcher.WillPause += GameWillPause;
        AppStateEventDispatcher.WillPause += GameLoseFocus;
        AppStateEventDispatcher.WillQuit += SetNotification;
        StartEnergyTimer();
    }

    static int RefillSeconds => ModificatorsManager.Instance.GetInt(RefillTimeKey);

    public static void StartEnergyTimer()
    {
        if (PlayerData.energy >= Global.maximumEnergy || energyTimerActive) return;
        energyTimerActive = true;
        var manager = Instance;
        manager.StopRoutine(manager.energyTimerC);
        manager.energyTimerC = manager.StartRoutine(manager.Refill());
    }

    public static void StopEnergyCounter()
    {
        if (instance.IsAlive) instance!.StopRoutine(instance.energyTimerC);
        DistributedPrefs.DeleteKey(refillStartTimePrefs);
        energyTimerActive = false;
    }

    /// <summary>Leaves the routine running; the resume starts a new one that catches up from the stored start.</summary>
    public static void GameWillPause() => energyTimerActive = false;

    public static void GameWillResume() => StartEnergyTimer();

    /// <summary>Does nothing: no refill notification is scheduled when the game loses focus.</summary>
    public static void GameLoseFocus() { }

    /// <summary>Does nothing: no refill notification is scheduled when the game quits.</summary>
    public static void SetNotification() { }

    public static float GetTimeLeft() => timeLeft;

    public static DateTime GetRefillDate() =>
        StoredStart() is { } start
            ? start.AddSeconds((double)RefillSeconds * (Global.maximumEnergy - PlayerData.energy))
            : PlayFabConnection.Instance.ServerTime;

    /// <summary>The stored period start; a missing or unreadable one counts as none.</summary>
    static DateTime? StoredStart()
    {
        var text = DistributedPrefs.GetString(refillStartTimePrefs, "");
        return DateTime.TryParseExact(text, StoredDateFormat, CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var start) ? start : null;
    }

    static void StoreStart(DateTime start) =>
        DistributedPrefs.SetString(refillStartTimePrefs, start.ToString(StoredDateFormat, CultureInfo.InvariantCulture));

    IEnumerator Refill()
    {
        if (PlayerData.energy == Global.maximumEnergy) yield break;
        var period = RefillSeconds;
        timeLeft = period;
        if (StoredStart() is not { } start)
        {
            StoreStart(PlayFabConnection.Instance.ServerTime);
        }
        else
        {
            // A clock set back before the stored start would make the unit wait that much longer; the period then
            // starts again from now, which costs the player no more than the part of it already waited.
            var elapsed = Math.Max(0, (PlayFabConnection.Instance.ServerTime - start).TotalSeconds);
            var gained = RefillCatchUp.Units(period, Global.maximumEnergy - PlayerData.energy, ref elapsed);
            PlayerData.AddEnergy(gained);
            if (gained > 0) onEnergyRefill?.Invoke();
            if (PlayerData.energy >= Global.maximumEnergy)
            {
                energyTimerActive = false;
                DistributedPrefs.DeleteKey(refillStartTimePrefs);
                yield break;
            }
            timeLeft = (float)(period - elapsed);
            StoreStart(PlayFabConnection.Instance.ServerTime.AddSeconds(-elapsed));
        }
        while (timeLeft > 0)
        {
            timeLeft -= TickSeconds;
            yield return Wait.Seconds(TickSeconds);
            onTimeChange?.Invoke(timeLeft);
        }
        energyTimerActive = false;
        DistributedPrefs.DeleteKey(refillStartTimePrefs);
        PlayerData.AddEnergy(1);
        onEnergyRefill?.Invoke();
    }
}
