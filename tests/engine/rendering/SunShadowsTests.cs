/*
 * Checks how SunShadows divides casters between a cached static map and a moving one, and when the
 * cached map has to be drawn again. World supplies the sun and camera, Block adds casters, and
 * Build reads them through Renderer.All, after which the results are read off the plan. A plan
 * remembers its earlier builds, so the order of moves and builds matters in the caching test.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class SunShadowsTests
{
    /// <summary>
    /// The three points span -1 to 1 on each axis, so the bounds are a box two units wide around
    /// the given position. Adding the renderer to its object is enough to put it in Renderer.All,
    /// so a caller may ignore the result.
    /// </summary>
    static MeshRenderer Block(string name, Vector3 at, bool isStatic)
    {
        var mesh = new Mesh(name) { Positions = [new(-1), new(1), new(1, -1, 1)], Indices = [0, 1, 2] };
        mesh.RecalculateBounds();
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        return obj.Add(new MeshRenderer { Mesh = mesh, Material = new Material(name, BuiltinShaders.Lit), Static = isStatic });
    }

    static (Light Sun, Camera Camera) World()
    {
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 30f, 0f);
        var light = sun.Add(new Light { ShadowDistance = 50f });
        var camera = new SceneObject("camera").Add(new Camera());
        return (light, camera);
    }

    [Fact]
    public void The_cached_map_is_drawn_once_and_again_only_when_a_static_caster_or_the_sun_changes() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (sun, camera) = World();
        var ground = Block("ground", new Vector3(0, 0, 10), isStatic: true);
        var creature = Block("creature", new Vector3(2, 1, 12), isStatic: false);
        var plan = new SunShadows();
        // Each call builds once and so uses up the change it reports: a second call with nothing
        // moved in between must return false.
        bool Redraws()
        {
            plan.Build(sun, camera, Renderer.All);
            return plan.StaticChanged;
        }
        Assert.True(Redraws());
        Assert.False(Redraws());
        // A moving caster is no part of the cached map, so its step must not cost a redraw.
        creature.Transform.Position += new Vector3(1, 0, 0);
        Assert.False(Redraws());
        ground.Transform.Position += new Vector3(0, 0.5f, 0);
        Assert.True(Redraws());
        Assert.False(Redraws());
        sun.Transform.Rotation = Angles.FromEuler(40f, 30f, 0f);
        Assert.True(Redraws());
        Block("new rock", new Vector3(-3, 0, 8), isStatic: true);
        Assert.True(Redraws());
        // Four redraws in all: the first build, the ground's move, the sun's turn and the new
        // rock. Taking off the first leaves the three caused by changes.
        Assert.Equal(3, plan.StaticRedraws - 1);
    });

    [Fact]
    public void Static_and_moving_casters_go_into_their_own_maps() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (sun, camera) = World();
        var ground = Block("ground", new Vector3(0, 0, 10), isStatic: true);
        var creature = Block("creature", new Vector3(2, 1, 12), isStatic: false);
        var plan = new SunShadows();
        plan.Build(sun, camera, Renderer.All);
        Assert.Equal([ground], plan.Static.Casters);
        Assert.Equal([creature], plan.Dynamic.Casters);
        // The moving map is fitted around its caster: each corner of the caster's box lands inside the map.
        var box = creature.WorldBounds;
        foreach (var corner in new[] { box.Min, box.Max, new Vector3(box.Min.X, box.Max.Y, box.Min.Z) })
        {
            // The matrix leads to texture space, 0 to 1 on each axis. The result is compared
            // without dividing by w, as fits the parallel projection of a directional light.
            var m = Vector4.Transform(new Vector4(corner, 1), plan.Dynamic.TextureMatrix);
            Assert.InRange(m.X, 0f, 1f);
            Assert.InRange(m.Y, 0f, 1f);
            Assert.InRange(m.Z, 0f, 1f);
        }
        // The moving map covers one small block, so each of its texels spans less ground than one
        // of the static map.
        Assert.True(plan.Dynamic.TexelMetres < plan.Static.TexelMetres);
    });

    [Fact]
    public void Without_a_sun_that_casts_there_are_no_shadows() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (sun, camera) = World();
        Block("ground", new Vector3(0, 0, 10), isStatic: true);
        // The static ground is there to be cast, so an empty caster list can only come from the
        // sun's switch.
        sun.Shadows = false;
        var plan = new SunShadows();
        plan.Build(sun, camera, Renderer.All);
        Assert.Equal(0f, plan.Strength);
        Assert.Empty(plan.Static.Casters);
    });

    [Fact]
    public void A_renderer_casts_with_its_coarser_shadow_mesh_when_it_has_one() => Isolated.Run(() =>
    {
        Headless.Boot();
        var rock = Block("rock", new Vector3(0, 0, 10), isStatic: true);
        Assert.Same(rock.Mesh, rock.ShadowCasterMesh);
        var coarse = new Mesh("coarse rock");
        rock.ShadowMesh = coarse;
        Assert.Same(coarse, rock.ShadowCasterMesh);
        // The coarse mesh is still assigned here: it stands in for a mesh but does not make a
        // renderer without one cast.
        rock.Mesh = null;
        Assert.Null(rock.ShadowCasterMesh);
    });
}
