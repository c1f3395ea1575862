/*
 * Tests how long the asset pre-loader lives and where it puts its camera. The loader is fetched
 * through a static Instance, which yields a new one once the old is destroyed. Its view stays
 * disabled and is asked for a single render into a 32 by 32 target.
 */
using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Boot;

public class AssetGPULoaderTests
{
    [Fact]
    public void One_pre_loader_outlives_scene_changes_and_a_new_one_follows_its_destruction() => Isolated.Run(() =>
    {
        Headless.Boot();
        Scenes.Register("next", () => new SceneObject("ground"));
        var loader = AssetGPULoader.Instance;
        Scenes.LoadAsync("next");
        Headless.Steps(2);
        Assert.Same(loader, AssetGPULoader.Instance);
        loader.SceneObject.Destroy();
        // The step lets the destruction take effect before Instance is asked again.
        Headless.Steps(1);
        Assert.NotSame(loader, AssetGPULoader.Instance);
    });

    [Fact]
    public void An_object_is_seen_from_five_metres_behind_and_half_a_metre_above_with_a_short_far_plane_that_a_scene_view_lengthens() => Isolated.Run(() =>
    {
        Headless.Boot();
        var loader = AssetGPULoader.Instance;
        var view = loader.View;
        Assert.False(view.Enabled);
        Assert.Equal((32, 32), (view.Target!.Width, view.Target.Height));

        var target = new SceneObject("raptor");
        target.Transform.Position = new Vector3(10f, 0f, 40f);
        loader.PreLoadObject(target);
        Assert.True(view.RenderOnceRequested);
        // From the target at (10, 0, 40) the view goes up 0.5 and along z by 5, so "behind" means
        // towards +z.
        Assert.Equal(new Vector3(10f, 0.5f, 45f), view.Transform.Position);
        // Looking back at the target from behind it along z: forward is almost exactly -z, tipped down a little.
        var forward = Vector3.Transform(Vector3.UnitZ, view.Transform.Rotation);
        Assert.Equal(Vector3.Normalize(new Vector3(0f, -0.5f, -5f)), forward, new VectorTolerance(1e-4f));
        Assert.Equal((90f, 1f, 10f, 1f), (view.FieldOfView, view.Near, view.Far, view.Aspect));

        loader.PreLoadScene(new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f));
        Assert.Equal(300f, view.Far);
        Assert.Equal(new Vector3(1f, 2f, 3f), loader.Transform.Position);
        // A yaw of 90 degrees turns +z on to +x.
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, view.Transform.Rotation), new VectorTolerance(1e-4f));
        Assert.False(view.Enabled);

        // Going back to an object shows that the scene's far plane of 300 is not kept.
        loader.PreLoadObject(target);
        Assert.Equal(10f, view.Far);
    });

    sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal though their bits differ, and equal values
        /// must share a hash, so it has to be constant.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
