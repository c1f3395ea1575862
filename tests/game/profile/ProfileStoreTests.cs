/*
 * Covers how the profile and its side keys pass between the store and the running game. Most cases
 * put a text in the store after BootHost, call Start and look at what PlayerData, the loaded
 * profile or the timers made of it. Others change the profile after Start and follow the way back:
 * the dirty flag that asks for a save, and the write that reaches the disk. Texts must be set
 * before Start, as the profile and the side keys are read there.
 */
using Farlane.Core;
using Farlane.Engine.Storage;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class ProfileStoreTests
{
    /// <summary>
    /// The snapshot has two items, lacks nearly every other member and has one key the profile does
    /// not know. The short array must grow to the full number of slots with the 7 kept in the
    /// diamonds' place, and the unknown key must not stop the load.
    /// </summary>
    [Fact]
    public void A_snapshot_without_some_members_loads_their_defaults() => Isolated.Run(static () =>
    {
        BootHost();
        DistributedPrefs.SetString(PlayerPrefsController.fullPrefsName, "{\"items\":[{\"amount\":0},{\"amount\":7}],\"noSuchKey\":3}");
        Start();
        var prefs = PlayerPrefsController.Prefs;
        Check(PlayerData.diamonds == 7 && prefs.items.Length == PrefsContainer.ItemSlots, $"{prefs.items.Length} item slots, {PlayerData.diamonds} diamonds");
        Check(prefs.sensitivity == 50 && prefs.soundVolume == 100, $"sensitivity {prefs.sensitivity}, sound {prefs.soundVolume}");
        Check(PlayerData.rank == 1, $"rank {PlayerData.rank}: a missing rank must read as the first, which has a level row");
        Check(Array.TrueForAll(prefs.tierProgress, t => t is not null) && prefs.tierProgress[0]!.unlocked && !prefs.tierProgress[1]!.unlocked,
            "the five tiers are not there with only the first open");
        Check(prefs.ownedSniperRifles.Count == 15 && prefs.ownedShotguns.Count == 10 && prefs.ownedAssaultRifles.Count == 10, "gun lists are short");
        Check(prefs.itemsBackPack is not null && prefs.dailyMissionProgress is not null, "a container is missing");
    });

    /// <summary>
    /// The timer's end and the profile's reset date must be the same moment. The daily hunt date
    /// stays null in the profile until one is chosen, and the getter then answers with a date text
    /// that can be parsed.
    /// </summary>
    [Fact]
    public void A_new_player_starts_with_the_survival_reset_on_its_timer_and_no_daily_hunt_date_of_its_own() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        var prefs = PlayerPrefsController.Prefs;
        var reset = GameTimers.Instance.survivalReset;
        Check(reset is { importType: TimerType.SurvivalReset } && reset.endDate == prefs.survivalResetTime,
            $"survival reset timer {reset?.ToString() ?? "none"}, reset date {prefs.survivalResetTime:o}");
        Check(prefs.lastDailyHuntDate is null && DateTime.TryParse(prefs.GetLastDailyHuntDate(), out _),
            $"a new player's last daily hunt reads \"{prefs.GetLastDailyHuntDate()}\", not the date now");
        prefs.lastDailyHuntDate = "03/15/2024 10:00:00";
        Check(prefs.GetLastDailyHuntDate() == "03/15/2024 10:00:00", "a chosen daily hunt's date is not the one kept");
        // Comes last, as it overwrites the player that the checks above look at.
        prefs.SetTestData(40, []);
        Check((prefs.xp, PlayerData.rank, prefs.energy) == (40, 1, 10), $"test player: xp {prefs.xp}, rank {PlayerData.rank}, energy {prefs.energy}");
    });

    /// <summary>
    /// The text stops in the middle of an item, so it cannot be parsed. The player gets the
    /// starting 1500 gold, and the broken text moves unchanged to a key of its own, where the next
    /// save of the profile does not overwrite it.
    /// </summary>
    [Fact]
    public void An_unreadable_snapshot_is_kept_aside_and_the_player_told() => Isolated.Run(static () =>
    {
        const string Broken = "{\"items\":[{\"amount\":";
        BootHost();
        DistributedPrefs.SetString(PlayerPrefsController.fullPrefsName, Broken);
        Start();
        Check(PlayerData.gold == 1500 && PlayerPrefsController.ProfileRecovered, $"gold {PlayerData.gold}; told: {PlayerPrefsController.ProfileRecovered}");
        Check(DistributedPrefs.GetString(PlayerPrefsController.unreadablePrefsName) == Broken, "the unreadable text was not kept");
    });

    [Fact]
    public void A_forced_save_reaches_the_disk_at_the_end_of_the_frame_even_in_a_mission() => Isolated.Run(static () =>
    {
        var host = BootHost();
        Start();
        // Set after Start, which ends by setting the menu status. In a mission the periodic write
        // is held back, so 120 steps must leave the new gold off the disk.
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        host.Steps(120);
        PlayerData.SetGold(555, true);
        host.Steps(120);
        Check(!OnDisk().Contains("\"amount\":555"), "a periodic write ran during the mission");
        PlayerPrefsController.ForceSavePrefs();
        // One step is all the forced write gets, as it must be out by the end of that frame.
        host.Step();
        Check(OnDisk().Contains("\"amount\":555"), "the forced write did not reach the disk");

        // Opens the store anew on each call, so it shows the file's content and not the values in
        // memory.
        static string OnDisk() => ValueStore.Open(Prefs.FileName).GetString(PlayerPrefsController.fullPrefsName);
    });

    /// <summary>
    /// Each key fails or loads by itself: one is no readable text, one is a readable list where a
    /// map is expected, and one is a proper map, which must survive its neighbours.
    /// </summary>
    [Fact]
    public void Side_keys_are_typed_text_and_an_unreadable_one_starts_empty() => Isolated.Run(static () =>
    {
        BootHost();
        DistributedPrefs.SetString(PlayerData.LastMissionsSuccessRateKey, "not text of a queue");
        DistributedPrefs.SetString(PlayerData.EnergySpentOnMapsKey, GlobalHelper.ObjectToStr(new List<bool> { true }));
        DistributedPrefs.SetString(PlayerData.EnergySpentOnFreelanceMapsKey, GlobalHelper.ObjectToStr(new Dictionary<int, int> { [2] = 9 }));
        Start();
        Check(PlayerData.lastMissionsSuccessRate.Count == 0, "the unreadable queue is not empty");
        Check(PlayerData.energySpentOnMap.Count == 0, "the map of another type is not empty");
        Check(PlayerData.energySpentOnFreelanceMap[2] == 9, "the readable map was lost");

        // One failure and then ten successes make eleven results. Only the last ten are kept, so
        // the failure, being the oldest, must have dropped out.
        PlayerData.SaveLastMissionResult(false);
        for (var i = 0; i < 10; i++) PlayerData.SaveLastMissionResult(true);
        var stored = GlobalHelper.StrToObject<List<bool>>(DistributedPrefs.GetString(PlayerData.LastMissionsSuccessRateKey));
        Check(stored is { Count: 10 } && stored.TrueForAll(r => r), $"the stored results are {string.Join(",", stored ?? [])}");
    });

    /// <summary>
    /// A change that does not set the flag could be lost, since nothing would ask for a save. The
    /// sound slider is the exception here, as its value changes all the time while it is dragged.
    /// </summary>
    [Fact]
    public void Every_change_a_player_makes_marks_the_profile_for_saving_but_a_moving_volume_slider() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        PlayerData.BuyWeapon(1, 3);
        (string change, Action act, bool dirty)[] cases =
        [
            ("accepting the policy", () => PlayerData.acceptedPolicy = true, true),
            ("choosing a leaderboard name", () => PlayerData.playerNameSet = true, true),
            ("reaching a daily-reward day", () => PlayerData.LastDailyReward = 3, true),
            ("winning a wanted mission", () => PlayerData.ResetWantedMission(1), true),
            ("resetting the rifles", PlayerData.ResetOwnedGuns, true),
            ("a mission counting for the daily goal", () => PlayerData.ReportDailyMissionCompleted(7), true),
            ("spending gold", () => PlayerData.SpendGold(30, false, true), true),
            ("moving the sound slider", () => PlayerData.soundVolume = 40, false),
        ];
        foreach (var (change, act, dirty) in cases)
        {
            // Cleared for each case, or the flag left by the case before, or by the purchase
            // above, would pass for this one and the slider could never show false.
            PlayerPrefsController.prefsDirty = false;
            act();
            Check(PlayerPrefsController.prefsDirty == dirty, $"{change}: dirty is {PlayerPrefsController.prefsDirty}, expected {dirty}");
        }
    });
}
