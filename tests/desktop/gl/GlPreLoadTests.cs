using System.Numerics;
using Farlane.Data;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop.Gl;

public class GlPreLoadTests
{
    /// <summary>
    /// A pool makes its copies, pre-loads each and puts it away in one step; the next picture still draws them into
    /// the pre-loader's target, so their meshes are on the graphics device before a copy first walks into view.
    /// </summary>
    [Fact]
    public void Copies_put_away_in_the_step_they_are_pre_loaded_still_reach_the_graphics_device() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero);
        var material = BuiltinMaterials.Unlit("hide", Color.Red);
        var meshes = new[] { RenderDemoScene.Quad(1f, 1f), RenderDemoScene.Quad(2f, 2f) };
        var copies = new List<SceneObject>();
        for (var i = 0; i < meshes.Length; i++)
        {
            var copy = new SceneObject($"copy {i}");
            copy.Transform.Position = new Vector3(40f * i, 0f, 500f);   // far off, out of every view
            new SceneObject("body", copy.Transform).Add(new MeshRenderer { Mesh = meshes[i], Material = material });
            AssetGPULoader.Instance.PreLoadObject(copy);
            copy.SetActive(false);
            copies.Add(copy);
        }
        picture.Render();
        Assert.All(meshes, mesh => Assert.True(picture.Renderer.HoldsCopyOf(mesh), "a pre-loaded copy's mesh is on the device"));
        Assert.False(AssetGPULoader.Instance.View.RenderOnceRequested);

        var later = RenderDemoScene.Quad(3f, 3f);
        var unasked = new SceneObject("not pre-loaded");
        unasked.Add(new MeshRenderer { Mesh = later, Material = material });
        unasked.SetActive(false);
        picture.Render();
        Assert.False(picture.Renderer.HoldsCopyOf(later), "what was put away without a pre-load waits for its first sight");
    });
}
