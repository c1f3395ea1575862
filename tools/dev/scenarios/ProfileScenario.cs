using System.Globalization;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The profile over three runs on one data folder (<c>./dev run profile --data-dir DIR</c>, three times), because a
/// restart is a new process: the first run earns and buys; the second comes back 650 s later and finds everything,
/// with two units of energy refilled, and waits while the delivery and the refill end; the third finds the save
/// damaged and starts from the copy kept beside it. A run on a fresh folder plays the first part.
/// </summary>
static class ProfileScenario
{
    const string RunFile = "profile-scenario.run";
    const int Sniper = (int)WeaponType.SniperRifle;
    const int RifleId = 2;
    const int Gold = 4321;
    const int Diamonds = 77;
    const int DeliverySeconds = 1000;
    const int AwaySeconds = 650;
    const int MaxEnergy = 30;
    const int Runs = 3;
    const float BootSeconds = 20f;

    /// <summary>Start-up takes a little game time before the first run buys, and before the second checks.</summary>
    const int DeliveryMargin = 10;

    static int run;

    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("profile", "run three times on one --data-dir: earn and buy, come back later, recover a damaged save")
            .Prepare("read which run this is, and damage the save before the third opens it", BeginRun)
            .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
            .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, BootSeconds, Describe)
            .Step("play this run's part", PlayRun, timeoutSeconds: 400, seen: Describe)
            .Prepare("note the run for the next one", () => File.WriteAllText(RunPath, (run + 1).ToString(CultureInfo.InvariantCulture))));

    static string RunPath => Path.Combine(Host.DataFolder, RunFile);

    static SteppedClock Clock => (SteppedClock)Host.Clock;

    static void BeginRun()
    {
        run = File.Exists(RunPath) ? int.Parse(File.ReadAllText(RunPath), CultureInfo.InvariantCulture) : 0;
        if (run >= Runs) throw new ScenarioCheckException($"the {Runs} runs on this folder are done; start again on a fresh one");
        // A player who has finished the tutorial; the absent members of the profile take their defaults.
        if (run == 0)
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        if (run == 1) Clock.Skip(TimeSpan.FromSeconds(AwaySeconds));
        if (run == 2)
        {
            var file = Path.Combine(Host.DataFolder, Prefs.FileName);
            var bytes = File.ReadAllBytes(file);
            bytes[bytes.Length / 2] ^= 0x5A;
            File.WriteAllBytes(file, bytes);
        }
    }

    static IEnumerator<object?> PlayRun() => run switch
    {
        0 => EarnAndBuy(),
        1 => ComeBackLater(),
        _ => FindTheSaveDamaged(),
    };

    static IEnumerator<object?> EarnAndBuy()
    {
        PlayerData.SetGold(Gold, true);
        PlayerData.SetDiamonds(Diamonds, true);
        PlayerData.BuyWeapon(Sniper, RifleId);
        PlayerData.EquipWeapon(Sniper, Rifle);
        Rifle.StartImport(UpgradableParts.Grip, DeliverySeconds);
        PlayerData.energy = MaxEnergy;
        PlayerData.SpentEnergy(3, 1, MissionModes.Mission);
        while (PlayerPrefsController.prefsDirty) yield return null;
        Expect(OnDisk().Contains($"\"amount\":{Gold}"), "the periodic write did not reach the disk");
    }

    static IEnumerator<object?> ComeBackLater()
    {
        ExpectKept();
        Expect(Rifle.gripUpgradeLvl.importState == ImportState.Importing, "the grip delivery is not under way");
        Expect(PlayerData.energy == MaxEnergy - 1, "650 s away did not refill two of the three spent units");
        Clock.Skip(TimeSpan.FromSeconds(DeliverySeconds - AwaySeconds + DeliveryMargin));
        while (Rifle.gripUpgradeLvl.level == 0) yield return null;
        Expect(Rifle.gripUpgradeLvl.importState == ImportState.NoImport, "the delivered grip still waits");
        while (PlayerData.energy < MaxEnergy) yield return null;
        while (PlayerPrefsController.prefsDirty) yield return null;
    }

    static IEnumerator<object?> FindTheSaveDamaged()
    {
        Expect(PlayerPrefsController.ProfileRecovered, "the damaged save was not noticed");
        ExpectKept();
        Expect(Rifle.gripUpgradeLvl.level == 1 && PlayerData.energy == MaxEnergy, "the kept copy lacks the second run's end");
        yield break;
    }

    static void ExpectKept()
    {
        Expect(PlayerData.gold == Gold && PlayerData.diamonds == Diamonds, "the currencies were not kept");
        Expect(Rifle.IsOwned() && PlayerData.GetEquipedWeapon(Sniper) == RifleId, "the rifle is not owned and equipped");
    }

    static OwnedGunData Rifle => PlayerData.GetOwnedWeaponData(Sniper, RifleId)!;

    static string OnDisk() => ValueStore.Open(Prefs.FileName).GetString(PlayerPrefsController.fullPrefsName);

    static void Expect(bool condition, string what)
    {
        if (!condition) throw new ScenarioCheckException(what + "; seen: " + Describe());
    }

    static string Describe() => PlayerPrefsController.prefsContainer is null
        ? "no profile yet"
        : $"run {run + 1}, tutorial at {TutorialManager.step}, {PlayerData.gold} gold, {PlayerData.diamonds} diamonds, energy {PlayerData.energy}, " +
          $"grip {Rifle.gripUpgradeLvl.level} {Rifle.gripUpgradeLvl.importState}";
}
