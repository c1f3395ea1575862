/*
 * Draws a small scene through a camera and reads pixels back to check two camera effects, a green
 * night-vision tint and a heat view made by a replacement shader. Both tests boot the engine with
 * content, open the picture and only then make the camera and its cards. One step runs between
 * adding an effect and rendering, so that the effect has had a frame to start.
 */
using System.Numerics;
using Farlane.Content.Shaders;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Desktop.Gl;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class CameraEffectTests
{
    [Fact]
    public void Night_vision_turns_the_cameras_picture_phosphor_green_once_started() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        using var picture = new GlPicture();
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Black);
        var card = new SceneObject("card");
        card.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(3f, 3f), Material = BuiltinMaterials.Unlit("white", Color.White) });
        var effect = camera.SceneObject.Add(new GreenNightVision());
        Headless.Steps(1);
        picture.Render();
        var centre = picture.AtScreen(Screen.Width / 2f, Screen.Height / 2f);
        // White has equal channels, so green at more than twice red and twice blue shows that the
        // effect has tinted the card.
        Assert.True(centre.G > 150 && centre.R < centre.G / 2 && centre.B < centre.G / 2, $"white should read as bright green: {centre}");
        Assert.NotNull(effect.mat);

        // Rendered again without a step in between: switching the component off must give back
        // plain white at once.
        effect.Enabled = false;
        picture.Render();
        Assert.Equal((255, 255, 255), picture.AtScreen(Screen.Width / 2f, Screen.Height / 2f));
    });

    [Fact]
    public void The_replacement_handler_makes_its_camera_redraw_only_warm_bodies_as_heat() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        using var picture = new GlPicture();
        GlPicture.Sun(new Vector3(40f, 30f, 0f));
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Black);
        Card("body", new Vector3(-1.2f, 0, 0), ThermalShaders.BodyMaterial("hide", Color.FromSrgb(0.4f, 0.5f, 0.3f)));
        Card("rock", new Vector3(1.2f, 0, 0), ThermalShaders.WorldMaterial("rock", Color.FromSrgb(0.6f, 0.6f, 0.6f)));
        var handler = camera.SceneObject.Add(new ReplacementShaderHandler { replacementShader = CameraEffectShaders.Heat });
        handler.ReplaceShader();
        Headless.Steps(1);
        picture.Render();
        var body = picture.AtWorld(camera, new Vector3(-1.2f, 0, 0));
        Assert.True(body.R > 120 && body.R > body.B * 2, $"the body should glow warm: {body}");
        // The rock's own material is grey, so exact black here shows that the heat view did not
        // draw it in that colour.
        Assert.Equal((0, 0, 0), picture.AtWorld(camera, new Vector3(1.2f, 0, 0)));
    });

    static void Card(string name, Vector3 at, Material material)
    {
        var card = new SceneObject(name);
        card.Transform.Position = at;
        card.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(2f, 2f), Material = material });
    }
}
