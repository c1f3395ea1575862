using Farlane.Content.Maps;

namespace Farlane.Dev.Hunt;

/// <summary>The player's scope on the first firing position of each map, plain and through thermal vision.</summary>
static class ScopeShots
{
    const float Settle = 2f;

    [Registers]
    static void Register()
    {
        var size = ShotSize.Parse("1280x720");
        foreach (var plan in MapScenes.All)
        {
            var name = MapShots.NameOf(plan);
            Shots.Register($"hunt-{name}-scope", () => ScopeView.Show(plan, 0, thermal: false), Settle, size);
            Shots.Register($"hunt-{name}-thermal", () => ScopeView.Show(plan, 0, thermal: true), Settle, size);
        }
    }
}
