/*
 * Describes each sniper rifle as plain data: proportions, finishes, muzzle device, bipod and
 * rounds, with no geometry built here. Each object is created once, when the class is initialised,
 * and shared from then on; a property left out keeps the default that Rifle gives it. GunRifles
 * ties gun ids to these same objects, and WeaponClips reads Calibre to scale the shot's kick, so
 * an edit here can change how a gun moves as well as how it looks.
 */
using Farlane.Content.Modelling;

namespace Farlane.Content.Guns;

/// <summary>The fifteen sniper rifles in tier order, three a tier: farm guns, hunting rifles, tactical rifles, bullpups, anti-materiel.</summary>
public static class Rifles
{
    /// <summary>
    /// The first argument is the rifle's place in the order of All, not its gun id: Farmhand is 1
    /// here but gun 2 in GunRifles, and Leviathan is 15 here but gun 1.
    /// </summary>
    public static readonly Rifle Farmhand = new(1, StockStyle.Classic)
    {
        Furniture = Look.Walnut, Tip = Look.Ebony, Pull = 0.35f, Barrel = 0.46f, Forend = 0.28f, IronSights = true, Rounds = 3,
    };

    public static readonly Rifle Ranch = new(2, StockStyle.StraightGrip)
    {
        Furniture = Look.Birch, Pull = 0.33f, Barrel = 0.44f, Forend = 0.36f, IronSights = true, Rounds = 3, BarrelRadius = 0.0085f,
    };

    /// <summary>
    /// The barrel is nearly straight, losing 1 mm of radius from 0.0135 to 0.0125, where Sporter's
    /// slimmer one loses 2.2 mm.
    /// </summary>
    public static readonly Rifle Varmint = new(3, StockStyle.Classic)
    {
        Furniture = Look.GreyLaminate, Metal = Look.Steel, Pull = 0.37f, Barrel = 0.72f, Forend = 0.3f, BarrelRadius = 0.0135f, MuzzleRadius = 0.0125f, Rounds = 4,
        Bipod = BipodStyle.Folded,
    };

    /// <summary>
    /// Forend is larger than Barrel here, 0.64 against 0.56, which holds for no other rifle in the
    /// table; keep that in mind when changing either.
    /// </summary>
    public static readonly Rifle Sporter = new(4, StockStyle.Classic)
    {
        Furniture = Look.Birch, Tip = Look.Ebony, Pull = 0.355f, Barrel = 0.56f, Forend = 0.64f, BarrelRadius = 0.009f, MuzzleRadius = 0.0068f, Rounds = 4,
        IronSights = true,
    };

    public static readonly Rifle Stalker = new(5, StockStyle.Thumbhole)
    {
        Furniture = Look.GreenLaminate, Metal = Look.Parkerised, Pull = 0.36f, Barrel = 0.6f, Forend = 0.34f, BarrelRadius = 0.0105f, MuzzleRadius = 0.009f, Rounds = 5,
    };

    /// <summary>
    /// Calibre multiplies the kick in WeaponClips.Shot: at 1.12 the rig goes back 0.055 * 1.12 =
    /// 0.0616 and pitches 7.5 * 1.12 = 8.4 degrees.
    /// </summary>
    public static readonly Rifle Magnum = new(6, StockStyle.Classic)
    {
        Furniture = Look.Cherry, Tip = Look.Ebony, Pull = 0.365f, Barrel = 0.64f, Forend = 0.37f, Muzzle = MuzzleDevice.Brake, Calibre = 1.12f, Rounds = 3,
        BarrelRadius = 0.0105f, MuzzleRadius = 0.0085f,
    };

    public static readonly Rifle Marksman = new(7, StockStyle.Tactical)
    {
        Furniture = Look.OlivePolymer, Metal = Look.Parkerised, Pull = 0.37f, Barrel = 0.6f, Forend = 0.34f, Muzzle = MuzzleDevice.Brake, Rail = true, Rounds = 5,
        BarrelRadius = 0.012f, MuzzleRadius = 0.0105f,
    };

    public static readonly Rifle Precision = new(8, StockStyle.Chassis)
    {
        Furniture = Look.BlackPolymer, Metal = Look.Anodised, Pull = 0.37f, Barrel = 0.56f, Forend = 0.38f, Muzzle = MuzzleDevice.Suppressor, Rail = true, Rounds = 10,
        BarrelRadius = 0.0115f, MuzzleRadius = 0.0095f,
    };

    public static readonly Rifle Longbow = new(9, StockStyle.Chassis)
    {
        Furniture = Look.TanPolymer, Metal = Look.TanCerakote, Pull = 0.38f, Barrel = 0.7f, Forend = 0.45f, Muzzle = MuzzleDevice.Brake, Rail = true, Rounds = 8,
        Bipod = BipodStyle.Folded, BarrelRadius = 0.012f, MuzzleRadius = 0.0105f, Calibre = 1.1f,
    };

    public static readonly Rifle Compact = new(10, StockStyle.Bullpup)
    {
        Furniture = Look.BlackPolymer, Metal = Look.Anodised, Pull = 0.33f, Barrel = 0.52f, Forend = 0.24f, Rail = true, Rounds = 6,
    };

    public static readonly Rifle Reach = new(11, StockStyle.Bullpup)
    {
        Furniture = Look.GreyPolymer, Metal = Look.Parkerised, Pull = 0.37f, Barrel = 0.74f, Forend = 0.36f, Muzzle = MuzzleDevice.Brake, Rail = true, Rounds = 9,
        BarrelRadius = 0.0115f, MuzzleRadius = 0.01f,
    };

    public static readonly Rifle Phantom = new(12, StockStyle.Bullpup)
    {
        Furniture = Look.TanPolymer, Metal = Look.OdCerakote, Pull = 0.34f, Barrel = 0.62f, Forend = 0.3f, Muzzle = MuzzleDevice.Suppressor, Rail = true, Rounds = 6,
        Bipod = BipodStyle.Folded, Calibre = 1.1f, BarrelRadius = 0.012f, MuzzleRadius = 0.011f,
    };

    public static readonly Rifle Breaker = new(13, StockStyle.Chassis)
    {
        Furniture = Look.BlackPolymer, Metal = Look.Parkerised, Pull = 0.39f, Barrel = 0.8f, Forend = 0.46f, Muzzle = MuzzleDevice.HeavyBrake, Rail = true, Rounds = 5,
        Bipod = BipodStyle.Standing, Calibre = 1.35f, BarrelRadius = 0.0175f, MuzzleRadius = 0.0155f,
    };

    public static readonly Rifle Juggernaut = new(14, StockStyle.AntiMateriel)
    {
        Furniture = Look.BlackPolymer, Metal = Look.Anodised, Pull = 0.36f, Barrel = 0.82f, Forend = 0.34f, Muzzle = MuzzleDevice.HeavyBrake, Rail = true, Rounds = 5,
        Bipod = BipodStyle.Standing, Calibre = 1.5f, BarrelRadius = 0.021f, MuzzleRadius = 0.018f,
    };

    /// <summary>
    /// Calibre 1.6 is exactly the cap in WeaponClips.Shot, giving a backward kick of 0.088; a
    /// larger value would not kick any harder.
    /// </summary>
    public static readonly Rifle Leviathan = new(15, StockStyle.AntiMateriel)
    {
        Furniture = Look.TanPolymer, Metal = Look.TanCerakote, Pull = 0.37f, Barrel = 0.95f, Forend = 0.34f, Muzzle = MuzzleDevice.HeavyBrake, Rail = true, Rounds = 7,
        Bipod = BipodStyle.Standing, Calibre = 1.6f, BarrelRadius = 0.023f, MuzzleRadius = 0.02f,
    };

    /// <summary>
    /// Must stay below the rifles: static initialisers run in textual order, so an array placed
    /// above them would be filled with nulls. The rifle numbered n sits at index n - 1, so a new
    /// entry has to keep the numbers and the order in step.
    /// </summary>
    public static readonly Rifle[] All =
    [
        Farmhand, Ranch, Varmint, Sporter, Stalker, Magnum, Marksman, Precision, Longbow, Compact, Reach, Phantom, Breaker, Juggernaut, Leviathan,
    ];
}
