using Farlane.Hit;

namespace Farlane.Core;

public static class EnumExtensions
{
    /// <summary>Whether a zone is one of the organs, which win a tie of multipliers against the body and the head.</summary>
    public static bool IsOrgan(this HitBoxType type) => type is HitBoxType.BrainShot or HitBoxType.HeartShot or HitBoxType.LungShot;
}
