namespace Farlane.Enemies;

/// <summary>
/// One enemy of a route's spawn list, with the two speed factors that this spawn overrides; a factor of 0 keeps the
/// enemy's own.
/// </summary>
public readonly record struct EnemySpawnData(int enemyID, float normalSpeedOverride, float alertSpeedOverride);
