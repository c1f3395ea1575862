/*
 * Puts the save through two kinds of trouble. RefusedSaves blocks the file that a save writes
 * first, saves twice, lifts the block and lets the game retry by itself. The clock cases run two
 * processes on one folder: SaveRunningWaits leaves energy and two deliveries running and quits,
 * then the second process shifts the clock by a year before Start, so the load meets dates far
 * ahead or long past. Expected delivery times come from the game's tables, not from fixed numbers.
 */
using Farlane.Data;
using Farlane.Engine.Storage;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

/// <summary>A data folder that refuses writes or has no room left, and a calendar moved a year either way.</summary>
public class SaveTroubleTests
{
    const string BackFolder = "clock-back";
    const string ForwardFolder = "clock-forward";
    const int Sniper = (int)WeaponType.SniperRifle;
    static readonly TimeSpan year = TimeSpan.FromDays(365);

    /// <summary>
    /// On Linux /dev/full accepts being opened but fails each write for lack of space. A link to it
    /// in the pending file's place gives the save a full disk without filling one.
    /// </summary>
    [Fact]
    public void A_full_disk_is_told_once_keeps_the_last_good_save_and_the_next_save_after_it_goes_out() =>
        Isolated.Run(static () => RefusedSaves(static pending => File.CreateSymbolicLink(pending, "/dev/full")));

    /// <summary>
    /// A directory that already has the pending file's name cannot be opened as a file, so the save
    /// fails before it writes a byte.
    /// </summary>
    [Fact]
    public void A_folder_that_refuses_writes_is_told_once_keeps_the_last_good_save_and_the_next_save_after_it_goes_out() =>
        Isolated.Run(static () => RefusedSaves(static pending => Directory.CreateDirectory(pending)));

    /// <summary><paramref name="block"/> makes the file that a save writes first impossible to write.</summary>
    static void RefusedSaves(Action<string> block)
    {
        var host = BootHost();
        Start();
        PlayerData.SetGold(4321, true);
        PlayerPrefsController.QuickSavePrefs();
        // Must match the name the store gives its pending file; with another name the block would
        // stop nothing.
        var pending = Prefs.Store.Path + ".new";
        block(pending);

        // Two refused saves with different amounts: the notice must come once, not once per
        // failure, and the later retry must write 6666, not the 5555 that was refused first.
        PlayerData.SetGold(5555, true);
        PlayerPrefsController.QuickSavePrefs();
        PlayerData.SetGold(6666, true);
        PlayerPrefsController.QuickSavePrefs();
        Check(SavedGold() == 4321, $"the file holds {SavedGold()} gold while the disk refuses");
        Check(SaveNotices.Pending.Count(text => text == SaveNotices.FailedText) == 1, $"told: {string.Join(", ", SaveNotices.Pending)}");

        // The block is a directory in one case and a link in the other. Deleting the link leaves
        // its target alone.
        if (Directory.Exists(pending)) Directory.Delete(pending);
        else File.Delete(pending);
        // Nothing changes meanwhile: the refused save is tried again by itself until it lands.
        host.Steps(150);
        Check(SavedGold() == 6666, $"the file holds {SavedGold()} gold once the disk takes writes again");
        Check(SaveNotices.Pending.Count(text => text == SaveNotices.FailedText) == 1, $"told again: {string.Join(", ", SaveNotices.Pending)}");
    }

    /// <summary>
    /// Reads the gold from a newly opened store, so it is the amount on the disk, whatever
    /// PlayerData says.
    /// </summary>
    static int SavedGold() => ProfileJson.Read<PrefsContainer>(ValueStore.Open(Prefs.FileName).GetString(PlayerPrefsController.fullPrefsName)).gold;

    [Fact]
    public void A_clock_set_back_a_year_loses_nothing_and_waits_no_longer_than_a_full_period()
    {
        Isolated.Run(static () => SaveRunningWaits(BackFolder));
        Isolated.Run(static () =>
        {
            var host = BootHost(FolderOf(BackFolder));
            // Before Start, so the saved dates lie about a year ahead when the waits are loaded.
            // The time passed is then negative and must give no energy: 27 is the amount left at
            // the quit.
            host.Clock.Skip(-year);
            Start();
            Check(PlayerData.gold == 4321 && PlayerData.energy == 27, $"{PlayerData.gold} gold, {PlayerData.energy} energy");
            // 300 s a unit: the wait starts again, never a year long.
            Check(EnergyManager.timeLeft is > 0 and <= 300, $"the next unit of energy is {EnergyManager.timeLeft} s away");
            var gun = PlayerData.GetOwnedWeaponData(Sniper, 2)!;
            Check(gun.gripUpgradeLvl.importState == ImportState.Importing && gun.gripUpgradeLvl.level == 1, "the grip's delivery was lost");
            Check(gun.levelImportState == ImportState.Importing, "the weapon level's delivery was lost");
            // Each delivery starts again, a whole delivery of its table row from now, never a year long.
            var grip = GripDelivery();
            Check(gun.gripUpgradeLvl.SecondsToImport() is var gripLeft && gripLeft > 0 && gripLeft <= grip,
                $"the grip arrives in {gun.gripUpgradeLvl.SecondsToImport()} s; a whole delivery is {grip} s");
            // Looks up the table row for the level under way, whose waitTime is the longest that
            // the restarted delivery may take.
            GameDataHolder.GetGun(Sniper, 2)!.GetNextWeaponLevel(gun.GetWeaponLevel(), out var level);
            Check(gun.SecondsToLevelImport() is var levelLeft && levelLeft > 0 && levelLeft <= level.waitTime,
                $"the weapon level arrives in {gun.SecondsToLevelImport()} s; a whole delivery is {level.waitTime} s");
            // A second of play, in which the timers could wrongly end a delivery whose dates no
            // longer fit the clock.
            host.Steps(60);
            Check(gun.gripUpgradeLvl.level == 1 && gun.GetWeaponLevel() == 1, "a restarted delivery ended at once");
            host.Dispose();
            Directory.Delete(host.DataFolder, recursive: true);
        });
    }

    /// <summary>
    /// A year is far more than the three missing units of energy need, so the refill must stop at
    /// 30. Once arrived, the grip goes back to NoImport but the weapon's level to ReadyForImport.
    /// </summary>
    [Fact]
    public void A_clock_set_forward_a_year_ends_every_wait_and_loses_nothing_else()
    {
        Isolated.Run(static () => SaveRunningWaits(ForwardFolder));
        Isolated.Run(static () =>
        {
            var host = BootHost(FolderOf(ForwardFolder));
            host.Clock.Skip(year);
            Start();
            host.Steps(60);
            Check(PlayerData.gold == 4321 && PlayerData.energy == 30, $"{PlayerData.gold} gold, {PlayerData.energy} energy");
            var gun = PlayerData.GetOwnedWeaponData(Sniper, 2)!;
            Check(gun.gripUpgradeLvl.level == 2 && gun.gripUpgradeLvl.importState == ImportState.NoImport, "the grip did not arrive");
            Check(gun.GetWeaponLevel() == 2 && gun.levelImportState == ImportState.ReadyForImport, "the weapon level did not arrive");
            host.Dispose();
            Directory.Delete(host.DataFolder, recursive: true);
        });
    }

    /// <summary>A player with gold, a rifle whose grip and next level are on their way and energy refilling, who quits.</summary>
    static void SaveRunningWaits(string test)
    {
        var host = BootHost(FreshFolder(test));
        Start();
        PlayerData.SetGold(4321, true);
        PlayerData.BuyWeapon(Sniper, 2);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, 2));
        var gun = PlayerData.GetOwnedWeaponData(Sniper, 2)!;
        // The grip's first level comes at once; the second is delivered.
        gun.UpgradePart(UpgradableParts.Grip);
        // Follows the first upgrade, because GripDelivery gives the time of the step from level 1
        // to level 2.
        gun.StartImport(UpgradableParts.Grip, GripDelivery());
        GameDataHolder.GetGun(Sniper, 2)!.GetNextWeaponLevel(gun.GetWeaponLevel(), out var level);
        gun.StartLevelImport(level.waitTime);
        PlayerData.SpentEnergy(3, 1, MissionModes.Mission);
        // The quit saves the running waits for the process that comes next.
        host.Dispose();
    }

    /// <summary>
    /// The table's delivery time for the grip after level 1, used both to start the delivery and to
    /// check it, so the two agree if the table changes. The tables must be loaded, so it is called
    /// only after Start.
    /// </summary>
    static int GripDelivery() => GameDataHolder.GetNextPart(WeaponType.SniperRifle, 2, UpgradableParts.Grip, 1)!.importTime;
}
