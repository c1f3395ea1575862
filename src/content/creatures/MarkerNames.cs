namespace Farlane.Content.Creatures;

/// <summary>The names of the transforms every creature carries, for cameras, hits and standing on slopes.</summary>
public static class MarkerNames
{
    public const string FocusHead = "Focus.Head";
    public const string FocusChest = "Focus.Chest";
    public const string FocusBelly = "Focus.Belly";
    public const string FocusHips = "Focus.Hips";
    public const string Centre = "Centre";
    public const string GroundFrontLeft = "Ground.FrontLeft";
    public const string GroundFrontRight = "Ground.FrontRight";
    public const string GroundBackLeft = "Ground.BackLeft";
    public const string GroundBackRight = "Ground.BackRight";

    public const string Brain = "Brain";
    public const string Heart = "Heart";
    public const string Lungs = "Lungs";
}
