namespace Farlane.Hit;

/// <summary>
/// The body zones. The names are also the triangle tag names and the keys of the zone table; brain, heart and lung
/// are the organs.
/// </summary>
public enum HitBoxType
{
    Any = 0,
    BodyShot = 1,
    HeadShot = 2,
    BrainShot = 3,
    HeartShot = 4,
    LungShot = 5,
}
