/*
 * Counts compiled shader programs through RenderStats.Programs before a warm-up, after it and
 * after the first picture of a cube that uses the warmed material; the last two counts must match.
 */
using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop.Gl;

public class ShaderWarmUpTests
{
    [Fact]
    public void A_warmed_collection_leaves_the_first_picture_of_its_variants_nothing_to_compile() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        GlPicture.Camera(new Vector3(0, 1, -5), Vector3.Zero);
        picture.Render();
        // Taken after a picture without the cube, so the one program added below is the glossy
        // variant's alone.
        var bare = RenderStats.Programs;

        var glossy = BuiltinMaterials.Lit("glossy", Color.White);
        glossy.EnableKeyword("GLOSSY");
        var collection = new ShaderVariantCollection("cube").Add(glossy);
        collection.WarmUp();
        Assert.True(collection.IsWarmedUp);
        picture.Render();
        var warmed = RenderStats.Programs;
        Assert.Equal(bare + 1, warmed);

        var cube = new SceneObject("cube").Add(new MeshRenderer { Mesh = RenderShapes.Box("cube", Vector3.One, Color.White), Material = glossy, CastShadows = false });
        Headless.Steps(1);
        picture.Render();
        // A cube out of view would compile nothing and let the count below pass for no reason.
        Assert.True(cube.IsVisible, "the cube should be in the picture");
        Assert.Equal(warmed, RenderStats.Programs);
    });
}
