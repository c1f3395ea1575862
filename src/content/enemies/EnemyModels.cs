using Farlane.Content.Creatures;

namespace Farlane.Content.Enemies;

/// <summary>Which creature each model id of the enemy table wears.</summary>
public static class EnemyModels
{
    /// <summary>The zombie's model id; its five looks are "Enemy1_1" to "Enemy1_5".</summary>
    public const int Zombie = 1;

    /// <summary>The model ids of the land, each with its creature; a boss wears its creature's boss.</summary>
    public static readonly (int Id, Species Species)[] Land =
    [
        (Zombie, Bestiary.Walker),
        (2, Bestiary.Compy),
        (3, Bestiary.Strider),
        (4, Bestiary.Raptor),
        (5, Bestiary.Tubecrest),
        (6, Bestiary.Crestjaw),
        (7, Bestiary.Spineplate),
        (8, Bestiary.Hornback),
        (9, Bestiary.Ripper),
        (10, Bestiary.Clubtail),
        (11, Bestiary.Tyrant),
        (12, Bestiary.Sailback),
    ];

    /// <summary>The model ids of the sea.</summary>
    public static readonly (int Id, Species Species)[] Sea =
    [
        (13, Bestiary.Deepjaw),
        (14, Bestiary.Greyfin),
        (15, Bestiary.Swanneck),
    ];

    /// <summary>The zombie's looks, one template each.</summary>
    public static readonly Species[] ZombieLooks = [Bestiary.Walker, Bestiary.Bloater, Bestiary.Runner, Bestiary.Soldier, Bestiary.Brute];
}
