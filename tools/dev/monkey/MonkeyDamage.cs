using System.Globalization;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The harm a player's machine does to the game's files: a clock that stood at the start of the calendar, a profile
/// that is no profile, a value of the wrong kind, amounts out of their range, a store whose file and copy are both
/// scribbled over, a backend file that reads but holds no state, and a disk that fills up under play. The first
/// kinds strike between two starts, the last during play; the game must take each in its stride.
/// </summary>
public static class MonkeyDamage
{
    public enum Kind { FarRefillStart, NotAProfile, WrongTypedValue, OutOfRange, BackendState, FileAndCopy }

    /// <summary>The kinds that leave the store file whole, so that a kill run can still hold each start to what it loaded.</summary>
    public static readonly Kind[] WholeFile = [Kind.FarRefillStart, Kind.NotAProfile, Kind.WrongTypedValue, Kind.OutOfRange, Kind.BackendState];

    public static readonly Kind[] All = [.. WholeFile, Kind.FileAndCopy];

    /// <summary>The steps left until a filled disk has room again; 0 while it has room.</summary>
    static int fullFor;

    /// <summary>
    /// Harms the data folder before the game opens it, and returns what was done, for the report. The store is
    /// opened through <see cref="Prefs.Store"/> only by the kinds that write into it whole; the scribble goes to the
    /// files themselves, so it must come before anything reads the store.
    /// </summary>
    public static string Apply(Kind kind, Random random)
    {
        ClearFullDisk();
        switch (kind)
        {
            case Kind.FarRefillStart:
                Prefs.Store.SetString(EnergyManager.refillStartTimePrefs, random.Next(2) == 0 ? "0001-01-01T00:00:00Z" : "1726-06-01T12:00:00Z");
                Prefs.Store.SetString(Farlane.Missions.ExterminationEnergyManager.refillStartTimePrefs, "0001-01-01T00:00:00");
                Rewrite(static profile => { profile["items"]![(int)Farlane.Economy.ItemId.Energy]!["amount"] = 1; });
                break;
            case Kind.NotAProfile:
                Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, "{\"rank\":");
                break;
            case Kind.WrongTypedValue:
                Rewrite(static profile =>
                {
                    profile["items"]![(int)Farlane.Economy.ItemId.Gold]!["amount"] = "lots";
                    profile["latestTier"] = new Newtonsoft.Json.Linq.JArray(1, 2);
                });
                break;
            case Kind.OutOfRange:
                Rewrite(static profile =>
                {
                    var items = profile["items"]!;
                    items[(int)Farlane.Economy.ItemId.Gold]!["amount"] = 2_147_483_600;
                    items[(int)Farlane.Economy.ItemId.Diamonds]!["amount"] = -5;
                    items[(int)Farlane.Economy.ItemId.Energy]!["amount"] = 2_000_000_000;
                    profile["rank"] = 2_000_000_000;
                });
                break;
            case Kind.BackendState:
                var backend = ValueStore.Open(LocalBackend.FileName);
                backend.SetString("state", random.Next(2) == 0 ? "{\"accounts\":\"lots\"}" : "{\"accounts\":[null,{\"playerId\":7}],\"boards\":[{\"entries\":null}]}");
                backend.Save();
                BackendStart.UseLocal();
                return "the backend's file holds no state";
            case Kind.FileAndCopy:
                foreach (var path in new[] { DataFiles.PathOf(Prefs.FileName), DataFiles.PathOf(Prefs.FileName) + ValueStore.CopySuffix })
                {
                    if (!File.Exists(path)) continue;
                    var bytes = File.ReadAllBytes(path);
                    if (bytes.Length == 0) continue;
                    bytes[random.Next(bytes.Length)] = 0xFF;
                    File.WriteAllBytes(path, bytes);
                }
                return "the store's file and its copy are scribbled over";
        }
        Prefs.Store.Save();
        return kind switch
        {
            Kind.FarRefillStart => "the energy's refill started centuries ago",
            Kind.NotAProfile => "the profile's text is no profile",
            Kind.WrongTypedValue => "the gold and the tier are stored as the wrong kind",
            _ => "the gold, diamonds, energy and rank are out of their range",
        };
    }

    /// <summary>The profile's text as the store holds it, changed; a store without one gets a returning player's.</summary>
    static void Rewrite(Action<Newtonsoft.Json.Linq.JObject> change)
    {
        var text = Prefs.Store.GetString(PlayerPrefsController.fullPrefsName);
        Newtonsoft.Json.Linq.JObject profile;
        try
        {
            profile = text.Length > 0 ? Newtonsoft.Json.Linq.JObject.Parse(text) : [];
        }
        catch (Newtonsoft.Json.JsonException)
        {
            profile = [];
        }
        if (profile["items"] is not Newtonsoft.Json.Linq.JArray { Count: PrefsContainer.ItemSlots })
        {
            var items = new Newtonsoft.Json.Linq.JArray();
            for (var i = 0; i < PrefsContainer.ItemSlots; i++) items.Add(new Newtonsoft.Json.Linq.JObject { ["amount"] = 0 });
            profile["items"] = items;
        }
        change(profile);
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, profile.ToString(Newtonsoft.Json.Formatting.None));
    }

    /// <summary>The disk fills up: every save is refused for <paramref name="steps"/> steps, then there is room again.</summary>
    public static string FillDisk(int steps)
    {
        var pending = Prefs.Store.Path + ".new";
        if (!Directory.Exists(pending)) Directory.CreateDirectory(pending);
        fullFor = steps;
        return string.Create(CultureInfo.InvariantCulture, $"the disk is full for {steps / (double)Farlane.Engine.Time.StepsPerSecond:0.#} s");
    }

    /// <summary>Counts a filled disk down, once a step.</summary>
    public static void AfterStep()
    {
        if (fullFor == 0 || --fullFor > 0) return;
        ClearFullDisk();
    }

    /// <summary>Room again, also for a start after a session that was killed or quit while the disk was full.</summary>
    public static void ClearFullDisk()
    {
        fullFor = 0;
        var pending = DataFiles.PathOf(Prefs.FileName) + ".new";
        if (Directory.Exists(pending)) Directory.Delete(pending, recursive: true);
    }
}
