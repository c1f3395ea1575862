namespace Farlane.Hit;

/// <summary>A zone with one multiplier and reward, for a label that shows a record rather than a hit.</summary>
public sealed class HitBox(HitBoxType type, float modifier, int bonusGold)
{
    public HitBoxType type = type;
    public float modifier = modifier;
    public int hitReward = bonusGold;
}
