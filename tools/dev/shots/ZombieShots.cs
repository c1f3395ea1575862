using Farlane.Content.Spawns;

namespace Farlane.Dev;

/// <summary>
/// The base's first firing position with five zombies put on its routes from the zombie pool, a few seconds after
/// the hunt starts, seen through the scope: each wears one of the zombie's looks.
/// </summary>
static class ZombieShots
{
    const float Settle = 6f;

    [Registers]
    static void Register() =>
        Shots.Register("map-base-1-zombies", Show, Settle, ShotSize.Parse("1280x720"));

    static void Show() => SpawnedHunt.Show(SpawnerTemplates.Levels.First(static l => l.Plan.Scene == "Map5Base"),
        target: "1", "1|1;1|1;1", "0;1;2",
        static registry => Console.WriteLine(
            "zombies on the map: " + string.Join(", ", registry.enemiesOnMap.Select(static e => e.Name))));
}
