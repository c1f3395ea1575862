/*
 * Handles the gold, diamonds, energy, experience and items of the profile. Rewards enter through
 * AddItem or AddRewardWithoutAnim, which choose a path by item id. Gold and diamonds end in
 * SetGold and SetDiamonds, and both energies in their property setters, so the value, the event
 * and the dirty mark are dealt with in one place for each. Sums and differences are worked out in
 * long and brought back to int by LoadedRanges.Saturated, so that a large amount does not wrap
 * around.
 */
using Farlane.Data;
using Farlane.Economy;

namespace Farlane.Profile;

/// <summary>
/// The one way into the profile: every change ends by marking it dirty, and the store writes it later. Change events
/// fire after the value changed and before the dirty mark. The facade reads the store's current record on every
/// call, so after a load or a reset it acts on the new record.
/// </summary>
public static partial class PlayerData
{
    /// <summary>
    /// Raised for gold, and hardChanged for diamonds, only when the caller asks for it. The event
    /// is static, so a listener stays referenced until it unsubscribes.
    /// </summary>
    public static event Action? softChanged;
    public static event Action? hardChanged;
    /// <summary>
    /// Raised by every set of energy, even one that leaves the value as it was.
    /// </summary>
    public static event Action? onEnergyChanged;
    public static event Action? onExterminationEnergyChanged;

    /// <summary>
    /// Throws InvalidOperationException until a record has been loaded or reset into place, so
    /// nothing here that needs the record can run earlier.
    /// </summary>
    static PrefsContainer Prefs => PlayerPrefsController.Prefs;

    /// <summary>
    /// Without a controller instance this does nothing: the change stays in the record, but no
    /// dirty mark is set.
    /// </summary>
    public static void Save() => PlayerPrefsController.Instance?.SavePrefs();

    /// <summary>
    /// Raises no change event, so a display that follows the events keeps its old numbers until it
    /// is refreshed.
    /// </summary>
    public static void ResetPrefs() => PlayerPrefsController.ResetPrefs();

    public static int GetItem(int no) => Prefs.GetItem(no);

    public static void SetItem(int no, int value)
    {
        Prefs.SetItem(no, value);
        Save();
    }

    public static void AddToItem(int no, int value, bool gifted)
    {
        Prefs.AddItem(no, value);
        Save();
    }

    /// <summary>Where every reward, pack and purchase lands, routed by item id.</summary>
    public static void AddItem(int rewardID, int amount)
    {
        // An id without a case of its own is still a valid cast and falls to default, where it is
        // stored as a plain item.
        switch ((ItemId)rewardID)
        {
            case ItemId.Diamonds: AddDiamonds(amount, false, true); break;
            case ItemId.XP: xp = LoadedRanges.Saturated((long)xp + amount); break;
            case ItemId.Gold: AddGold(amount, false, true); break;
            // Energy above the maximum is lost: with a maximum of 10, adding 5 to 8 gives 10.
            case ItemId.Energy: AddEnergy(amount); break;
            case ItemId.ExterminationEnergy: AddExterminationEnergy(amount); break;
            default: AddToItem(rewardID, amount, false); break;
        }
    }

    /// <summary>The same routing without currency events; a negative gold or diamond amount is spent.</summary>
    public static void AddRewardWithoutAnim(int rewardID, int amount)
    {
        switch ((ItemId)rewardID)
        {
            case ItemId.Diamonds when amount < 0: SpendDiamonds(amount, false, false); break;
            case ItemId.Diamonds: AddDiamonds(amount, false, false); break;
            // A negative amount must not reach AddGold, which would take it off the lifetime total
            // as well. Here -50 lowers the balance by 50 and leaves that total alone.
            case ItemId.Gold when amount < 0: SpendGold(amount, false, false); break;
            case ItemId.Gold: AddGold(amount, false, false); break;
            // Energy sent on from here still raises its event, because the energy setter has no
            // silent form.
            default: AddItem(rewardID, amount); break;
        }
    }

    public static int gold => Prefs.gold;
    public static int diamonds => Prefs.diamond;

    public static void SetGold(int amount, bool raiseChangeEvent)
    {
        // Stores the amount as given; the sums are brought into range by the callers AddGold and
        // SpendGold.
        Prefs.gold = amount;
        if (raiseChangeEvent) softChanged?.Invoke();
        Save();
    }

    public static void SetDiamonds(int amount, bool raiseChangeEvent)
    {
        Prefs.diamond = amount;
        if (raiseChangeEvent) hardChanged?.Invoke();
        Save();
    }

    public static void AddGold(int amount, bool addToBalance, bool raiseChangeEvent)
    {
        // Only gold has a lifetime total, so AddDiamonds has no such step.
        PlayerPrefsController.AddTotalGoldGained(amount);
        SetGold(LoadedRanges.Saturated((long)Prefs.gold + amount), raiseChangeEvent);
    }

    public static void AddDiamonds(int amount, bool addToBalance, bool raiseChangeEvent) =>
        SetDiamonds(LoadedRanges.Saturated((long)Prefs.diamond + amount), raiseChangeEvent);

    /// <summary>Spends without checking the balance: callers test affordability first.</summary>
    public static void SpendGold(int amount, bool addToBalance, bool raiseChangeEvent) =>
        SetGold(LoadedRanges.Saturated(Prefs.gold - Math.Abs((long)amount)), raiseChangeEvent);

    /// <summary>
    /// The sign of the amount is ignored: 30 and -30 both take 30 diamonds. The cast to long comes
    /// before Math.Abs, which would throw for int.MinValue as an int.
    /// </summary>
    public static void SpendDiamonds(int amount, bool addToBalance, bool raiseChangeEvent) =>
        SetDiamonds(LoadedRanges.Saturated(Prefs.diamond - Math.Abs((long)amount)), raiseChangeEvent);

    /// <summary>Kept within 0 and the tuned maximum; below the maximum the refill runs, at it the refill stops.</summary>
    public static int energy
    {
        get => Prefs.energy;
        set
        {
            Prefs.energy = Math.Clamp(value, 0, Global.maximumEnergy);
            onEnergyChanged?.Invoke();
            // Tests the stored, clamped value, so setting 12 with a maximum of 10 stores 10 and
            // stops the refill.
            if (Prefs.energy < Global.maximumEnergy) EnergyManager.StartEnergyTimer();
            else EnergyManager.StopEnergyCounter();
            Save();
        }
    }

    public static int exterminationEnergy
    {
        get => Prefs.exterminationEnergy;
        set
        {
            // Follows the same steps as energy, with a maximum, an event and a timer of its own,
            // so the two refills run independently.
            Prefs.exterminationEnergy = Math.Clamp(value, 0, Global.maximumExterminationEnergy);
            onExterminationEnergyChanged?.Invoke();
            if (Prefs.exterminationEnergy < Global.maximumExterminationEnergy) Missions.ExterminationEnergyManager.StartEnergyTimer();
            else Missions.ExterminationEnergyManager.StopEnergyCounter();
            Save();
        }
    }

    public static void AddEnergy(int energyGained) => energy = LoadedRanges.Saturated((long)energy + energyGained);
    public static void AddExterminationEnergy(int energyGained) => exterminationEnergy = LoadedRanges.Saturated((long)exterminationEnergy + energyGained);
    /// <summary>
    /// Takes 3 off for both 3 and -3. Spending 5 out of 2 ends at 0 through the clamp in the
    /// setter, with no sign to the caller that energy fell short.
    /// </summary>
    public static void SpentEnergy(int energyToSpent, int mapNo, Missions.MissionModes mode) => energy = LoadedRanges.Saturated(energy - Math.Abs((long)energyToSpent));
    public static void SpentExterminationEnergy(int energyToSpent, int mapNo, Missions.MissionModes mode) => exterminationEnergy = LoadedRanges.Saturated(exterminationEnergy - Math.Abs((long)energyToSpent));

    public static void RefreshEnergy()
    {
        energy = Global.maximumEnergy;
        // Forces the write, so the refill is saved at the next late update even during a mission.
        PlayerPrefsController.ForceSavePrefs();
    }

    public static int xp
    {
        get => Prefs.xp;
        // Only stores the number: xpCurrentLevel and rank do not follow from it and have to be set
        // by the caller.
        set { Prefs.xp = value; Save(); }
    }

    public static int xpCurrentLevel
    {
        get => Prefs.xpCurrentLevel;
        set { Prefs.xpCurrentLevel = value; Save(); }
    }

    public static int rank
    {
        get => Prefs.RankSave;
        // Takes the value unbounded; LoadGameData hands the highest key of levelUpPrizes to
        // ClampTuned as the last rank when a profile is loaded.
        set { Prefs.RankSave = value; Save(); }
    }
}
