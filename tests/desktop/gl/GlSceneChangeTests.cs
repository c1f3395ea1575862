/*
 * Boots a headless engine inside Isolated.Run, draws through a GlPicture and asks its renderer
 * what it still holds on the GPU. One test swaps two registered scenes and watches the copy of a
 * mesh that is no longer drawn; the other follows a render texture's target through drawing,
 * release and drawing again. Both depend on rendering between a change and its check, since the
 * renderer is asked about its state after a picture.
 */
using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop.Gl;

public class GlSceneChangeTests
{
    [Fact]
    public void A_scene_that_is_gone_gives_up_its_gpu_copies_soon_and_is_drawn_again_when_it_returns() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        // Both quads outlive their scenes, as a map's cached ground does.
        var redQuad = RenderDemoScene.Quad(4f, 4f);
        var blueQuad = RenderDemoScene.Quad(4f, 4f);
        var red = BuiltinMaterials.Unlit("red", Color.Red);
        var blue = BuiltinMaterials.Unlit("blue", Color.Blue);
        void Stage(Mesh quad, Material material)
        {
            GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero);
            new SceneObject("quad").Add(new MeshRenderer { Mesh = quad, Material = material });
        }
        // The callback builds new objects around the same quad at each load, so the return to Red
        // needs the old mesh uploaded again.
        Scenes.Register("Red", () => Stage(redQuad, red));
        Scenes.Register("Blue", () => Stage(blueQuad, blue));
        void Show(string scene) => Scenes.LoadAsync(scene);
        void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                Headless.Steps(1);
                picture.Render();
            }
        }
        (int, int, int) Middle() => picture.AtScreen(Screen.Width / 2f, Screen.Height / 2f);

        Show("Red");
        Frames(5);
        Assert.Equal((255, 0, 0), Middle());
        Show("Blue");
        // Bounds the delay from both sides: the red copy must survive 30 rounds of step and
        // picture, and be gone by 230.
        Frames(30);
        Assert.True(picture.Renderer.HoldsCopyOf(redQuad), "the last scene's copies stay for a moment");
        Frames(200);
        Assert.False(picture.Renderer.HoldsCopyOf(redQuad), "a few seconds after the change the red quad's copy should be gone");
        Assert.True(picture.Renderer.HoldsCopyOf(blueQuad), "what the scene draws is kept");
        Assert.Equal((0, 0, 255), Middle());
        Show("Red");
        Frames(5);
        Assert.Equal((255, 0, 0), Middle());
    });

    [Fact]
    public void A_render_texture_keeps_its_target_until_it_is_released_and_a_later_draw_makes_a_fresh_one() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var portrait = new RenderTexture("portrait", 64, 64);
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero);
        camera.Target = portrait;
        picture.Render();
        camera.Target = null;
        picture.Render(400);
        Assert.True(picture.Renderer.HoldsTargetOf(portrait), "a portrait drawn once is kept while it may still be shown");

        portrait.Release();
        // The second call checks that releasing twice does no harm.
        portrait.Release();
        // The target goes back during a picture, so the check must come after this one.
        picture.Render();
        Assert.False(picture.Renderer.HoldsTargetOf(portrait), "a released portrait gives its target back at the next picture");
        camera.Target = portrait;
        picture.Render();
        Assert.True(picture.Renderer.HoldsTargetOf(portrait), "drawn again, it has a target again");
    });
}
