namespace Farlane.Content.Guns;

/// <summary>
/// The bones of the hunter. The aim pitches <see cref="Spine"/> and <see cref="Chest"/> about their X, which points to
/// the hunter's left, so a positive turn raises the aim: the arms, the head and <see cref="GunMount"/> hang from the
/// chest, so the rifle and the eye behind the scope stay together from 28 degrees down to 25 up.
/// </summary>
public static class HunterBones
{
    public const string Hips = "hips";
    public const string Spine = "spine";
    public const string Chest = "chest";
    public const string Neck = "neck";
    public const string Head = "head";
    public const string UpperArmRight = "upperarm.R";
    public const string ForearmRight = "forearm.R";
    public const string HandRight = "hand.R";
    public const string UpperArmLeft = "upperarm.L";
    public const string ForearmLeft = "forearm.L";
    public const string HandLeft = "hand.L";
    public const string ThighRight = "thigh.R";
    public const string ShinRight = "shin.R";
    public const string FootRight = "foot.R";
    public const string ThighLeft = "thigh.L";
    public const string ShinLeft = "shin.L";
    public const string FootLeft = "foot.L";

    /// <summary>Not a bone of the mesh: where the held rifle's origin (its trigger) sits, under the chest.</summary>
    public const string GunMount = "GunMount";
}
