using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>Two places of the mission scene: where the boss intro sets the boss, and where the post-game hero stands.</summary>
public sealed class SpawnHolder : Component
{
    [Wired] public Transform? bossSpawnPos;
    [Wired] public Transform? postGameHeroPos;
}
