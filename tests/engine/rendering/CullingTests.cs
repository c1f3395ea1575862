/*
 * Checks which renderers count as seen, by frustum, layer mask, their own Visible flag and the
 * state of the camera. ForwardCamera and Box set up the scene, a headless step works out
 * visibility, and only then is IsVisible read. The last test needs no step, as it asks the
 * camera's frustum directly.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class CullingTests
{
    static Mesh UnitBox()
    {
        // One triangle is enough: its first two vertices are opposite corners of the unit cube, so
        // the recalculated bounds are the whole cube.
        var mesh = new Mesh("box") { Positions = [new(-0.5f), new(0.5f), new(0.5f, -0.5f, 0.5f)], Indices = [0, 1, 2] };
        mesh.RecalculateBounds();
        return mesh;
    }

    static MeshRenderer Box(string name, Vector3 at, int layer = 0, Material? material = null)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = at;
        return obj.Add(new MeshRenderer { Mesh = UnitBox(), Material = material ?? new Material(name, BuiltinShaders.Lit) });
    }

    static Camera ForwardCamera()
    {
        var obj = new SceneObject("camera");
        return obj.Add(new Camera { FieldOfView = 60f, Near = 0.5f, Far = 100f });
    }

    // Box centre and whether a camera at the origin looking along +Z (60°, 0.5..100 m) sees the unit box there.
    static readonly (Vector3 At, bool Seen)[] Boxes =
    [
        (new(0, 0, 10), true),
        (new(0, 0, -10), false),
        (new(0, 0, 150), false),
        (new(30, 0, 10), false),
        (new(0, 0, 100.4f), true),
        (new(9, 0, 10), true),
    ];

    /// <summary>
    /// At 10 m the view reaches 5.77 m up and 5.77 * 16 / 9 = 10.26 m sideways, so the box at x = 9
    /// is in and the one at x = 30 is out. The box at z = 100.4 has its centre past the far plane,
    /// but its front face at 99.9 is still inside.
    /// </summary>
    [Fact]
    public void A_renderer_is_seen_when_its_box_touches_the_frustum() => Isolated.Run(() =>
    {
        Headless.Boot();
        ForwardCamera();
        var boxes = Boxes.Select(b => Box($"box at {b.At}", b.At)).ToArray();
        Headless.Steps(1);
        for (var i = 0; i < Boxes.Length; i++)
            Assert.True(Boxes[i].Seen == boxes[i].IsVisible, $"box at {Boxes[i].At}: seen {boxes[i].IsVisible}, expected {Boxes[i].Seen}");
    });

    [Fact]
    public void A_camera_sees_only_the_layers_of_its_mask() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = ForwardCamera();
        camera.CullingMask = LayerMask.Of(3);
        var onThree = Box("three", new Vector3(0, 0, 10), layer: 3);
        // Also well inside the frustum, so that only the layer can keep it from being seen.
        var onFive = Box("five", new Vector3(1, 0, 10), layer: 5);
        Headless.Steps(1);
        Assert.True(onThree.IsVisible);
        Assert.False(onFive.IsVisible);
    });

    [Fact]
    public void Hiding_a_renderer_stops_it_being_seen_and_says_so_once() => Isolated.Run(() =>
    {
        Headless.Boot();
        ForwardCamera();
        var box = Box("box", new Vector3(0, 0, 10));
        var changes = new List<bool>();
        // Subscribed before the first step, or the change to seen would be missed.
        box.VisibilityChanged += changes.Add;
        Headless.Steps(1);
        box.Visible = false;
        // The second step would show a repeated event, as nothing changes in it.
        Headless.Steps(2);
        Assert.Equal([true, false], changes);
    });

    [Fact]
    public void A_disabled_camera_asked_to_render_once_counts_for_visibility() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = ForwardCamera();
        camera.Enabled = false;
        var box = Box("box", new Vector3(0, 0, 10));
        // With the only camera disabled, a step leaves the box unseen although it stands straight
        // ahead.
        Headless.Steps(1);
        Assert.False(box.IsVisible);
        camera.RenderOnce();
        Headless.Steps(1);
        Assert.True(box.IsVisible);
    });

    [Fact]
    public void The_frustum_rejects_a_box_wholly_outside_one_plane() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = ForwardCamera();
        var frustum = camera.Frustum;
        Assert.True(frustum.Intersects(Bounds.FromCenter(new Vector3(0, 0, 50), Vector3.One)));
        // This box ends well short of the near plane at 0.5 m.
        Assert.False(frustum.Intersects(Bounds.FromCenter(new Vector3(0, 0, 0.1f), new Vector3(0.1f))));
        // At 50 m the view reaches 50 * tan(30°) = 28.9 m up, far below a box at 80.
        Assert.False(frustum.Intersects(Bounds.FromCenter(new Vector3(0, 80, 50), Vector3.One)));
        Assert.True(frustum.Contains(new Vector3(0, 0, 1)));
    });
}
