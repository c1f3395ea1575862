using Farlane.Content.Modelling;

namespace Farlane.Content.Guns;

/// <summary>
/// One sniper rifle as a short table of parts. Lengths are metres in the rifle's own frame: Z forward along the bore,
/// Y up, the trigger at the origin and the bore on Y = 0, so hands and mounts find every rifle in the same place.
/// </summary>
public sealed record Rifle(int Id, StockStyle Style)
{
    public string Name => "Rifle" + Id;

    /// <summary>The furniture: stock, grip and forend.</summary>
    public Look Furniture { get; init; } = Look.Walnut;

    /// <summary>Receiver, barrel and small metal parts.</summary>
    public Look Metal { get; init; } = Look.Blued;

    /// <summary>Distance from the trigger back to the butt.</summary>
    public float Pull { get; init; } = 0.35f;

    /// <summary>Barrel length from the front of the receiver.</summary>
    public float Barrel { get; init; } = 0.56f;

    public float BarrelRadius { get; init; } = 0.0095f;
    public float MuzzleRadius { get; init; } = 0.0075f;

    /// <summary>How far the forend or handguard reaches in front of the trigger.</summary>
    public float Forend { get; init; } = 0.34f;

    public MuzzleDevice Muzzle { get; init; } = MuzzleDevice.Crown;

    /// <summary>Cartridges in the magazine; the box grows with them.</summary>
    public int Rounds { get; init; } = 4;

    /// <summary>Size of the cartridge, 1 for a hunting round; the magazine, bolt and action scale with it.</summary>
    public float Calibre { get; init; } = 1f;

    public BipodStyle Bipod { get; init; } = BipodStyle.None;

    /// <summary>A toothed rail along the top of the action rather than two scope bases.</summary>
    public bool Rail { get; init; }

    /// <summary>A front sight post at the muzzle, as farm guns have.</summary>
    public bool IronSights { get; init; }

    /// <summary>A contrasting cap on the forend tip and grip, as fine sporting rifles have.</summary>
    public Look? Tip { get; init; }

    /// <summary>How far the bolt slides back when worked.</summary>
    public float BoltThrow => 0.085f * Calibre;
}
