namespace Farlane.Enemies;

/// <summary>How an enemy moves: on the ground by its animation, through water, or as one of the dead.</summary>
public enum EnemyType
{
    Ground = 0,
    Underwater = 1,
    Zombie = 2,
}
