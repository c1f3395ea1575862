using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Profile;

/// <summary>
/// Holds every live wall-clock timer and checks them twice a second against server time. It keeps one timer per
/// running delivery, so registering the saved deliveries twice at start-up still raises each level once.
/// </summary>
public sealed class GameTimers : Component
{
    const float CheckInterval = 0.5f;

    public readonly List<UpgradeTimer> upgrades = [];
    public BaseItemTimer? dailyTimer;
    public BaseItemTimer? survivalReset;
    public BaseItemTimer? freeBoxTimer;
    public readonly List<WeaponLevelTimer> weaponLevels = [];
    public BaseItemTimer? specialOfferTimer;

    static GameTimers? instance;

    /// <summary>The runner, made on first use.</summary>
    public static GameTimers Instance
    {
        get
        {
            if (!instance.IsAlive) Create();
            return instance!;
        }
    }

    /// <summary>Whether a runner exists, without making one.</summary>
    public static bool IsRunning => instance.IsAlive;

    public static void Create()
    {
        if (instance.IsAlive) return;
        instance = CreationHelper.SpawnScriptInstance<GameTimers>(PersistentAnchor.Get());
        instance.Init();
    }

    /// <summary>Registers the saved deliveries and restarts the check; running it again registers nothing twice.</summary>
    public void Init()
    {
        PlayerData.CheckUpgradeImports();
        StopAllRoutines();
        StartRoutine(Check());
    }

    IEnumerator Check()
    {
        while (true)
        {
            // From the end: an ending timer removes itself, and may add or remove others.
            for (var i = upgrades.Count - 1; i >= 0; i--)
                if (i < upgrades.Count && upgrades[i].IsReady()) upgrades[i].EndTimer();
            for (var i = weaponLevels.Count - 1; i >= 0; i--)
                if (i < weaponLevels.Count && weaponLevels[i].IsReady()) weaponLevels[i].EndTimer();
            if (dailyTimer?.IsReady() == true) dailyTimer.EndTimer();
            if (survivalReset?.IsReady() == true) survivalReset.EndTimer();
            if (freeBoxTimer?.IsReady() == true) freeBoxTimer.EndTimer();
            if (specialOfferTimer?.IsReady() == true) specialOfferTimer.EndTimer();
            yield return Wait.Seconds(CheckInterval);
        }
    }

    public void AddNewUpgradeImport(UpgradeTimer item)
    {
        foreach (var held in upgrades)
            if (held.weaponType == item.weaponType && held.gunID == item.gunID && held.part == item.part) return;
        upgrades.Add(item);
    }

    public void AddNewWeaponUpgradeImport(WeaponLevelTimer item)
    {
        foreach (var held in weaponLevels)
            if (held.weaponType == item.weaponType && held.gunID == item.gunID) return;
        weaponLevels.Add(item);
    }

    /// <summary>Drops the part's timers without ending them.</summary>
    public void EndPartUpgradeImport(WeaponType weaponType, int gunID, UpgradableParts partType) =>
        upgrades.RemoveAll(t => t.weaponType == weaponType && t.gunID == gunID && t.part == partType);

    /// <summary>Drops the gun's weapon-level timers without ending them.</summary>
    public void RemoveWeaponLevelImports(WeaponType weaponType, int gunID) =>
        weaponLevels.RemoveAll(t => t.weaponType == weaponType && t.gunID == gunID);

    WeaponLevelTimer? FirstWeaponLevel(WeaponType weaponType, int gunID)
    {
        foreach (var timer in weaponLevels)
            if (timer.weaponType == weaponType && timer.gunID == gunID) return timer;
        return null;
    }

    public void RegisterOnWeaponLevelEnded(WeaponType weaponType, int gunID, Action<WeaponType, int> onEnded) =>
        FirstWeaponLevel(weaponType, gunID)?.Register(onEnded);

    public void DeregisterOnWeaponLevelEnded(WeaponType weaponType, int gunID, Action<WeaponType, int> onEnded) =>
        FirstWeaponLevel(weaponType, gunID)?.Deregister(onEnded);

    public void SkipWeaponLevelImport(WeaponType weaponType, int gunID) => FirstWeaponLevel(weaponType, gunID)?.EndTimer();

    public void StartSurvivalResetTimer(BaseItemTimer timer) => survivalReset = timer;
    public void StartDailyRewardTimer(BaseItemTimer timer) => dailyTimer = timer;

    /// <summary>Puts the special offer's timer in its slot, in place of any earlier one, and reports its start.</summary>
    public void StartSpecialOfferTimer(Economy.SpecialOfferTimer timer)
    {
        specialOfferTimer = timer;
        timer.Started();
    }

    /// <summary>Puts the free box's timer in its slot; an earlier one is dropped without ending, so it grants nothing.</summary>
    public void StartFreeBoxTimer(Economy.FreeBoxTimer timer)
    {
        freeBoxTimer = timer;
        timer.Started();
    }

    /// <summary>Ends the free box's timer now, when one runs, and empties its slot.</summary>
    public void EndFreeBoxTimer()
    {
        freeBoxTimer?.EndTimer();
        freeBoxTimer = null;
    }

    /// <summary>Ends the special offer's timer now, when one runs, and empties its slot.</summary>
    public void EndSpecialOfferTimer()
    {
        specialOfferTimer?.EndTimer();
        specialOfferTimer = null;
    }

    public double GetSecondsToFreebox() => freeBoxTimer?.GetSeconds() ?? 0;
    public double GetSecondsToSpecialOfferEnd() => specialOfferTimer?.GetSeconds() ?? 0;
    public int GetSpecialOfferTimeLeft() => specialOfferTimer is null ? -1 : (int)specialOfferTimer.GetSeconds();

    public void RemoveImportItem(BaseItemTimer item)
    {
        switch (item)
        {
            case UpgradeTimer part: upgrades.Remove(part); break;
            case WeaponLevelTimer level: weaponLevels.Remove(level); break;
            default:
                if (ReferenceEquals(item, dailyTimer) || item.importType == TimerType.DailyReward) dailyTimer = null;
                else if (item.importType == TimerType.SurvivalReset) survivalReset = null;
                else if (ReferenceEquals(item, freeBoxTimer)) freeBoxTimer = null;
                else if (ReferenceEquals(item, specialOfferTimer)) specialOfferTimer = null;
                break;
        }
    }
}
