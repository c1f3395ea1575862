/*
 * Registers two views of the extermination pane, both reached by driving the real game from its
 * boot scene. Each view saves a small profile, then starts a director object whose routine waits
 * for the menu, sets the player's season progress, opens the pane and finally runs the view's own
 * moment. For the milestones that moment is empty; for the board it fills the leaderboard from a
 * fixture and then switches to it.
 */
using System.Collections;
using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Dev;

/// <summary>
/// The extermination pane in the middle of a season: its milestones with a few reached, and a full board of a
/// hundred hunters from a fixture, the player's own row among them and pinned beneath.
/// </summary>
sealed class ExterminationShots : Component
{
    const float Settle = 34f;
    const int BoardSize = 100;
    /// <summary>
    /// Counted from zero, so 57 is 58th place; it must stay below BoardSize because FillBoard
    /// indexes the entries with it.
    /// </summary>
    const int OwnPlace = 57;
    const int SeasonBadges = 180;

    /// <summary>
    /// With twelve first names and ten last names, a full name comes round again after 60 places:
    /// places 0 and 60 are both Rex Hollow. Only the id made from the place tells such rows apart.
    /// </summary>
    static readonly string[] First = ["Rex", "Mara", "Odin", "Tove", "Kaito", "Ines", "Bram", "Yara", "Lev", "Nadia", "Cole", "Ayla"];
    static readonly string[] Last = ["Hollow", "Stone", "Ridge", "Vance", "Marsh", "Quill", "Fenwick", "Brandt", "Okafor", "Lind"];

    Action? moment;

    [Registers]
    static void Register()
    {
        View("screen-extermination-milestones", static () => { });
        View("screen-extermination-board", static () =>
        {
            FillBoard();
            ExterminationStagePane.instance?.SwitchToLeaderboards();
        });
    }

    static void View(string name, Action moment) =>
        Shots.Register(name, () =>
        {
            // Saved before the routine loads the boot scene, so the game starts with the tutorial
            // already finished.
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
                $"{{\"rank\":6,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("extermination director");
            // The routine runs on this object and must outlive the scene load it starts.
            o.KeepAcrossScenes();
            var director = o.Add(new ExterminationShots { moment = moment });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    IEnumerator Direct()
    {
        Scenes.LoadAsync(Content.Startup.BootScene.Name);
        yield return Menu.MenuDirector.ArmWhenLoaded();
        while (!Menu.MenuDirector.InMenu()) yield return null;
        PlayerData.exterminationEnergy = Farlane.Data.Global.maximumExterminationEnergy;
        PlayerData.GetTierProgress(1).tierStoryMissionNo = 5;
        ExterminationLeaderboard.ClaimRewardsWithoutAnim(SeasonBadges);
        PlayerData.SetItem((int)Economy.ItemId.ExterminationToken, SeasonBadges);
        MenuControl.instance?.ShowStagePane();
        yield return Farlane.Engine.Routines.Wait.Seconds(1f);
        MenuControl.instance?.ShowExterminationlStagePane();
        yield return Farlane.Engine.Routines.Wait.Seconds(1f);
        // Offline, the board's login fails; the season's own pages stay to be seen.
        PopupManager.Instance.CloseAllPopups();
        // Gives the popups a frame to close before the moment touches the pane.
        yield return null;
        moment!();
    }

    /// <summary>A hundred hunters, the ranking prizes' bands, and the player in 58th place.</summary>
    static void FillBoard()
    {
        var entries = new List<PlayerPrizeLeaderboard>();
        // Scores drop by a growing step, so list order and rank agree: 2400 at place 0, and 2400 -
        // 1197 - 361 = 842 at the player's 57.
        for (var place = 0; place < BoardSize; place++)
            entries.Add(new PlayerPrizeLeaderboard
            {
                position = place,
                score = 2400 - place * 21 - place * place / 9,
                name = place == OwnPlace ? "Rexford" : First[place % First.Length] + " " + Last[place * 7 % Last.Length],
                playfabid = "P" + place.ToString(CultureInfo.InvariantCulture),
            });
        var board = new PrizeLeaderboardData { name = ExterminationLeaderboard.EXTERMINATION_LEADERBOARD };
        foreach (var row in Farlane.Data.GameDataHolder.exterminationRewards.Values)
        {
            // The table counts places from one and the board from zero: 1 to 3 becomes 0 to 2,
            // while a maximum below 1 becomes -1.
            var band = new PrizeData { minPos = row.minPosition - 1, maxPos = row.maxPosition < 1 ? -1 : row.maxPosition - 1 };
            band.prizes["soft"] = row.item1Amount;
            band.prizes["hard"] = row.item2Amount;
            if (row.item3id > 0) band.prizes[Box(row.item3id)] = row.item3Amount;
            board.prizes.Add(band);
        }
        PlayFabConnection.Instance.leaderboards[board.name] = board;
        ExterminationLeaderboard.OnLoadPlayersSuccess(entries, entries[OwnPlace]);
        if (ExterminationStagePane.instance?.leaderboard is { } window)
        {
            window.working = false;
            window.valid = true;
            window.generated = false;
        }
    }

    static string Box(int item) => item switch
    {
        12 => "rare_chest",
        13 => "epic_chest",
        14 => "legendary_chest",
        _ => "uncommon_chest",
    };
}
