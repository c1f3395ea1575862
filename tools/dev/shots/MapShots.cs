using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// Each map as the player first sees it: from every firing position the wide view down its facing, and the view
/// through an 8x scope onto the middle of its stage, where the targets will stand.
/// </summary>
static class MapShots
{
    /// <summary>The hunt's unscoped field of view, vertical, and the scope's narrowing.</summary>
    const float WideField = 60f, ScopePower = 8f;

    /// <summary>The player's eye above the spot; a target's chest above its feet.</summary>
    const float Eye = 1.6f, Chest = 1f;

    /// <summary>How far the wide view looks down, so the stage sits below the horizon line.</summary>
    const float WidePitch = 4f;

    /// <summary>A map is built on a worker thread; this is ample for the slowest to stand.</summary>
    const float Settle = 1.5f;

    static readonly string[] Names = ["harbor", "city", "desert", "temple", "base", "underwater"];

    [Registers]
    static void Register()
    {
        var size = ShotSize.Parse("1280x720");
        foreach (var plan in MapScenes.All)
        {
            var name = NameOf(plan);
            for (var i = 0; i < plan.Positions.Length; i++)
            {
                var index = i;
                Shots.Register($"map-{name}-{i + 1}-wide", () => Show(plan, index, scoped: false), Settle, size);
                Shots.Register($"map-{name}-{i + 1}-scope", () => Show(plan, index, scoped: true), Settle, size);
            }
        }
    }

    /// <summary>The short name a map's views go by, in the order the game lists its maps.</summary>
    public static string NameOf(MapPlan plan) => Names[Array.IndexOf(MapScenes.All, plan)];

    /// <summary>
    /// Loads the map's scene and, once it stands, puts the player's camera at the firing position. That is the
    /// mission rig's own world camera, so the view is drawn once and leaves the HUD's layers out as in a hunt; a
    /// scene without the rig gets a camera of its own.
    /// </summary>
    public static void Show(MapPlan plan, int position, bool scoped) =>
        Scenes.LoadAsync(plan.Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} has no map site.");
            var camera = Scenes.FindFirst<CameraHolder>()?.fpsCloseDistanceCamera
                ?? new SceneObject("player camera") { Tag = "MainCamera" }.Add(new Camera { Near = 0.2f, Far = 2000f });
            camera.FieldOfView = scoped ? WideField / ScopePower : WideField;
            camera.Clear = CameraClear.Sky;
            site.Building!.Completed += _ => Aim(camera.Transform, site.Positions[position], scoped);
        };

    /// <summary>The wide view looks along the facing; the scope looks at the middle of the stage points.</summary>
    public static void Aim(Transform camera, FiringPosition position, bool scoped)
    {
        var eye = position.Spot + Vector3.UnitY * Eye;
        camera.Position = eye;
        if (!scoped)
        {
            camera.Rotation = Angles.FromEuler(new Vector3(WidePitch, position.Yaw, 0f));
            return;
        }
        var stage = position.Of(AnchorKind.Stage);
        var middle = Vector3.Zero;
        foreach (var point in stage) middle += point.Position;
        camera.LookAt(middle / stage.Count + Vector3.UnitY * Chest);
    }
}
