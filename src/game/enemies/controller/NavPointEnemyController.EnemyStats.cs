namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    /// <summary>One life's figures, copied out of the enemy table when the spawner sets the enemy up.</summary>
    public struct EnemyStats
    {
        /// <summary>The enemy table id; 1 is the zombie.</summary>
        public int id;
        public string name;
        public TypesOfEnemies type;
        public float hp;
        public float maxHP;

        /// <summary>A boss reuses another enemy's model under its own id.</summary>
        public bool isBoss;

        /// <summary>The animator's "Speed" while walking and while running.</summary>
        public float normalSpeed;
        public float actionSpeed;

        public float alertCooldown;
        public float qtePart1SuccsessAngleMod;
        public float qtePart2SuccsessRadiusMod;
        public float qtePart2DropSpeedMod;
    }
}
