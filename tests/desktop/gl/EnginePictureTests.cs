using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Desktop.Gl.EnginePicture;

namespace Farlane.Tests.Desktop.Gl;

public class EnginePictureTests
{
    [Fact]
    public void The_sun_lights_the_side_it_faces_and_a_body_shadows_the_ground_behind_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new EnginePicture();
        var grey = BuiltinMaterials.Lit("grey", new Color(0.4f, 0.4f, 0.4f, 1f));
        new SceneObject("ground").Add(new MeshRenderer { Static = true, Mesh = RenderShapes.Box("ground", new Vector3(40, 0.2f, 40), Color.White, new Vector3(0, -0.1f, 0)), Material = grey });
        new SceneObject("cube").Add(new MeshRenderer { Mesh = RenderShapes.Box("cube", Vector3.One, Color.White, new Vector3(0, 1, 0)), Material = grey });
        // The sun shines forward (+Z) and 50 degrees down, onto the cube's top and -Z face, away from its +Z face.
        var sun = new SceneObject("sun");
        sun.Transform.Rotation = Angles.FromEuler(50f, 0f, 0f);
        sun.Add(new Light { Intensity = 1.5f, ShadowDistance = 40f });
        var eye = new SceneObject("camera");
        eye.Transform.Position = new Vector3(-4, 4, 5);
        eye.Transform.LookAt(new Vector3(0, 0.7f, 0.8f));
        var camera = eye.Add(new Camera { FieldOfView = 50f, Clear = CameraClear.Color, Background = Color.Black });
        picture.Take();

        var top = Luma(picture.Seen(camera, new Vector3(-0.1f, 1.5f, 0.1f)));
        var away = Luma(picture.Seen(camera, new Vector3(-0.1f, 1f, 0.5f)));
        Assert.True(top > away + 40, $"The sunlit top reads {top}, the face turned from the sun {away}.");

        // A ray from (0, 0, 1.2) back towards the sun meets the cube at height 1 (1.2 - 1 / tan 50 = 0.36 < 0.5).
        var shaded = Luma(picture.Seen(camera, new Vector3(0, 0, 1.2f)));
        var open = Luma(picture.Seen(camera, new Vector3(2.5f, 0, 1.2f)));
        // Full shadow takes away most, not all, of the sun, and ambient light stays.
        Assert.True(open > shaded + 20, $"The open ground reads {open}, the ground in the cube's shadow {shaded}.");
    });

    [Fact]
    public void A_quad_shows_what_its_camera_sees_through_a_render_texture_the_right_way_up() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new EnginePicture();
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
        picture.Take();

        // The quad's upper middle (texture v 0.75) looks 0.72 m up at the box's near face, inside its 0.2 to 1.2 m.
        Assert.Equal((255, 0, 0), picture.Seen(camera, new Vector3(0, 0.5f, 3)));
        Assert.Equal((0, 255, 0), picture.Seen(camera, new Vector3(0, -0.5f, 3)));
        Assert.Equal((0, 0, 255), picture.Seen(camera, new Vector3(2.5f, 0, 3)));
    });

    [Fact]
    public void The_interface_draws_images_in_order_clips_them_by_masks_and_puts_text_in_its_rect() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new EnginePicture();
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
        // One picture only: the blank view's target is made inside it.
        picture.Take(steps: 1);

        Assert.Equal((255, 0, 0), picture.At(new Vector2(300, 400)));
        Assert.Equal((0, 0, 255), picture.At(new Vector2(700, 500)));
        Assert.Equal((0, 255, 0), picture.At(new Vector2(1350, 350)));
        Assert.Equal((0, 0, 0), picture.At(new Vector2(1150, 350)));
        Assert.Equal((0, 0, 0), picture.At(new Vector2(1600, 350)));
        Assert.Equal((0, 0, 0), picture.At(new Vector2(1700, 700)));
        Assert.True(BrightPixels(picture, 200, 700, 900, 200) > 200, "The label drew almost nothing inside its rect.");
        Assert.Equal(0, BrightPixels(picture, 1200, 700, 600, 200));
    });

    static SceneObject Child(Transform parent, string name) => new(name, parent);

    static void Place(Component c, float x, float y, float width, float height) =>
        c.SceneObject.Require<RectTransform>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height), Vector2.Zero);

    /// <summary>Picture pixels brighter than mid grey inside a rect of the logical screen.</summary>
    static int BrightPixels(EnginePicture picture, float x, float y, float width, float height)
    {
        var count = 0;
        const float step = Farlane.Engine.Rendering.Screen.Width / (float)Width;
        for (var py = y + step / 2; py < y + height; py += step)
            for (var px = x + step / 2; px < x + width; px += step)
                if (Luma(picture.At(new Vector2(px, py))) > 128) count++;
        return count;
    }
}
