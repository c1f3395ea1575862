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

    public static Rifle Of(int gunId) =>
        byGunId.TryGetValue(gunId, out var rifle) ? rifle : throw new ArgumentOutOfRangeException(nameof(gunId), $"Gun {gunId} has no rifle model; guns 1 to 15 have.");

    /// <summary>The scope grade a gun's scope id shows: the tier's glass, plainer for the cheaper tiers.</summary>
    public static ScopeDesign ScopeOf(int scopeId) => scopeId switch
    {
        1 or 4 => Scopes.Hunting,
        7 or 10 => Scopes.Tactical,
        13 => Scopes.HighPower,
        _ => throw new ArgumentOutOfRangeException(nameof(scopeId), $"Scope {scopeId} has no model; scopes 1, 4, 7, 10 and 13 have."),
    };

    public static readonly int[] ScopeIds = [1, 4, 7, 10, 13];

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
