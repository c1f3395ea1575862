namespace Farlane.Content.Guns;

/// <summary>
/// The bones of the first-person arms. Each finger group bends about its bone's X, so a clip can open the right hand
/// off the grip to work the bolt, or curl the left hand round a fresh magazine.
/// </summary>
public static class HandBones
{
    public const string ForearmRight = "forearm.R";
    public const string HandRight = "hand.R";
    public const string FingersRight = "fingers.R";
    public const string IndexRight = "index.R";
    public const string ThumbRight = "thumb.R";
    public const string ForearmLeft = "forearm.L";
    public const string HandLeft = "hand.L";
    public const string FingersLeft = "fingers.L";
    public const string ThumbLeft = "thumb.L";
}
