using System.Numerics;
using Farlane.AudioFx;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// The mission window's showcase of the target: a copy of the mission's main enemy standing at the spot kept for
/// its id, alive but going nowhere, while the player reads the mission. The hunt's start puts it away.
/// </summary>
public sealed class DinoPresentation : Component
{
    /// <summary>The showcase spots by enemy id; an id without a spot shows nothing.</summary>
    public Transform?[] dinoSpawnPos = [];

    /// <summary>Objects of the map hidden while the showcase stands.</summary>
    public SceneObject[] spawnGroups = [];

    NavPointEnemyController? shown;

    public void PrepareShowcase(Template? template, int index)
    {
        if (template is null || index < 0 || index >= dinoSpawnPos.Length || dinoSpawnPos[index] is not { } spot) return;
        // A restarted mission prepares again: one copy stands at a time.
        if (shown.IsAlive) shown!.SceneObject.Destroy();
        var copy = template.Instantiate();
        if (copy.GetComponentInChildren<EnemyMovement>(includeInactive: true) is { } follower) follower.Enabled = false;
        var enemy = copy.Require<NavPointEnemyController>();
        enemy.properties?.DisableOutline();
        foreach (var group in spawnGroups) group.SetActive(false);
        enemy.isShowcase = true;
        // Whatever the shadow setting, the showcase's light casts the body's shadow on its stage.
        enemy.properties?.EnableRealTimeShadows();
        // The copy stands silent: its steps and cries would sound from far below the map.
        enemy.enemySounds = null;
        copy.Transform.SetParent(spot, keepWorldPose: false);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        spot.Parent?.SceneObject.SetActive(true);
        copy.SetActive(true);
        if (spot.Parent?.SceneObject.GetComponentInChildren<Camera>() is { } eye) Frame(copy, eye);
        shown = enemy;
        SceneGraphics.DisableRealTimeLight();
        SceneObject.SetActive(true);
    }

    /// <summary>Share of the picture left free round the body, so that no head, tail or foot touches the frame.</summary>
    const float FrameMargin = 1.1f;

    /// <summary>
    /// Moves the copy onto the portrait camera's line, far enough that its whole body fits: a long neck or tail
    /// would otherwise leave the frame, since the spot is placed for the length and the hips alone.
    /// </summary>
    static void Frame(SceneObject copy, Camera eye)
    {
        var bounds = Bounds.Empty;
        foreach (var renderer in copy.GetComponentsInChildren<Renderer>())
            if (renderer is MeshRenderer or SkinnedMeshRenderer && renderer.WorldBounds is { IsEmpty: false } part) bounds.Encapsulate(part);
        if (bounds.IsEmpty) return;
        var view = eye.Transform;
        var half = bounds.Extents;
        var tan = MathF.Tan(eye.FieldOfView * 0.5f * Angles.Deg2Rad);
        // The stage stands square to the world, so the box's width and height are what the camera sees of it.
        var distance = MathF.Max(half.Y / tan, half.X / (tan * eye.Aspect)) * FrameMargin + half.Z;
        var centre = view.Position + view.Forward * distance;
        copy.Transform.Position += centre - bounds.Center;
    }

    public void HideShowcase()
    {
        SceneObject.SetActive(false);
        // The stage goes dark with its light and camera, so that the map's own light is the one the hunt is lit by.
        if (shown.IsAlive && shown!.Transform.Parent?.Parent is { } stage) stage.SceneObject.SetActive(false);
        SceneGraphics.EnableRealTimeLight();
    }
}
