/*
 * Checks the order of the draws a CameraView lists and of the cameras collected for a picture. At
 * places small renderers along the Z axis, View then builds the lists from Renderer.All, and Order
 * turns them into names to compare. Renderers must therefore exist before View is called, but no
 * engine step is needed. Renderer.All is static, so the exact lists hold only if no other test's
 * renderers are in it; each body goes through Isolated.Run.
 */
using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class DrawOrderTests
{
    static Mesh Tiny()
    {
        var mesh = new Mesh("tiny") { Positions = [new(-0.1f), new(0.1f), new(0.1f, -0.1f, 0.1f)], Indices = [0, 1, 2] };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The camera of View stays at the origin, so z is the distance the sorting sees.
    /// </summary>
    static MeshRenderer At(string name, float z, Material material, int sortingOrder = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(0, 0, z);
        return obj.Add(new MeshRenderer { Mesh = Tiny(), Material = material, SortingOrder = sortingOrder });
    }

    static string[] Order(IReadOnlyList<DrawItem> items) => items.Select(i => i.Renderer.Name).ToArray();

    static CameraView View()
    {
        // The far plane is well past the farthest renderer here, at 80 m, so culling cannot
        // shorten a list.
        var camera = new SceneObject("camera").Add(new Camera { Far = 500f });
        var view = new CameraView();
        view.Build(camera, Renderer.All);
        return view;
    }

    [Fact]
    public void Opaque_draws_go_by_queue_then_front_to_back() => Isolated.Run(() =>
    {
        Headless.Boot();
        var rock = new Material("rock", BuiltinShaders.Lit);
        var cutout = new Material("leaves", BuiltinShaders.Lit) { RenderQueue = RenderQueue.AlphaTest };
        At("far rock", 80f, rock);
        At("near leaves", 5f, cutout);
        At("near rock", 4f, rock);
        At("middle rock", 30f, rock);
        var view = View();
        // The leaves at 5 m are nearer than two of the rocks yet come last: the queue is compared
        // before the distance.
        Assert.Equal(["near rock", "middle rock", "far rock", "near leaves"], Order(view.Opaque));
        Assert.Empty(view.Transparent);
    });

    [Fact]
    public void Transparent_draws_go_back_to_front_after_every_opaque_one() => Isolated.Run(() =>
    {
        Headless.Boot();
        // The queue decides which list a draw joins. Alpha blending mixes with what is already
        // drawn, hence far before near.
        var glass = new Material("glass", BuiltinShaders.Unlit) { RenderQueue = RenderQueue.Transparent, Blend = BlendMode.Alpha };
        var rock = new Material("rock", BuiltinShaders.Lit);
        At("near glass", 3f, glass);
        At("far glass", 60f, glass);
        At("rock", 20f, rock);
        var view = View();
        // The rock stands between the two panes, yet goes to a list of its own.
        Assert.Equal(["rock"], Order(view.Opaque));
        Assert.Equal(["far glass", "near glass"], Order(view.Transparent));
    });

    [Fact]
    public void Sorting_order_wins_over_distance_within_a_queue() => Isolated.Run(() =>
    {
        Headless.Boot();
        var glass = new Material("glass", BuiltinShaders.Unlit) { RenderQueue = RenderQueue.Transparent, Blend = BlendMode.Alpha };
        At("label in front", 2f, glass, sortingOrder: 0);
        At("far but later", 50f, glass, sortingOrder: 1);
        At("far", 40f, glass);
        // By distance alone the one at 50 m would come first; its sorting order of 1 puts it
        // behind both draws of order 0, which still go back to front.
        Assert.Equal(["far", "label in front", "far but later"], Order(View().Transparent));
    });

    [Fact]
    public void Nearby_opaque_draws_group_by_material() => Isolated.Run(() =>
    {
        Headless.Boot();
        var a = new Material("a", BuiltinShaders.Lit);
        var b = new Material("b", BuiltinShaders.Lit);
        // All four lie in one distance band (20..27 m), so they group by material: a's draws, then b's.
        At("b1", 20f, b);
        At("a1", 21f, a);
        At("b2", 22f, b);
        At("a2", 23f, a);
        // Strict front to back would give b1, a1, b2, a2.
        Assert.Equal(["a1", "a2", "b1", "b2"], Order(View().Opaque));
        // Confirms what the test rests on: the nearest and farthest draw share a band.
        Assert.Equal(DrawOrder.Band(20f), DrawOrder.Band(23f));
    });

    [Fact]
    public void Cameras_into_textures_draw_first_then_screen_cameras_by_depth() => Isolated.Run(() =>
    {
        Headless.Boot();
        Camera Make(string name, float depth, bool toTexture) => new SceneObject(name).Add(new Camera
        {
            Depth = depth,
            Target = toTexture ? new RenderTexture(name, 64, 64) : null,
            Clear = CameraClear.DepthOnly,
        });
        Make("hud", 10f, false);
        Make("world", 0f, false);
        Make("scope", 5f, true);
        var portrait = Make("portrait", -3f, true);
        portrait.Enabled = false;
        // The request gets a disabled camera collected; its depth of -3 then puts it ahead of the
        // scope at 5.
        portrait.RenderOnce();
        // Ties with the hud at depth 10, so the expected order also pins that the camera made
        // first stays first.
        Make("overlay", 10f, false);
        var cameras = new List<Camera>();
        Camera.CollectForPicture(cameras);
        Assert.Equal(["portrait", "scope", "world", "hud", "overlay"], cameras.Select(c => c.Name).ToArray());
        // Marks the single request as spent, so the disabled camera drops out of the next
        // collection.
        portrait.Rendered();
        // The same list is passed again, so the call must replace its contents rather than add to
        // them.
        Camera.CollectForPicture(cameras);
        Assert.DoesNotContain(cameras, c => c.Name == "portrait");
    });
}
