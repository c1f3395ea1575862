using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The first picture of a hunt shows its quarry: once the hunt starts from its mission window, the quarry's body
/// stands in front of the player's eye and outside the place of the picture where the rifle stands at the hip.
/// </summary>
static class OpeningScenarios
{
    /// <summary>The first story hunt's raptor and the thermal lesson's compy.</summary>
    const int FirstHunt = 1, ThermalLesson = 2;

    [Registers]
    static void Register()
    {
        foreach (var (name, id) in (ReadOnlySpan<(string, int)>)[("hunt-opening-raptor", FirstHunt), ("hunt-opening-compy", ThermalLesson)])
            Scenarios.Register(HuntEndScenarios.Hunt(name, $"starts story hunt {id} and finds its quarry in the open part of the first picture, clear of the rifle at the hip", MissionModes.Mission, id)
                .Expect("the quarry stands in front of the eye, clear of the rifle", static () => QuarryPoint() is { } at && !OpeningView.BehindHipRifle(at), Seen));
    }

    /// <summary>The middle of the quarry's body in the world camera's picture, from its bottom left; null behind the eye.</summary>
    static Vector2? QuarryPoint()
    {
        if (ZoneShots.Target() is not { } quarry || CameraHolder.instance?.fpsCloseDistanceCamera is not { } eye) return null;
        var body = quarry.enemyAnimator?.GetComponentInChildren<Renderer>()?.WorldBounds ?? Bounds.Empty;
        var at = eye.WorldToScreenPoint(body.IsEmpty ? quarry.Transform.Position : body.Center);
        return at.Z > 0f ? new Vector2(at.X / Screen.Width, at.Y / Screen.Height) : null;
    }

    static string Seen() => $"the quarry at {QuarryPoint()?.ToString() ?? "none"} of the picture; {HuntEndScenarios.Describe()}";
}
