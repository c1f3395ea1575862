using Farlane.Core;

namespace Farlane.Profile;

/// <summary>
/// The side keys beside the snapshot, each one typed text of its container. A key that is empty, of another type
/// or unreadable reads as an empty container: these hold statistics that the game can always start again.
/// </summary>
static class SideKeys
{
    public const int ResultsKept = 10;

    public static Dictionary<int, int> ReadMap(string key) => Read<Dictionary<int, int>>(key) ?? [];

    public static LimitedConcurrentQueue<bool> ReadResults(string key)
    {
        var results = new LimitedConcurrentQueue<bool>(ResultsKept);
        foreach (var result in Read<List<bool>>(key) ?? []) results.Enqueue(result);
        return results;
    }

    public static void WriteResults(string key, LimitedConcurrentQueue<bool> results) =>
        DistributedPrefs.SetString(key, GlobalHelper.ObjectToStr(new List<bool>(results)));

    static T? Read<T>(string key) where T : class
    {
        var text = DistributedPrefs.GetString(key, "");
        if (text.Length == 0) return null;
        try
        {
            return GlobalHelper.StrToObject<T>(text);
        }
        catch (FormatException e)
        {
            Engine.Log.Warning($"The saved \"{key}\" cannot be read ({e.Message}); it starts empty.");
            return null;
        }
    }
}
