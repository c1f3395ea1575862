namespace Farlane.Dev;

/// <summary>
/// Every named view that <c>./dev shots</c> pictures. Names start with what they show, so a prefix picks a family:
/// <c>creature-</c>, <c>gun-</c>, <c>map-</c>, <c>hud-</c>, <c>screen-</c>, <c>popup-</c>.
/// </summary>
public static class Shots
{
    static readonly SortedDictionary<string, Shot> all = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<Shot> All
    {
        get
        {
            Registrations.EnsureRun();
            return all.Values;
        }
    }

    public static Shot Register(string name, Action setup, float settleSeconds = Shot.DefaultSettleSeconds, ShotSize? size = null) =>
        Register(new Shot(name, setup, settleSeconds, size));

    public static Shot Register(Shot shot)
    {
        Registrations.EnsureRun();
        if (!all.TryAdd(shot.Name, shot)) throw new InvalidOperationException($"A view named \"{shot.Name}\" is registered twice.");
        return shot;
    }

    public static Shot Get(string name)
    {
        Registrations.EnsureRun();
        return all.TryGetValue(name, out var shot)
            ? shot
            : throw new KeyNotFoundException($"No view named \"{name}\"; there are: {string.Join(", ", all.Keys)}.");
    }

    /// <summary>The views whose names start with <paramref name="prefix"/>, in name order.</summary>
    public static List<Shot> WithPrefix(string prefix)
    {
        var found = new List<Shot>();
        foreach (var shot in All)
            if (shot.Name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(shot);
        return found;
    }
}
