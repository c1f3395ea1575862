using System.Numerics;
using Farlane.Engine.Input;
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
