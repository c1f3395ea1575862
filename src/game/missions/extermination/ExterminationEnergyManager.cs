using System.Collections;
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Missions;

/// <summary>
/// Refills the extermination energy by one unit a period, up to its maximum. The start of the running period is kept
/// in the store as the server-derived local time, so periods that passed while the game was closed or paused are
/// credited when it comes back; the rest of the period then counts down second by second.
/// </summary>
public sealed class ExterminationEnergyManager : Component
{
    public const string refillStartTimePrefs = "ExterminationRefillStartTimePrefs";
    public const string refillTimeKey = "ExtermiantionEnergyRefillTime";

    /// <summary>
    /// The stored start is written and read in one fixed form whatever the player's language, so a change of the
    /// device's date format never breaks the catch-up.
    /// </summary>
    const string StoredDateFormat = "yyyy-MM-dd'T'HH:mm:ss";
    const float TickSeconds = 1f;

    public delegate void TimerChanged(float timeLeft);

    public static event TimerChanged? onTimeChange;
    public static event Action? onEnergyRefill;
    public static float timeLeft;
    public static bool energyTimerActive;

    static ExterminationEnergyManager? manager;
    Routine? energyTimerC;

    public static ExterminationEnergyManager instance
    {
        get
        {
            if (!manager.IsAlive) Create();
            return manager!;
        }
    }

    public static void Create()
    {
        if (!manager.IsAlive) manager = GlobalHelper.SpawnScriptInstance<ExterminationEnergyManager>(PersistentAnchor.Get());
    }

    public static void Init()
    {
        AppStateEventDispatcher.WillResume += GameWillResume;
        AppStateEventDispatcher.WillPause += GameWillPause;
        AppStateEventDispatcher.WillPause += GameLoseFocus;
        AppStateEventDispatcher.WillQuit += SetNotification;
        StartEnergyTimer();
    }

    static int RefillSeconds => ModificatorsManager.Instance.GetInt(refillTimeKey);
    static int Maximum => Global.maximumExterminationEnergy;
    static DateTime Now => PlayFabConnection.Instance.ServerPlayerTime;

    public static void StartEnergyTimer()
    {
        if (PlayerData.exterminationEnergy >= Maximum || energyTimerActive) return;
        energyTimerActive = true;
        var host = instance;
        host.StopRoutine(host.energyTimerC);
        host.energyTimerC = host.StartRoutine(host.EnergyTimer());
    }

    public static void StopEnergyCounter()
    {
        if (manager.IsAlive) manager!.StopRoutine(manager.energyTimerC);
        DistributedPrefs.DeleteKey(refillStartTimePrefs);
        energyTimerActive = false;
    }

    /// <summary>Leaves the routine running; the resume replaces it and catches up from the stored start.</summary>
    public static void GameWillPause() => energyTimerActive = false;

    public static void GameWillResume() => StartEnergyTimer();

    /// <summary>Does nothing: no refill notification is scheduled when the game loses focus.</summary>
    public static void GameLoseFocus() { }

    /// <summary>Does nothing: no refill notification is scheduled when the game quits.</summary>
    public static void SetNotification() { }

    public static float GetTimeLeft() => timeLeft;

    /// <summary>When the energy will be full; now when no refill is pending.</summary>
    public static DateTime GetRefillDate() =>
        StoredStart() is { } start ? start.AddSeconds((double)RefillSeconds * (Maximum - PlayerData.exterminationEnergy)) : Now;

    /// <summary>The stored period start; a missing or unreadable one counts as none, and the period starts afresh.</summary>
    static DateTime? StoredStart()
    {
        var text = DistributedPrefs.GetString(refillStartTimePrefs, "");
        return DateTime.TryParseExact(text, StoredDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
            ? DateTime.SpecifyKind(start, DateTimeKind.Local)
            : null;
    }

    static void StoreStart(DateTime start) =>
        DistributedPrefs.SetString(refillStartTimePrefs, start.ToString(StoredDateFormat, CultureInfo.InvariantCulture));

    public IEnumerator EnergyTimer()
    {
        if (PlayerData.exterminationEnergy == Maximum) yield break;
        var period = RefillSeconds;
        timeLeft = period;
        if (StoredStart() is not { } start) StoreStart(Now);
        else
        {
            // A clock set back before the stored start starts the period again from now, as the energy's refill does.
            var elapsed = Math.Max(0, (Now - start).TotalSeconds);
            var gained = RefillCatchUp.Units(period, Maximum - PlayerData.exterminationEnergy, ref elapsed);
            PlayerData.AddExterminationEnergy(gained);
            if (gained > 0) onEnergyRefill?.Invoke();
            if (PlayerData.exterminationEnergy >= Maximum)
            {
                energyTimerActive = false;
                DistributedPrefs.DeleteKey(refillStartTimePrefs);
                yield break;
            }
            timeLeft = (float)(period - elapsed);
            StoreStart(Now.AddSeconds(-elapsed));
        }
        while (timeLeft > 0)
        {
            timeLeft -= TickSeconds;
            yield return Wait.Seconds(TickSeconds);
            onTimeChange?.Invoke(timeLeft);
        }
        energyTimerActive = false;
        DistributedPrefs.DeleteKey(refillStartTimePrefs);
        PlayerData.AddExterminationEnergy(1);
        onEnergyRefill?.Invoke();
    }
}
