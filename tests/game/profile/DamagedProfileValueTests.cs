/*
 * Checks that a damaged value in the saved profile costs no more than itself. One test damages
 * each top-level key of a full record in turn and compares what ProfileJson.ReadWhatCan makes of
 * it with the undamaged save. The others use small hand-written profiles: some go through the
 * reader alone, with or without the last good copy, and some through a whole start of the game,
 * where the text kept aside and the notices to the player count as well. Stored text has to be in
 * place before Start, which loads it.
 */
using Farlane.Engine.Storage;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Newtonsoft.Json.Linq;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

/// <summary>
/// Every value the profile record stores, damaged one at a time: the damaged value starts anew, and every other
/// value reads back exactly as it was saved.
/// </summary>
public class DamagedProfileValueTests
{
    [Fact]
    public void A_wrong_typed_value_under_any_key_of_the_profile_costs_that_value_alone() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        // Under a culture that writes dates and numbers its own way, so that the reading of the rest is checked too.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("tr-TR");
        // The values set from here on give the record contents whose loss or change the comparison
        // can show; a value still at its default would look the same after being dropped.
        PlayerData.SetGold(4321, true);
        PlayerData.SetDiamonds(77, true);
        PlayerData.BuyWeapon((int)WeaponType.SniperRifle, 2);
        var prefs = PlayerPrefsController.Prefs;
        prefs.latestTier = 2;
        prefs.sensitivity = 37.5f;
        prefs.firstStartDate = new DateTime(2026, 3, 15, 17, 4, 5, DateTimeKind.Utc);
        prefs.lastDailyDate = "03/15/2026 00:00:00";
        PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, 2)!.levelImportDate = new DateTime(2026, 3, 16, 8, 0, 0, DateTimeKind.Utc);
        var saved = JObject.Parse(ProfileJson.Write(PlayerPrefsController.Prefs));
        // Guards the loop below, which would pass without checking anything if the record came out
        // empty.
        Check(saved.Count > 100, $"only {saved.Count} keys: the record is not what the game saves");

        // Faults are gathered instead of stopping at the first, so one run names each key that
        // misbehaves.
        var faults = new List<string>();
        foreach (var property in saved.Properties())
        {
            // Each round starts from a fresh copy, so just one key is damaged at a time.
            var damaged = (JObject)saved.DeepClone();
            // The replacement is of another JSON kind: the number 2 under latestTier becomes a
            // word, a list becomes an object, and a string, date or null becomes an array. Dates
            // need their own case because JObject.Parse turns ISO date strings into date tokens.
            damaged[property.Name] = WrongTyped(property.Value);
            var skipped = new List<string>();
            PrefsContainer record;
            try
            {
                record = ProfileJson.ReadWhatCan<PrefsContainer>(damaged.ToString(), skipped);
            }
            catch (Exception e)
            {
                faults.Add($"{property.Name}: the whole profile was refused ({e.Message})");
                continue;
            }
            // Reading on is not enough: the reader must also report the damage, since the notice
            // to the player rests on knowing of it.
            if (skipped.Count == 0) faults.Add($"{property.Name}: the damage went unnoticed");
            var back = JObject.Parse(ProfileJson.Write(record));
            // Walks the keys of the good save, so a key missing from the reread record counts as
            // changed too. The damaged key is left out, as it is meant to start anew.
            foreach (var other in saved.Properties())
                if (other.Name != property.Name && !JToken.DeepEquals(other.Value, back[other.Name]))
                    faults.Add($"{property.Name}: damaging it changed {other.Name} from {other.Value.ToString(Newtonsoft.Json.Formatting.None)} to {back[other.Name]?.ToString(Newtonsoft.Json.Formatting.None)}");
        }
        Check(faults.Count == 0, string.Join("\n", faults));
    });

    [Fact]
    public void A_profile_with_a_damaged_value_loads_the_rest_keeps_the_text_aside_and_tells_the_player() => Isolated.Run(static () =>
    {
        // Gold is the amount at index 3 of items and diamonds the one at index 1. Only rank is of
        // the wrong kind, so it alone falls back, to 1.
        const string Damaged = "{\"items\":[{\"amount\":0},{\"amount\":7},{\"amount\":0},{\"amount\":4321}],\"rank\":\"twelve\",\"latestTier\":2}";
        BootHost();
        DistributedPrefs.SetString(PlayerPrefsController.fullPrefsName, Damaged);
        Start();
        Check(PlayerData.gold == 4321 && PlayerData.diamonds == 7 && PlayerPrefsController.Prefs.latestTier == 2 && PlayerData.rank == 1,
            $"{PlayerData.gold} gold, {PlayerData.diamonds} diamonds, tier {PlayerPrefsController.Prefs.latestTier}, rank {PlayerData.rank}");
        Check(DistributedPrefs.GetString(PlayerPrefsController.unreadablePrefsName) == Damaged, "the text as it was is not kept aside");
        Check(PlayerPrefsController.ProfileRecovered && SaveNotices.Pending.Contains(SaveNotices.PartlyReadText), $"told: {string.Join(", ", SaveNotices.Pending)}");
    });

    /// <summary>
    /// The last good save, the damaged one after it, and what loads: a damaged value is taken from the copy when the
    /// copy holds it readably, and starts anew only when it does not.
    /// </summary>
    static readonly (string Name, string? Copy, string Damaged, int Gold, int Diamonds, int Rank, string Told)[] FromCopy =
    [
        ("gold", Snapshot("4321", "7", "12"), Snapshot("\"lots\"", "9", "13"), 4321, 9, 13, SaveNotices.FromCopyText),
        ("rank", Snapshot("4321", "7", "12"), Snapshot("5000", "9", "\"twelve\""), 5000, 9, 12, SaveNotices.FromCopyText),
        ("both", Snapshot("4321", "7", "12"), Snapshot("\"lots\"", "[1]", "13"), 4321, 7, 13, SaveNotices.FromCopyText),
        ("copy damaged too", Snapshot("{}", "7", "12"), Snapshot("\"lots\"", "9", "13"), 0, 9, 13, SaveNotices.PartlyReadText),
        ("no copy", null, Snapshot("\"lots\"", "9", "13"), 0, 9, 13, SaveNotices.PartlyReadText),
    ];

    /// <summary>
    /// The arguments are pasted in as raw JSON, so a caller chooses the kind as well as the value:
    /// 4321 is a number, "\"lots\"" a string and "[1]" a list.
    /// </summary>
    static string Snapshot(string gold, string diamonds, string rank) =>
        $"{{\"items\":[{{\"amount\":0}},{{\"amount\":{diamonds}}},{{\"amount\":0}},{{\"amount\":{gold}}}],\"rank\":{rank},\"latestTier\":2}}";

    [Fact]
    public void A_wrong_typed_value_is_taken_from_the_last_good_save_when_that_holds_it()
    {
        foreach (var (name, copy, damaged, gold, diamonds, rank, told) in FromCopy)
        {
            var skipped = new List<string>();
            var restored = new List<string>();
            // The reader fills both lists: restored with values taken from the copy, skipped with
            // those that no text could give. In the case "both", gold 4321 and diamonds 7 come
            // from the copy, while rank 13 stays from the newer text.
            var record = ProfileJson.ReadWhatCan<PrefsContainer>(damaged, skipped, copy, restored);
            Assert.True(record.gold == gold && record.diamond == diamonds && record.RankSave == rank && record.latestTier == 2,
                $"{name}: {record.gold} gold, {record.diamond} diamonds, rank {record.RankSave}, not {gold}, {diamonds}, {rank}");
            // Skipped may hold entries only where the player is told of a partial read. Restored
            // has one entry per value taken from the copy: two for "both", one for "gold" and
            // "rank", none otherwise.
            Assert.True((skipped.Count > 0) == (told == SaveNotices.PartlyReadText) && restored.Count == (told == SaveNotices.FromCopyText ? name == "both" ? 2 : 1 : 0),
                $"{name}: skipped {string.Join("; ", skipped)}, restored {string.Join("; ", restored)}");
        }
    }

    [Fact]
    public void Gold_stored_as_a_word_loads_the_last_good_saves_gold_and_tells_the_player() => Isolated.Run(static () =>
    {
        BootHost();
        var store = ValueStore.Open(Farlane.Engine.Storage.Prefs.FileName);
        store.SetString(PlayerPrefsController.fullPrefsName, Snapshot("4321", "7", "12"));
        store.Save();
        // The second save makes the first one the last good copy, so the order of the two matters.
        // Gold 4321 can then come only from the first, diamonds 9 and rank 13 only from the
        // second.
        store.SetString(PlayerPrefsController.fullPrefsName, Snapshot("\"lots\"", "9", "13"));
        store.Save();
        Start();
        Check(PlayerData.gold == 4321 && PlayerData.diamonds == 9 && PlayerData.rank == 13, $"{PlayerData.gold} gold, {PlayerData.diamonds} diamonds, rank {PlayerData.rank}");
        Check(DistributedPrefs.GetString(PlayerPrefsController.unreadablePrefsName) == Snapshot("\"lots\"", "9", "13"), "the damaged text is not kept aside");
        // The whole list is compared, so a notice of a partial read beside this one would fail the
        // test.
        Check(SaveNotices.Pending.SequenceEqual([SaveNotices.FromCopyText]), $"told {string.Join(", ", SaveNotices.Pending)}");
    });

    /// <summary>A value of another JSON kind than the one saved, as a hand edit or another version might leave.</summary>
    static JToken WrongTyped(JToken value) => value.Type switch
    {
        JTokenType.Object => new JValue("not a record"),
        JTokenType.Array => new JObject { ["not"] = "a list" },
        JTokenType.String or JTokenType.Date => new JArray(1, 2),
        JTokenType.Null => new JArray(1, 2),
        _ => new JValue("garbage"),
    };
}
