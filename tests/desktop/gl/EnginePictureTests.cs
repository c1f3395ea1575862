using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop.Gl;

public class EnginePictureTests
{
    [Fact]
    public void A_render_texture_shows_its_camera_the_right_way_up() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture(480, 270);
        // Far off, a red box in the upper half of the texture camera's view, over green.
        new SceneObject("red box").Add(new MeshRenderer { Mesh = RenderShapes.Box("box", Vector3.One, Color.White, new Vector3(100, 0.7f, 0)), Material = BuiltinMaterials.Unlit("red", new Color(1, 0, 0, 1)) });
        var texture = new RenderTexture("view", 128, 128);
        var lens = new SceneObject("texture camera");
        lens.Transform.Position = new Vector3(100, 0, -3);
        lens.Add(new Camera { Target = texture, FieldOfView = 60f, Clear = CameraClear.Color, Background = new Color(0, 1, 0, 1) });

        var screenMaterial = BuiltinMaterials.Unlit("screen", Color.White, texture);
        screenMaterial.Cull = CullMode.Off;
        var quad = new SceneObject("quad");
        quad.Transform.Position = new Vector3(0, 0, 3);
        quad.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(2, 2), Material = screenMaterial });
        var camera = new SceneObject("camera").Add(new Camera { FieldOfView = 60f, Clear = CameraClear.Color, Background = new Color(0, 0, 1, 1) });
        Headless.Steps(1);
        picture.Render(frames: 2);

        // The quad's upper middle (texture v 0.75) looks 0.72 m up at the box's near face, inside its 0.2 to 1.2 m.
        Assert.Equal((255, 0, 0), picture.AtWorld(camera, new Vector3(0, 0.5f, 3)));
        Assert.Equal((0, 255, 0), picture.AtWorld(camera, new Vector3(0, -0.5f, 3)));
        Assert.Equal((0, 0, 255), picture.AtWorld(camera, new Vector3(2.5f, 0, 3)));
    });

    [Fact]
    public void The_interface_draws_images_in_order_clips_them_by_masks_and_puts_text_in_its_rect() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture(480, 270);
        var canvas = new SceneObject("canvas").Add(new Canvas());
        Place(Child(canvas.Transform, "red").Add(new Image { Color = new Color(1, 0, 0, 1) }), 200, 200, 600, 400);
        Place(Child(canvas.Transform, "blue").Add(new Image { Color = new Color(0, 0, 1, 1) }), 500, 300, 600, 400);
        var mask = Child(canvas.Transform, "mask");
        Place(mask.Add(new RectTransform()), 1200, 200, 300, 300);
        mask.Add(new RectMask());
        // Placed in the mask's own space: 100 below and left of it, twice its size.
        Place(Child(mask.Transform, "green").Add(new Image { Color = new Color(0, 1, 0, 1) }), -100, -100, 600, 600);
        // A texture that no camera has drawn yet shows nothing, and sampling it first does not take the draws after it.
        Place(Child(canvas.Transform, "blank view").Add(new RawImage { Texture = new RenderTexture("never drawn", 64, 64) }), 1600, 600, 200, 200);
        Place(Child(canvas.Transform, "label").Add(new Text { Content = "WWWWW", Size = 120, Color = Color.White }), 200, 700, 900, 200);
        Headless.Steps(1);
        // One picture only: the blank view's target is made inside it.
        picture.Render(frames: 1);

        Assert.Equal((255, 0, 0), picture.AtScreen(300, 400));
        Assert.Equal((0, 0, 255), picture.AtScreen(700, 500));
        Assert.Equal((0, 255, 0), picture.AtScreen(1350, 350));
        Assert.Equal((0, 0, 0), picture.AtScreen(1150, 350));
        Assert.Equal((0, 0, 0), picture.AtScreen(1600, 350));
        Assert.Equal((0, 0, 0), picture.AtScreen(1700, 700));
        Assert.True(BrightPixels(picture, 200, 700, 900, 200) > 200, "The label drew almost nothing inside its rect.");
        Assert.Equal(0, BrightPixels(picture, 1200, 700, 600, 200));
    });

    static SceneObject Child(Transform parent, string name) => new(name, parent);

    static void Place(Component c, float x, float y, float width, float height) =>
        c.SceneObject.Require<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);

    /// <summary>Picture pixels brighter than mid grey inside a rect of the logical screen, one sample a pixel.</summary>
    static int BrightPixels(GlPicture picture, float x, float y, float width, float height)
    {
        var count = 0;
        var step = Farlane.Engine.Rendering.Screen.Width / (float)picture.Width;
        for (var py = y + step / 2; py < y + height; py += step)
            for (var px = x + step / 2; px < x + width; px += step)
                if (GlPicture.Brightness(picture.AtScreen(px, py)) > 3 * 128) count++;
        return count;
    }
}
