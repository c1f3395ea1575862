using Farlane.Content.Spawns;

namespace Farlane.Dev;

/// <summary>
/// The first map's first firing position with a story mission's enemies walking their routes a few seconds after
/// the hunt starts, seen through the scope onto the stage.
/// </summary>
static class HuntShots
{
    const float Settle = 4f;

    [Registers]
    static void Register() =>
        Shots.Register("map-harbor-1-hunt", Show, Settle, ShotSize.Parse("1280x720"));

    static void Show() => SpawnedHunt.Show(SpawnerTemplates.Levels[0], target: "3", "2|3;4;5;3", "0;1;2;3");
}
