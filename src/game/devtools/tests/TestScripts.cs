using System.Numerics;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;

namespace Farlane.Devtools;

/// <summary>A button that makes one more copy of its template each time it is pressed.</summary>
public sealed class ReferenceSpawner : GuiBehaviour
{
    public const string Label = "INSTANTIATE";

    public Template? go;

    protected override void OnGui()
    {
        if (Gui.Button(new GuiRect(0, 0, 300, 100), Label)) go?.Instantiate();
    }
}

/// <summary>Escape switches an object on and off.</summary>
public sealed class Test1 : Component
{
    public SceneObject? go;

    public override void OnUpdate()
    {
        if (Controls.GetKeyDown(Key.Escape) && go.IsAlive) go!.SetActive(!go.ActiveInHierarchy);
    }
}

/// <summary>
/// Keeps <see cref="deb1"/> at the height and level distance between two points, along the holder's facing, and turns
/// the second point towards the first.
/// </summary>
public sealed class AngleTest : Component
{
    public Transform? holder, p1, p2, deb1;

    public override void OnUpdate()
    {
        if (!holder.IsAlive || !p1.IsAlive || !p2.IsAlive || !deb1.IsAlive) return;
        var from = p1!.Position;
        var to = p2!.Position;
        var d = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(to.X, to.Z));
        var forward = holder!.Forward;
        deb1!.Position = new Vector3(d * forward.X, to.Y - from.Y, d * forward.Z);
        p2.LookAt(from);
    }

    /// <summary>The angle, in radians, at which <paramref name="target"/> stands above <paramref name="tOrigin"/>; level or coincident points give 0.</summary>
    public static float CalculateAngle(Vector3 tOrigin, Vector3 target)
    {
        var distance = Vector3.Distance(tOrigin, target);
        return distance > 0f ? MathF.Asin(Math.Clamp((target.Y - tOrigin.Y) / distance, -1f, 1f)) : 0f;
    }
}

/// <summary>Moves its object with a finger dragged over the screen.</summary>
public sealed class Move : Component
{
    public float speed = 30f;

    public override void OnUpdate()
    {
        var drag = Controls.Touches is [{ Phase: TouchPhase.Moved } first, ..] ? first.DeltaPosition : Vector2.Zero;
        Transform.Position += new Vector3(drag.X, drag.Y, 0f) * (speed * Engine.Time.Delta);
    }

    /// <summary>The desktop's way to the same movement: the arrow keys or A, D, W and S.</summary>
    public static Vector2 GetDesktop() => new(Axis(Key.Right, Key.D, Key.Left, Key.A), Axis(Key.Up, Key.W, Key.Down, Key.S));

    static float Axis(Key plus, Key plusToo, Key minus, Key minusToo) =>
        (Controls.GetKey(plus) || Controls.GetKey(plusToo) ? 1f : 0f) - (Controls.GetKey(minus) || Controls.GetKey(minusToo) ? 1f : 0f);
}

/// <summary>A configuration asset that holds one template.</summary>
public sealed class SOExample
{
    public Template? go;
}

/// <summary>The same button as <see cref="ReferenceSpawner"/>, making copies of its configuration asset's template.</summary>
public sealed class SOExampleBehaviour : GuiBehaviour
{
    public SOExample? so;

    protected override void OnGui()
    {
        if (Gui.Button(new GuiRect(0, 0, 300, 100), ReferenceSpawner.Label)) so?.go?.Instantiate();
    }
}

/// <summary>A coloured log line of a test scene; the game writes none of them.</summary>
public static class MyLog
{
    public static void Log(string message, Color color) { }
}

/// <summary>
/// The movement zone of a shooting spot as an editing view draws it: a box as wide as the spot lets the player
/// move, <see cref="minimalDistance"/> deep, and a sphere of that radius at each end. The game draws no such guides.
/// </summary>
public sealed class DrawRestrictedPlayerZone : Component
{
    public float minimalDistance = 14f;
    public Transform? rotTarget;
    public Weapons.PlayerMove? playerMove;
    public Transform? targetTr;
}

// Holders of scene values for a developer's own scenes: nothing reads them at run time.

public sealed class GameManagerFix : Component
{
    public Missions.MissionInitializer? missionInitializer;
    public Missions.GameController? gameController;
}

public sealed class DrawRay : Component;

public sealed class DrawSphereDistance : Component;

public sealed class CircleSectionDraw : Component;

public sealed class NavMeshDebug : Component
{
    public Transform[] agents = [];
    public float time;
}

public sealed class PlayDebug : Component
{
    public Engine.Animation.Animator? anim;
    public string animName = "";
}

public sealed class ArrayIndexes : Component
{
    public int[] indexes = [];
}

public sealed class MakeConfigurationAsset : Component;
