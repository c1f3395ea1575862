namespace Farlane.Content.Guns;

/// <summary>
/// Names of the objects in every rifle model, found by name by the components that animate and mount it. The bolt
/// and the magazine are their own objects under the armature, so clips can lift, slide and drop them.
/// </summary>
public static class RiflePoints
{
    /// <summary>What the hero's hands and the gun camera hold; every other part hangs from it.</summary>
    public const string Holder = "WeaponHolder";

    /// <summary>The fixed body of the rifle: stock, action, barrel, muzzle device, bipod.</summary>
    public const string Model = "WeaponModel";

    /// <summary>The moving parts and the named points.</summary>
    public const string Armature = "Armature";

    /// <summary>Turns about its local Z to lift the handle and slides along local -Z by the rifle's throw.</summary>
    public const string Bolt = "Bolt";

    /// <summary>Drops along local -Y out of the well; holds the two magazine models.</summary>
    public const string Magazine = "Magazine";

    public const string MagazineNormal = "MagazineNormal";
    public const string MagazineWater = "MagazineWater";

    /// <summary>At the end of the muzzle device, +Z along the shot.</summary>
    public const string Muzzle = "Muzzle";

    /// <summary>At the ejection port, +Z along the way a spent case flies.</summary>
    public const string Eject = "Eject";

    /// <summary>The scope mounts, lowest grade first; a scope's rings stand on the slot's origin.</summary>
    public static readonly string[] ScopeSlots = ["ScopeSlot0", "ScopeSlot1", "ScopeSlot2"];

    public const string ScopeIn = "ScopeInHolder";
    public const string ScopeOut = "ScopeOutHolder";

    /// <summary>Where the right hand closes on the grip and the left hand carries the forend.</summary>
    public const string GripRight = "GripRight";

    public const string GripLeft = "GripLeft";
}
