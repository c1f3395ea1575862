namespace Farlane.Content.Guns;

/// <summary>
/// Which rifle model each gun of the gun table carries. The table's ids are the shop's; the models run in the
/// table's order of play, from the farm gun to the anti-materiel rifle.
/// </summary>
public static class GunRifles
{
    static readonly Dictionary<int, Rifle> byGunId = new()
    {
        [2] = Rifles.Farmhand,
        [3] = Rifles.Ranch,
        [6] = Rifles.Varmint,
        [4] = Rifles.Sporter,
        [5] = Rifles.Stalker,
        [9] = Rifles.Magnum,
        [7] = Rifles.Marksman,
        [8] = Rifles.Precision,
        [15] = Rifles.Longbow,
        [10] = Rifles.Compact,
        [11] = Rifles.Reach,
        [12] = Rifles.Phantom,
        [13] = Rifles.Breaker,
        [14] = Rifles.Juggernaut,
        [1] = Rifles.Leviathan,
    };

    public static IEnumerable<int> GunIds => byGunId.Keys;

    /// <summary>The gun of the gun table that carries <paramref name="rifle"/>.</summary>
    public static int GunIdOf(Rifle rifle)
    {
        foreach (var (gunId, model) in byGunId)
            if (model == rifle) return gunId;
        throw new ArgumentOutOfRangeException(nameof(rifle), $"No gun carries {rifle.Name}.");
    }

    public static Rifle Of(int gunId) =>
        byGunId.TryGetValue(gunId, out var rifle) ? rifle : throw new ArgumentOutOfRangeException(nameof(gunId), $"Gun {gunId} has no rifle model; guns 1 to 15 have.");

    const int ScopeIdsPerGroup = 3;
    static readonly ScopeDesign[] grades = [Scopes.Hunting, Scopes.Tactical, Scopes.HighPower];

    /// <summary>
    /// The scope grade a gun's scope id shows. Ids come in threes: the group's first is the glass a gun starts with
    /// (plainer for the cheaper tiers), and its upgrades at part levels 5 and 6 step up a grade each, so the rifle
    /// visibly wears the better scope.
    /// </summary>
    public static ScopeDesign ScopeOf(int scopeId)
    {
        if (scopeId < 1 || scopeId > ScopeIds.Length)
            throw new ArgumentOutOfRangeException(nameof(scopeId), $"Scope {scopeId} has no model; scopes 1 to {ScopeIds.Length} have.");
        var group = (scopeId - 1) / ScopeIdsPerGroup;
        var step = (scopeId - 1) % ScopeIdsPerGroup;
        var baseGrade = group switch { 0 or 1 => 0, 2 or 3 => 1, _ => 2 };
        return grades[Math.Min(baseGrade + step, grades.Length - 1)];
    }

    public static readonly int[] ScopeIds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];

    /// <summary>The scope id of each gun in the scope part table, so the rifle's rest pose can frame the glass it wears.</summary>
    public static int ScopeIdOf(int gunId) => gunId switch
    {
        2 or 3 or 6 => 1,
        4 or 5 or 9 => 4,
        7 or 8 or 15 => 7,
        10 or 11 or 12 => 10,
        _ => 13,
    };
}
