using Farlane.AudioFx;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class SceneGraphicsTests
{
    static MeshRenderer Card(string name, Material material) =>
        new SceneObject(name).Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(1f, 1f), Material = material });

    [Fact]
    public void A_shared_queue_moves_every_renderer_of_the_material_and_an_own_queue_only_its_renderer() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var glass = BuiltinMaterials.Unlit("glass", Color.White);
        var (a, b) = (Card("a", glass), Card("b", glass));
        a.SceneObject.Add(new Farlane.AudioFx.RenderQueue { queue = 3100 });
        Assert.Equal((3100, Farlane.Engine.Rendering.RenderQueue.Geometry), (a.Material!.RenderQueue, b.Material!.RenderQueue));

        var (c, d) = (Card("c", glass), Card("d", glass));
        c.SceneObject.Add(new RenderQueueShared { queue = 3200 });
        Assert.Equal((3200, 3200), (c.Material!.RenderQueue, d.Material!.RenderQueue));
    });

    [Fact]
    public void The_zoom_blend_turns_on_below_full_strength_and_off_only_at_full() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var setter = new SceneObject("globals").Add(new ShaderGlobalVariableSetter { FogValue = "_FogValue", value1 = 0.3f });
        Headless.Steps(1);
        Assert.Equal(0.3f, ShaderGlobals.GetFloat("_FogValue"));
        Assert.True(ShaderGlobals.IsKeywordEnabled(ShaderGlobalVariableSetter.HighKeyword));
        foreach (var (strength, on) in new[] { (0.5f, true), (0.7f, true), (1f, false), (1f, false) })
        {
            setter.UpdateStrengthEffect(strength);
            Assert.Equal(on, setter.zoomBlendOn);
        }
        SceneGraphics.EnableRealTimeLight();
    });

    [Fact]
    public void A_shader_name_that_finds_nothing_is_remembered_as_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Assert.Null(ShadersEditorFix.GetShader("Later/Shader"));
        Shader.Register(new Shader("Later/Shader", "void main() {}", "void main() {}"));
        Assert.Null(ShadersEditorFix.GetShader("Later/Shader"));
        Assert.Same(BuiltinShaders.Lit, ShadersEditorFix.GetShader(BuiltinShaders.Lit.Name));
    });
}
