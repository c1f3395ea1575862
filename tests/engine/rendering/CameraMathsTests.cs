/*
 * Checks the camera's projection both ways: world points to clip space and screen pixels, and
 * screen pixels back to rays. Each test boots the headless engine inside Isolated.Run, builds a
 * camera with Looking and compares results with numbers worked out by hand. Ndc goes through the
 * raw ViewProjection matrix, while other tests call WorldToScreenPoint and ScreenPointToRay. The
 * expected values rest on a 1920 x 1080 screen, except where a camera has a texture as its target.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class CameraMathsTests
{
    /// <summary>
    /// The position is set before LookAt, since the direction to the target depends on it. Near 1
    /// and Far 101 put the clip planes at round distances that the depth test uses directly.
    /// </summary>
    static Camera Looking(Vector3 position, Vector3 target, float fov = 60f)
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = position;
        obj.Transform.LookAt(target);
        return obj.Add(new Camera { FieldOfView = fov, Near = 1f, Far = 101f });
    }

    static Vector3 Ndc(Camera camera, Vector3 world)
    {
        // W = 1 lets the matrix's translation act on the point. Dividing by the resulting W gives
        // the perspective shrink.
        var clip = Vector4.Transform(new Vector4(world, 1), camera.ViewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Fact]
    public void The_near_and_far_planes_map_to_depth_minus_one_and_one() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = Looking(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(-1f, Ndc(camera, new Vector3(0, 0, 1)).Z, 4);
        Assert.Equal(1f, Ndc(camera, new Vector3(0, 0, 101)).Z, 4);
    });

    [Fact]
    public void A_point_at_half_the_vertical_field_of_view_lands_on_the_top_edge() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = Looking(Vector3.Zero, Vector3.UnitZ, fov: 90f);
        // tan(45°) = 1: ten metres ahead and ten up is the top edge; to the right, the aspect 16:9 stretches it.
        Assert.Equal(1f, Ndc(camera, new Vector3(0, 10, 10)).Y, 4);
        // Ten metres ahead the half height is 10 and the half width 10 * 16 / 9 = 17.78, so x = 10
        // lands at 10 / 17.78 = 0.5625.
        Assert.Equal(9f / 16f, Ndc(camera, new Vector3(10, 0, 10)).X, 4);
    });

    [Fact]
    public void Positive_x_is_to_the_right_of_a_camera_looking_along_z() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = Looking(Vector3.Zero, Vector3.UnitZ);
        var right = camera.WorldToScreenPoint(new Vector3(1, 0, 10));
        Assert.True(right.X > Screen.Width / 2f);
        Assert.Equal(Screen.Height / 2f, right.Y, 2);
        // Z is the depth along the camera's forward in metres, not the straight distance, which
        // would be 10.05 here.
        Assert.Equal(10f, right.Z, 4);
    });

    /// <summary>
    /// The centre, two opposite corners and an off-axis point, in pixels; a flipped axis would pass
    /// at the centre but not at the others.
    /// </summary>
    static readonly Vector2[] ScreenPoints = [new(960, 540), new(0, 0), new(1920, 1080), new(300, 900)];

    [Fact]
    public void A_screen_point_ray_passes_back_through_the_same_screen_point() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = Looking(new Vector3(3, 2, -5), new Vector3(0, 1, 4));
        foreach (var point in ScreenPoints)
        {
            var ray = camera.ScreenPointToRay(point);
            var back = camera.WorldToScreenPoint(ray.GetPoint(30f));
            Assert.True(Vector2.Distance(point, new Vector2(back.X, back.Y)) < 0.05f, $"{point} came back as {back}");
        }
    });

    [Fact]
    public void The_ray_through_the_centre_of_the_screen_is_the_camera_forward() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = Looking(new Vector3(3, 2, -5), new Vector3(0, 1, 4));
        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        // Target minus position: (0 - 3, 1 - 2, 4 + 5).
        var forward = Vector3.Normalize(new Vector3(-3, -1, 9));
        Assert.True(Vector3.Distance(forward, ray.Direction) < 1e-4f, $"{ray.Direction} is not {forward}");
        // The ray may start at the eye or on the near plane 1 m ahead; the tolerance admits both.
        Assert.True(Vector3.Distance(new Vector3(3, 2, -5), ray.Origin) < 1.01f);
    });

    [Fact]
    public void An_orthographic_camera_shows_its_size_above_and_below_the_centre() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = Looking(Vector3.Zero, Vector3.UnitZ);
        camera.Orthographic = true;
        camera.OrthographicSize = 4f;
        Assert.Equal(1f, Ndc(camera, new Vector3(0, 4, 50)).Y, 4);
        // Half the width is 4 * 16 / 9 = 7.11 m, at 50 m as at any other depth, for nothing
        // shrinks with distance.
        Assert.Equal(-1f, Ndc(camera, new Vector3(-4 * 16f / 9f, 0, 50)).X, 4);
        // Screen y grows upwards: the full height is the top edge, so the ray starts 4 m up and
        // runs parallel to the forward.
        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height));
        Assert.Equal(4f, ray.Origin.Y, 3);
        Assert.True(Vector3.Distance(Vector3.UnitZ, ray.Direction) < 1e-4f);
    });

    [Fact]
    public void A_camera_into_a_texture_takes_the_texture_aspect() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = Looking(Vector3.Zero, Vector3.UnitZ);
        camera.Target = new RenderTexture("square", 256, 256);
        Assert.Equal(1f, camera.Aspect, 5);
        var p = camera.WorldToScreenPoint(new Vector3(0, 0, 10));
        // Screen points are measured in the target's own pixels, so the middle is 128 and not the
        // screen's 960.
        Assert.Equal(128f, p.X, 2);
        Assert.Equal(128f, p.Y, 2);
    });
}
