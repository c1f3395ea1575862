using Farlane.Content;
using Farlane.Content.Services;
using Farlane.Data;
using Farlane.Dev;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Tests.Game.Profile;

/// <summary>The game's start-up as far as the profile reaches, on a folder that a second process can open again.</summary>
static class ProfileGame
{
    /// <summary>Boots windowless with the shipped tuning and services, and the shipped tables unless a test brings its own.</summary>
    public static WindowlessHost BootHost(string? dataFolder = null, bool shippedTables = true, string? tuning = null)
    {
        var host = WindowlessHost.Boot(seed: 1, dataFolder, withContent: false);
        if (tuning is null)
        {
            TextResources.Register("modificators");
            TextResources.Register("Raw/modificators");
        }
        else
        {
            Resources.RegisterText("modificators-current", "test");
            Resources.RegisterText("Raw/modificators-test", "key\tval\tval2\tval3\nname\tvalue\t\t\n" + tuning);
        }
        if (shippedTables)
            foreach (var file in ShippedTables.Files)
                if (file != "enemiesonmap") TextResources.Register("Raw/" + file);
        ServiceTemplates.Register();
        return host;
    }

    /// <summary>
    /// What the boot sequence does: the store's save check, the profile read, the tutorial (a profile past it, so
    /// that no restart of the tutorial wipes what the test prepared), the tables, the timers and the energy refill.
    /// </summary>
    public static void Start()
    {
        Global.Init();
        PlayerPrefsController.Init();
        PlayerPrefsController.LoadPrefs();
        var tutorial = PlayerPrefsController.Prefs.tutorialProgress;
        if (tutorial.step < TutorialStep.MainTutorialFinished) tutorial.step = TutorialStep.MainTutorialFinished;
        TutorialManager.Init();
        GameDataHolder.Init();
        Global.dataLoaded = true;
        GameTimers.Instance.Init();
        EnergyManager.Init();
        GameStatusHolder.gameStatus = GameStatus.Menu;
    }

    /// <summary>A data folder named for the test, empty, for two processes in turn.</summary>
    public static string FreshFolder(string test)
    {
        var folder = FolderOf(test);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// The folder is named for the test and for the build that runs it, so that two checkouts testing at once never
    /// share it, while the processes of one test, which run the same build, always find it again.
    /// </summary>
    public static string FolderOf(string test) => Path.Combine(Path.GetTempPath(), $"farlane-profile-{test}-{BuildTag}");

    static readonly string BuildTag =
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(AppContext.BaseDirectory)))[..12];

    /// <summary>A table's text: a title line as wide as the columns, the column names, then the rows, cells tab-separated.</summary>
    public static string Table(string columns, params string[] rows) =>
        string.Join("\n", [new string('\t', columns.Split('\t').Length - 1), columns, .. rows]) + "\n";

    /// <summary>Loads the rifles' tables, the guns, their six parts and the mods, from the texts the test registered.</summary>
    public static void LoadGunTables()
    {
        GameDataHolder.LoadGuns();
        GameDataHolder.LoadScopeParts();
        GameDataHolder.LoadAmmoParts();
        GameDataHolder.LoadBodyParts();
        GameDataHolder.LoadGripParts();
        GameDataHolder.LoadBarrelParts();
        GameDataHolder.LoadMagazineParts();
        GameDataHolder.LoadWeaponAddons();
    }

    public static void Check(bool condition, string what)
    {
        if (!condition) throw new Exception(what);
    }
}
