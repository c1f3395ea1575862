using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Maps;

/// <summary>
/// Sets a map's small moving decorations into the scene: each a few dozen triangles, kept out of the shadows, and moved
/// by a clip that keeps the pace of its timeline.
/// </summary>
static class Decorations
{
    const int Sides = 6;
    static readonly Color Pole = Color.Hex("#5A5854");

    public static void Spawn(Decoration decoration, Transform root, int index)
    {
        var obj = new SceneObject($"{decoration.Kind.ToString().ToLowerInvariant()} {index + 1}", root);
        obj.Transform.SetPose(decoration.At, Angles.FromEuler(new Vector3(0f, decoration.Yaw, 0f)));
        switch (decoration.Kind)
        {
            case DecorationKind.Flag: Flag(obj, decoration.Color); break;
            case DecorationKind.Windsock: Windsock(obj, decoration.Color); break;
            case DecorationKind.Hanging: Hanging(obj, decoration.Color); break;
            default: Beacon(obj, decoration.Color); break;
        }
    }

    /// <summary>A pole and a cloth on it that flaps about the pole, on the Global timeline.</summary>
    static void Flag(SceneObject obj, Color color)
    {
        const float height = 7f;
        Part(obj, "pole", Surface.Solid, mesh => Shapes.Cone(mesh, Vector3.Zero, new Vector3(0f, height + 0.3f, 0f), 0.07f, Sides, Paint(Pole)));
        var cloth = Part(new SceneObject("Cloth", obj.Transform) { Transform = { LocalPosition = new Vector3(0f, height, 0f) } }, "cloth", Surface.Solid,
            mesh => Sheet(mesh, 2.4f, 1.5f, Paint(color)));
        var flap = new AnimationClip("flap", 1.6f, loop: true)
            .Euler(cloth.Name, null, Curve.Smooth(CurveWrap.Loop, (0f, -14f), (0.5f, 12f), (0.9f, -4f), (1.2f, 16f), (1.6f, -14f)),
                Curve.Smooth(CurveWrap.Loop, (0f, 0f), (0.8f, -5f), (1.6f, 0f)));
        Drive(obj, flap);
    }

    /// <summary>A mast and a striped sock hanging off its arm, swinging with the gusts, on the Global timeline.</summary>
    static void Windsock(SceneObject obj, Color color)
    {
        const float height = 6f;
        Part(obj, "mast", Surface.Solid, mesh => Shapes.Cone(mesh, Vector3.Zero, new Vector3(0f, height + 0.2f, 0f), 0.08f, Sides, Paint(Pole)));
        var sock = Part(new SceneObject("Sock", obj.Transform) { Transform = { LocalPosition = new Vector3(0f, height, 0f) } }, "sock", Surface.Solid,
            mesh => Shapes.Horn(mesh, Vector3.Zero, new Vector3(2.2f, -0.35f, 0f), new Vector3(0f, -0.1f, 0f), 0.32f, 8, 2, Paint(color)));
        var swing = new AnimationClip("swing", 3.2f, loop: true)
            .Euler(sock.Name, null, Curve.Smooth(CurveWrap.Loop, (0f, -18f), (1.1f, 10f), (2f, -2f), (2.6f, 14f), (3.2f, -18f)),
                Curve.Smooth(CurveWrap.Loop, (0f, 0f), (1.6f, 8f), (3.2f, 0f)));
        Drive(obj, swing);
    }

    /// <summary>A lamp on a short chain that sways under its beam; its clip keeps the close fight's pace.</summary>
    static void Hanging(SceneObject obj, Color color)
    {
        var swinging = new SceneObject("Swing", obj.Transform);
        Part(swinging, "hanging", Surface.Solid, mesh =>
        {
            Shapes.Cone(mesh, new Vector3(0f, -1.6f, 0f), Vector3.Zero, 0.03f, 4, Paint(Pole));
            Shapes.Cone(mesh, new Vector3(0f, -2.1f, 0f), new Vector3(0f, -1.55f, 0f), 0.3f, Sides, Paint(color));
        });
        var sway = new AnimationClip("sway", 2.8f, loop: true)
            .Euler(swinging.Name, Curve.Smooth(CurveWrap.Loop, (0f, 6f), (1.4f, -6f), (2.8f, 6f)), null,
                Curve.Smooth(CurveWrap.Loop, (0f, -3f), (1.4f, 3f), (2.8f, -3f)));
        var player = obj.Add(new ClipPlayer { Autoplay = sway.Name }.Add(sway));
        obj.Add(new AnimationTimer { anim = player, timeline = TimeManager.Timelines.QTEPart1 });
    }

    /// <summary>A post with a lamp head that turns round, run by a one-state machine on the Global timeline.</summary>
    static void Beacon(SceneObject obj, Color color)
    {
        const float height = 4f;
        Part(obj, "post", Surface.Solid, mesh => Shapes.Cone(mesh, Vector3.Zero, new Vector3(0f, height + 0.2f, 0f), 0.12f, Sides, Paint(Pole)));
        var head = Part(new SceneObject("Head", obj.Transform) { Transform = { LocalPosition = new Vector3(0f, height, 0f) } }, "beacon", Surface.Light,
            mesh =>
            {
                Shapes.Cone(mesh, Vector3.Zero, new Vector3(0.7f, 0f, 0f), 0.22f, Sides, Paint(color));
                Shapes.Cone(mesh, Vector3.Zero, new Vector3(-0.7f, 0f, 0f), 0.22f, Sides, Paint(color));
            });
        var controller = new AnimatorController("beacon");
        controller.AddState("Turn", new AnimationClip("turn", 3f, loop: true).Euler(head.Name, null, Curve.Linear(0f, 0f, 3f, 360f), null));
        var animator = obj.Add(new Animator { Controller = controller });
        obj.Add(new AnimatorHelper { _animator = animator, timeline = TimeManager.Timelines.Global });
    }

    /// <summary>The clip plays from the start; the Global timeline then stops it and sets its pace.</summary>
    static void Drive(SceneObject obj, AnimationClip clip)
    {
        var player = obj.Add(new ClipPlayer { Autoplay = clip.Name }.Add(clip));
        obj.Add(new AnimatedSceneObject { anim = player, clipName = clip.Name });
    }

    /// <summary>A double-sided sheet hanging off its left edge, in the object's XY plane.</summary>
    static void Sheet(MeshBuilder mesh, float width, float height, in Brush brush)
    {
        var weight = MeshBuilder.Rigid(0);
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var normal = new Vector3(0f, 0f, -side);
            int a = mesh.Vertex(new Vector3(0f, 0f, 0f), normal, brush.Color, weight), b = mesh.Vertex(new Vector3(width, 0f, 0f), normal, brush.Color, weight);
            int c = mesh.Vertex(new Vector3(width, -height, 0f), normal, brush.Color, weight), d = mesh.Vertex(new Vector3(0f, -height, 0f), normal, brush.Color, weight);
            mesh.TriangleFacing(a, b, c, normal, brush.Zone);
            mesh.TriangleFacing(a, c, d, normal, brush.Zone);
        }
    }

    static Brush Paint(Color color) => new(0, Zone.Skipped, color);

    static SceneObject Part(SceneObject obj, string name, Surface surface, Action<MeshBuilder> build)
    {
        var mesh = new MeshBuilder();
        build(mesh);
        obj.Add(new MeshRenderer
        {
            Mesh = mesh.ToMesh(name, []),
            Material = MapLook.MaterialFor(surface),
            CastShadows = false,
            ReceiveShadows = surface is Surface.Solid,
        });
        return obj;
    }
}
