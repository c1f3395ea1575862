using Farlane.Core;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>The profiles a monkey run starts from: a new player, one halfway through, and one who has seen it all.</summary>
public enum MonkeyStart { New, Mid, Finished }

static class MonkeyStarts
{
    const int MidStoryMission = 4;
    const int MidBossMission = 2;

    public static MonkeyStart Parse(string text) =>
        Enum.TryParse<MonkeyStart>(text, ignoreCase: true, out var start) ? start
        : throw new ArgumentException($"\"{text}\" is no starting profile; expected new, mid or finished.");

    /// <summary>The starting profile for seed number <paramref name="index"/> of a run: the three take turns.</summary>
    public static MonkeyStart ForSeed(int index) => (MonkeyStart)(index % 3);

    /// <summary>Writes what the store holds before the game starts; a new player finds it empty.</summary>
    public static void PrepareStore(MonkeyStart start)
    {
        if (start == MonkeyStart.New) return;
        var finished = start == MonkeyStart.Finished;
        // Halfway is a few missions into the first tier's story, which the shortest campaign holds; finished is
        // every tier's story and bosses done, which reads no mission beyond them.
        var tiers = finished ? PrefsContainer.Tiers : 1;
        var progress = new List<string>();
        for (var tier = 1; tier <= PrefsContainer.Tiers; tier++)
        {
            var reached = tier <= tiers;
            var story = !reached ? 1 : finished ? TierProgress.StoryMissionsPerTier + 1 : MidStoryMission;
            var boss = !reached ? 1 : finished ? TierProgress.BossMissionsPerTier + 1 : MidBossMission;
            progress.Add($"{{\"unlocked\":{(reached ? "true" : "false")},\"tier\":{tier},\"tierStoryMissionNo\":{story},\"tierBossMissionNo\":{boss},\"lastPlayedWantedMissionID\":-1,\"wantedMissionID\":-1}}");
        }
        // Finished is the level table's last rank.
        var rank = finished ? 25 : 6;
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
            $"{{\"rank\":{rank},\"latestTier\":{tiers},\"tierProgress\":[{string.Join(",", progress)}],\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    /// <summary>Once the menu takes clicks: the rifle, the purse and the stock that such a player would carry.</summary>
    public static void PrepareInMenu(MonkeyStart start)
    {
        if (start == MonkeyStart.New) return;
        var finished = start == MonkeyStart.Finished;
        PlayerData.SetGold(finished ? 400_000 : 6_000, true);
        PlayerData.SetDiamonds(finished ? 3_000 : 60, true);
        FirstRifle.Equip();
        PlayerData.TryUpdateEquippedGun();
        PlayerPrefsController.ForceSavePrefs();
    }
}
