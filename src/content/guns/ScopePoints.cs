namespace Farlane.Content.Guns;

/// <summary>Names of the objects in every scope model.</summary>
public static class ScopePoints
{
    /// <summary>Turned +90 degrees about X inside the root, undoing the mount's turn.</summary>
    public const string Model = "ScopeModel";

    /// <summary>The lens disc at the eyepiece whose material shows the scope picture.</summary>
    public const string Picture = "ScopePicture";

    /// <summary>The glass over the eyepiece, hidden until the scope blurs in.</summary>
    public const string Glass = "FakeGlass";

    /// <summary>At the objective: where upgrade sparkle and lens glints sit.</summary>
    public const string Effects = "Effects";

    public const string AddonTop = "AddonTop";
}
