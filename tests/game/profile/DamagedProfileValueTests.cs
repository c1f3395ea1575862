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
        Check(saved.Count > 100, $"only {saved.Count} keys: the record is not what the game saves");

        var faults = new List<string>();
        foreach (var property in saved.Properties())
        {
            var damaged = (JObject)saved.DeepClone();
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
            if (skipped.Count == 0) faults.Add($"{property.Name}: the damage went unnoticed");
            var back = JObject.Parse(ProfileJson.Write(record));
            foreach (var other in saved.Properties())
                if (other.Name != property.Name && !JToken.DeepEquals(other.Value, back[other.Name]))
                    faults.Add($"{property.Name}: damaging it changed {other.Name} from {other.Value.ToString(Newtonsoft.Json.Formatting.None)} to {back[other.Name]?.ToString(Newtonsoft.Json.Formatting.None)}");
        }
        Check(faults.Count == 0, string.Join("\n", faults));
    });

    [Fact]
    public void A_profile_with_a_damaged_value_loads_the_rest_keeps_the_text_aside_and_tells_the_player() => Isolated.Run(static () =>
    {
        const string Damaged = "{\"items\":[{\"amount\":0},{\"amount\":7},{\"amount\":0},{\"amount\":4321}],\"rank\":\"twelve\",\"latestTier\":2}";
        BootHost();
        DistributedPrefs.SetString(PlayerPrefsController.fullPrefsName, Damaged);
        Start();
        Check(PlayerData.gold == 4321 && PlayerData.diamonds == 7 && PlayerPrefsController.Prefs.latestTier == 2 && PlayerData.rank == 1,
            $"{PlayerData.gold} gold, {PlayerData.diamonds} diamonds, tier {PlayerPrefsController.Prefs.latestTier}, rank {PlayerData.rank}");
        Check(DistributedPrefs.GetString(PlayerPrefsController.unreadablePrefsName) == Damaged, "the text as it was is not kept aside");
        Check(PlayerPrefsController.ProfileRecovered && SaveNotices.Pending.Contains(SaveNotices.PartlyReadText), $"told: {string.Join(", ", SaveNotices.Pending)}");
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
