/*
 * Tests start-up from the boot scene to a finished or failed loader. Most tests boot with the
 * shipped content, some put saved values in Prefs.Store before the boot scene loads, and then they
 * step the loop by hand until a flag turns, because what happens in which frame matters.
 * BootsWithBroken registers the content itself, so that one table can be faulty, and expects
 * start-up to stop there.
 */
using Farlane.Content.Screens;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Boot;

[RunsLong(4)]
public class MainLoaderTests
{
    /// <summary>
    /// Thirty seconds at 60 steps each, 1800 in all. It bounds the wait loops, so a start-up that
    /// stalls ends in a failed assertion and not in an endless test.
    /// </summary>
    const int StepLimit = 60 * 30;

    [Fact]
    public void Start_up_loads_every_table_behind_a_bar_that_only_grows_and_rewrites_the_session_flags() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        // The stored values 0, 0, 5 and 9 all differ from the expected 1, 2, 0 and 1, so a match
        // can only come from start-up's own writes.
        Prefs.Store.SetInt("iCloudReady", 0);
        Prefs.Store.SetInt("iCloudEnabled", 0);
        Prefs.Store.SetInt("boostsSessionUsed", 5);
        Prefs.Store.SetInt("sessionStart", 9);
        Scenes.LoadAsync(BootScene.Name);
        Loop.Step();
        var loader = Scenes.FindFirst<MainLoader>()!;
        var screen = Scenes.FindFirst<BootLoadingScreen>()!;
        Assert.Equal((1, 2, 0, 1), (Prefs.Store.GetInt("iCloudReady"), Prefs.Store.GetInt("iCloudEnabled"),
            Prefs.Store.GetInt("boostsSessionUsed"), Prefs.Store.GetInt("sessionStart")));
        Assert.Equal(1, Global.animationCounter);
        Assert.False(Global.canResetCounter);

        var last = 0f;
        var steps = 0;
        while (!loader.Finished && steps++ < StepLimit)
        {
            // Progress may stand still between two frames but not fall, and it may reach 1 only
            // once dataLoaded is set.
            Assert.True(loader.Progress >= last, $"the bar fell from {last} to {loader.Progress}");
            Assert.True(loader.Progress < 1f || Global.dataLoaded, "the bar is full before the tables are in");
            last = loader.Progress;
            Loop.Step();
        }
        Assert.True(loader.Finished, $"start-up stopped at {loader.Progress:0.00} with {loader.Failure}");
        Assert.True(GameDataHolder.initialized && Global.dataLoaded && StringManager.fontCached);
        Assert.Null(loader.Failure);
        Assert.Equal(1f, loader.Progress);
        Assert.Equal("", screen.Message);

        // The screen keeps its own Shown value, so 120 steps are allowed for it to reach the
        // loader's 1.
        Headless.Steps(120);
        Assert.Equal(1f, screen.Shown);
        Assert.Equal(1f, screen.screen!.Progress);
        Assert.Equal(1, Global.animationCounter);

        // Leaving the boot scene for a map shows whether the start-up object and the timer were
        // kept across scenes.
        Scenes.LoadAsync(Global.GetMapName(1));
        Loop.Step();
        Assert.True(loader.IsAlive, "the start-up object died with the boot scene");
        Assert.True(Scenes.FindFirst<PlaytimeTimer>().IsAlive, "the play time timer died with the boot scene");
    });

    [Fact]
    public void A_new_player_has_the_first_maps_shaders_compiled_one_collection_a_frame_before_the_mission_window_shows() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        Scenes.LoadAsync(BootScene.Name);
        Loop.Step();
        var loader = Scenes.FindFirst<MainLoader>()!;
        var window = loader.mapLoader!.missionWindowsCanvas!;
        var collections = loader.firstRunCollection;
        // With a single collection the loop below would not run, and the rule of one a frame would
        // pass unchecked.
        Assert.True(collections.Count >= 2, "start-up has no shaders to compile for the first map");
        var steps = 0;
        while (!collections[0].IsWarmedUp && steps++ < StepLimit) Loop.Step();
        Assert.True(collections[0].IsWarmedUp, "the first map's shaders were never compiled");
        // On entering a round, collection i - 1 was compiled in the latest step and i must still
        // be waiting. With three collections they compile in frames n, n + 1 and n + 2, and the
        // window shows in n + 3.
        for (var i = 1; i < collections.Count; i++)
        {
            Assert.False(collections[i].IsWarmedUp, $"collection {i} was compiled in the frame of the one before it");
            Assert.Equal(0f, window.Alpha);
            Loop.Step();
            Assert.True(collections[i].IsWarmedUp);
        }
        Assert.Equal(0f, window.Alpha);
        Loop.Step();
        Assert.Equal(1f, window.Alpha);
    });

    [Fact]
    public void A_returning_players_boot_counts_one_session_and_reads_the_tables_in_the_frame_the_profile_is_ready() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        // The finished tutorial makes this a returning player, and the stored 4 gives the session
        // count a known start. Doubled braces are literal ones in an interpolated string.
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
            $"{{\"tutorialProgress\":{{\"step\":{(int)Farlane.HudMenus.TutorialStep.MainTutorialFinished}}},\"sessionCnt\":4}}");
        Scenes.LoadAsync(BootScene.Name);
        Loop.Step();
        var loader = Scenes.FindFirst<MainLoader>()!;
        // Both conditions are needed: before the profile is read the count may already differ from
        // 4, and just after it the stored 4 may still stand.
        var steps = 0;
        while (!(Global.prefsLoaded && PlayerData.sessionCnt != 4) && steps++ < StepLimit) Loop.Step();
        Assert.Equal(5, PlayerData.sessionCnt);
        // Start-up's own steps so far: the profile, the enemies-per-map table and the font cache, of four.
        var threeSteps = 3f / (4 + GameDataHolder.StartupTableCount);
        // Checked in the very frame the count changed. If there were 20 tables, three steps would
        // be 3 / 24 = 0.125, and a loader that put off its own steps to the next frame would still
        // be below that.
        Assert.True(loader.Progress >= threeSteps, $"the profile was ready, yet start-up waited a frame more at {loader.Progress}");
        while (!loader.Finished && steps++ < StepLimit) Loop.Step();
        // Looked at again after the end, so that a second count later in start-up would show.
        Assert.Equal(5, PlayerData.sessionCnt);
    });

    [Fact]
    public void A_player_who_turned_the_music_off_hears_no_menu_music_once_the_profile_is_read() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, "{\"musicEnabled\":false,\"soundEnabled\":true}");
        Scenes.LoadAsync(BootScene.Name);
        var steps = 0;
        while (!Global.prefsLoaded && steps++ < StepLimit) Loop.Step();
        var music = Farlane.AudioFx.SoundManager.Current!.menuMusic!.source!;
        // The tables are still out at this point, which proves that the mute comes from the
        // profile alone and does not wait for them.
        Assert.False(GameDataHolder.initialized);
        Assert.True(music.Mute, "the menu music plays on until the tables are in");
    });

    [Fact]
    public void A_broken_table_read_by_start_up_itself_stops_it_with_the_place_on_the_boot_screen() => Isolated.Run(() =>
        BootsWithBroken("enemiesonmap", "w\tw\nmapID\tenemies\n1\t2;x\n", "enemiesonmap.txt line 3", "column \"enemies\": \"x\" is not a number"));

    [Fact]
    public void A_broken_table_read_by_the_data_holder_stops_start_up_with_the_place_on_the_boot_screen() => Isolated.Run(() =>
        BootsWithBroken("dailyquestsmodificators", "w\tw\nid\tmission_id\n1\t4\n2\tfour\n", "dailyquestsmodificators.txt line 4", "column \"mission_id\": \"four\" is not a number"));

    /// <summary>The shipped content but for one table; start-up must stop on it and say where and why.</summary>
    static void BootsWithBroken(string table, string text, string where, string cause)
    {
        // Booted without withContent, so the parts are registered by hand below and the shipped
        // copy of the table can be left out in favour of the faulty text.
        Headless.Boot();
        Resources.RegisterText("Raw/" + table, text);
        ShipTextsBut("Raw/" + table);
        Farlane.Content.Services.ServiceTemplates.Register();
        ScreensContent.Register();
        BootScene.Register();
        Farlane.Content.Mission.MissionContent.Register();
        Scenes.LoadAsync(BootScene.Name);
        // Runs the whole limit, since the loader is expected not to finish. The many idle steps
        // also show that the error is logged once and not again in each frame.
        Headless.Steps(StepLimit);

        var loader = Scenes.FindFirst<MainLoader>()!;
        var screen = Scenes.FindFirst<BootLoadingScreen>()!;
        Assert.False(loader.Finished);
        Assert.False(Global.dataLoaded);
        Assert.Equal((where, cause), (loader.Failure!.Where, loader.Failure.Cause));
        Assert.Contains(where + ": " + cause, screen.Message);
        Assert.Contains(BootLoadingScreen.FailureTitle.ToUpperInvariant(), screen.Message);
        Assert.Equal(Palette.Lack, screen.screen!.fill!.Color);
        var (errors, first) = Log.TakeErrors();
        Assert.Equal(1, errors);
        Assert.Contains(where + ": " + cause, first);
    }

    /// <summary>Every shipped text but one, which the test brings itself.</summary>
    static void ShipTextsBut(string left)
    {
        var assembly = typeof(Farlane.Content.TextResources).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            if (!name.StartsWith("resources/", StringComparison.Ordinal)) continue;
            // A name such as "resources/Raw/enemiesonmap.txt" becomes "Raw/enemiesonmap". The
            // ending is cut only when the last dot comes after the last slash, so a dot in a
            // folder name does no harm.
            var path = name["resources/".Length..];
            var dot = path.LastIndexOf('.');
            if (dot > path.LastIndexOf('/')) path = path[..dot];
            if (path == left) continue;
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            Resources.RegisterText(path, reader.ReadToEnd());
        }
    }
}
