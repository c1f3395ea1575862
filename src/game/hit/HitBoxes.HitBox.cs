using Farlane.Enemies;

namespace Farlane.Hit;

public static partial class HitBoxes
{
    /// <summary>One zone of the table: its multiplier and bonus against normal enemies and against zombies.</summary>
    public sealed class HitBox(HitBoxType type, float damageModifier, int hitBonus, float zombieDamageModifier, int zombieHitBonus)
    {
        public HitBoxType type = type;
        public float damageModifier = damageModifier;
        public int hitBonus = hitBonus;
        public float zombieDamageModifier = zombieDamageModifier;
        public int zombieHitBonus = zombieHitBonus;

        public float GetModifier(bool isZombie) => isZombie ? zombieDamageModifier : damageModifier;

        public int GetGoldBonus(bool isZombie) => isZombie ? zombieHitBonus : hitBonus;

        /// <summary>The gun's damage times this zone's multiplier for the enemy, and the crystal bullet's factor while that boost is on.</summary>
        public float CalculateDamage(in Enemy enemy, float gunDamage, bool crystalBulletActive) =>
            (crystalBulletActive ? crystalBulletMod : 1f) * gunDamage * GetModifier(IsZombie(enemy));
    }
}
