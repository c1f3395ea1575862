/*
 * Plays a quit and a restart with two Isolated.Run calls that share a data folder by name. The
 * first call boots on an emptied folder, changes the profile and disposes the host, which is the
 * quit and writes the profile. The second boots on the same folder, may move the clock or damage
 * the file, and only then calls Start, which loads what it finds. The damaged-profile cases need
 * no second process: they write the store by hand and run the loading steps themselves.
 */
using Farlane.Engine.Storage;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

/// <summary>Two processes in turn on one data folder: the first plays and quits, the second starts again.</summary>
public class ProfileRestartTests
{
    /// <summary>
    /// Each test has a folder name of its own, because FreshFolder deletes what is there and would
    /// otherwise wipe the other test's save.
    /// </summary>
    const string RestartFolder = "restart";
    const string DamagedFolder = "damaged";
    const int Sniper = (int)WeaponType.SniperRifle;

    /// <summary>
    /// Follows one clock through the restart. The grip needs 1000 s: 650 s pass while the game is
    /// closed, 349 s more make 999, and 2 s more make 1001, past its end date. The energy, short by
    /// 3 when the player quits, regains two units in the first 600 s.
    /// </summary>
    [Fact]
    public void Currencies_a_gun_and_a_running_delivery_survive_a_quit_and_end_once_the_clock_has_moved_on()
    {
        Isolated.Run(static () =>
        {
            // Only the first process may empty the folder; the second asks for its path with
            // FolderOf, so that the save is still there.
            var host = BootHost(FreshFolder(RestartFolder));
            Start();
            PlayerData.SetGold(4321, true);
            PlayerData.SetDiamonds(77, true);
            PlayerData.BuyWeapon(Sniper, 2);
            PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, 2));
            PlayerData.GetOwnedWeaponData(Sniper, 2)!.StartImport(UpgradableParts.Grip, 1000);
            PlayerData.SpentEnergy(3, 1, MissionModes.Mission);
            // Nothing has stepped, so no periodic write ran: only the quit can put these on the disk.
            Check(!ValueStore.Open(Prefs.FileName).GetString(PlayerPrefsController.fullPrefsName).Contains("4321"), "the gold was written before the quit");
            // The quit. The profile changes above reach the disk here, as the check before it has
            // shown they were not there yet.
            host.Dispose();
        });
        Isolated.Run(static () =>
        {
            var host = BootHost(FolderOf(RestartFolder));
            // Skipped before Start, so that the load sees the time as passed while the game was
            // closed.
            host.Clock.Skip(TimeSpan.FromSeconds(650));
            Start();
            Check(PlayerData.gold == 4321 && PlayerData.diamonds == 77, $"currencies {PlayerData.gold} gold, {PlayerData.diamonds} diamonds after the restart");
            var gun = PlayerData.GetOwnedWeaponData(Sniper, 2)!;
            Check(gun.IsOwned() && gun.GetWeaponLevel() == 1 && PlayerData.GetEquipedWeapon(Sniper) == 2, "the bought rifle is not owned and equipped at level 1");
            // The delivery's state comes from the profile, but its timer is not saved with it: the
            // load has to register it again, exactly once.
            Check(gun.gripUpgradeLvl.importState == ImportState.Importing && GameTimers.Instance.upgrades.Count == 1,
                $"the grip delivery is {gun.gripUpgradeLvl.importState} with {GameTimers.Instance.upgrades.Count} timers");
            // 650 s at 300 s a unit: two units, 50 s into the third period, and its first second counted off at once.
            Check(PlayerData.energy == 29 && EnergyManager.timeLeft == 249, $"energy {PlayerData.energy}, {EnergyManager.timeLeft} s left");

            host.Clock.Skip(TimeSpan.FromSeconds(349));
            // A skip only moves the clock; the steps after it give the timers a chance to notice.
            host.Steps(60);
            Check(gun.gripUpgradeLvl.level == 0, "the grip arrived before its end date");
            host.Clock.Skip(TimeSpan.FromSeconds(2));
            host.Steps(31);
            Check(gun.gripUpgradeLvl.level == 1 && gun.gripUpgradeLvl.importState == ImportState.NoImport && GameTimers.Instance.upgrades.Count == 0,
                $"the grip is at level {gun.gripUpgradeLvl.level}, {gun.gripUpgradeLvl.importState}, after its end date");

            // At 60 steps a second this is 250 s, enough to run out the 249 s that were left of
            // the third period.
            host.Steps(250 * 60);
            Check(PlayerData.energy == 30, $"energy {PlayerData.energy} once the third period is over");
            host.Dispose();
            // After Dispose, because the quit still writes into the folder.
            Directory.Delete(host.DataFolder, recursive: true);
        });
    }

    /// <summary>
    /// Makes the main file and its copy differ, so that the values after the restart tell which was
    /// read: the copy has 222 gold and the untouched starting diamonds, 20, while the main file has
    /// 222 gold and 5 diamonds.
    /// </summary>
    [Fact]
    public void A_damaged_save_is_set_aside_and_the_kept_copy_loads_with_the_player_told()
    {
        Isolated.Run(static () =>
        {
            var host = BootHost(FreshFolder(DamagedFolder));
            Start();
            PlayerData.SetGold(111, true);
            host.Steps(90);
            PlayerData.SetGold(222, true);
            PlayerPrefsController.QuickSavePrefs();
            // The quit writes this too, and the store keeps the 222 save as its copy.
            PlayerData.SetDiamonds(5, true);
            host.Dispose();
        });
        Isolated.Run(static () =>
        {
            var file = Path.Combine(FolderOf(DamagedFolder), Prefs.FileName);
            var bytes = File.ReadAllBytes(file);
            // XOR with a value other than zero is sure to change the byte, and the file keeps its
            // length.
            bytes[bytes.Length / 2] ^= 0x5A;
            File.WriteAllBytes(file, bytes);

            var host = BootHost(FolderOf(DamagedFolder));
            string? told = null;
            // Subscribed before Start, since the recovery is announced while the profile loads and
            // a later listener would miss it.
            PlayerPrefsController.Recovered += message => told = message;
            Start();
            Check(PlayerData.gold == 222 && PlayerData.diamonds == 20, $"{PlayerData.gold} gold, {PlayerData.diamonds} diamonds from the kept copy");
            Check(PlayerPrefsController.ProfileRecovered && told is not null, "the player is not told of the recovery");
            Check(Directory.GetFiles(host.DataFolder, "*" + ValueStore.UnreadableSuffix + "*").Length == 1, "the damaged file was not set aside");
            host.Dispose();
            Directory.Delete(host.DataFolder, recursive: true);
        });
    }

    /// <summary>
    /// Two depths of damage: a store that reads well but whose profile value is no JSON, and a
    /// store whose file and copy both have a broken byte in the profile's line.
    /// </summary>
    public enum ProfileDamage { NotAProfile, FileAndCopyDamaged }

    [Fact]
    public void A_profile_that_is_not_one_costs_the_profile_alone_and_the_account_stays() =>
        Isolated.Run(static () => DamagedProfileKeepsTheRest(ProfileDamage.NotAProfile));

    [Fact]
    public void A_file_and_copy_both_damaged_in_the_profile_cost_the_profile_alone_and_the_account_stays() =>
        Isolated.Run(static () => DamagedProfileKeepsTheRest(ProfileDamage.FileAndCopyDamaged));

    /// <summary>
    /// A returning player's store, the account's id and a side key in it, whose profile text is damaged: start-up
    /// runs the tutorial's load as the boot does, which starts the tutorial anew, and the rest of the store stays.
    /// </summary>
    static void DamagedProfileKeepsTheRest(ProfileDamage damage)
    {
        const string Account = "A1B2C3D4E5";
        const string Side = "EnergySpentOnMaps";
        var host = BootHost();
        var store = ValueStore.Open(Prefs.FileName);
        store.SetString(Zelvo.PlayFabPhotonPlugin.PlayFabAuthentication.CustomIdKey, Account);
        store.SetString(Side, "1:3");
        store.SetString(PlayerPrefsController.fullPrefsName, "{\"rank\":4,\"tutorialProgress\":{\"step\":200}}");
        // The first of two saves, so that a copy exists. After the second save the copy has the
        // rank 4 profile, and the file has the damaged text or rank 5.
        store.Save();
        store.SetString(PlayerPrefsController.fullPrefsName, damage == ProfileDamage.NotAProfile ? "[[[ not a profile" : "{\"rank\":5,\"tutorialProgress\":{\"step\":200}}");
        store.Save();
        if (damage == ProfileDamage.FileAndCopyDamaged)
            foreach (var file in new[] { store.Path, store.Path + ValueStore.CopySuffix })
            {
                // A byte that is no text, inside the profile's line.
                var bytes = File.ReadAllBytes(file);
                // The first brace in the file must belong to the profile, so the account's id and
                // the side key may not contain one. The byte 0xFF never occurs in valid UTF-8.
                bytes[Array.IndexOf(bytes, (byte)'{') + 1] = 0xFF;
                File.WriteAllBytes(file, bytes);
            }

        // Not ProfileGame.Start, which lifts the tutorial to its finished step and would hide that
        // the tutorial begins anew.
        Farlane.Data.Global.Init();
        PlayerPrefsController.Init();
        PlayerPrefsController.LoadPrefs();
        Farlane.HudMenus.TutorialManager.Init();
        PlayerPrefsController.QuickSavePrefs();

        // Opened again after the save, so the checks read what reached the disk and not what the
        // game has in memory.
        var back = ValueStore.Open(Prefs.FileName);
        Check(back.GetString(Zelvo.PlayFabPhotonPlugin.PlayFabAuthentication.CustomIdKey) == Account, $"{damage}: the account's id is gone");
        Check(back.GetString(Side) == "1:3", $"{damage}: the side key is gone");
        Check(PlayerPrefsController.ProfileRecovered && SaveNotices.Pending.Count == 1, $"{damage}: told {string.Join(", ", SaveNotices.Pending)}");
        Check(Farlane.HudMenus.TutorialManager.step == Farlane.HudMenus.TutorialStep.TutorialStarted, $"{damage}: the tutorial is at {Farlane.HudMenus.TutorialManager.step}");
        host.Dispose();
    }
}
