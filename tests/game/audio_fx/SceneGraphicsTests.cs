/*
 * Checks what scene-wide graphics settings do to materials and shader globals: render queues, the
 * map's fog, light and rim values, the zoom blend, the scene light and shader lookup. Most tests
 * read the published globals or component fields directly, while two render a picture and compare
 * pixels to show that the globals reach the shaders. The globals, keywords and current instances
 * are static, so what one round publishes stays until it is removed. Several tests therefore clean
 * up between rounds, and the order of creating, stepping and reading matters.
 */
using Farlane.AudioFx;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.AudioFx;

public class SceneGraphicsTests
{
    /// <summary>
    /// The material is handed over as it is, so cards made with the same one share it until a
    /// component gives a renderer its own.
    /// </summary>
    static MeshRenderer Card(string name, Material material) =>
        new SceneObject(name).Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(1f, 1f), Material = material });

    [Fact]
    public void A_shared_queue_moves_every_renderer_of_the_material_and_an_own_queue_only_its_renderer() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var glass = BuiltinMaterials.Unlit("glass", Color.White);
        var (a, b) = (Card("a", glass), Card("b", glass));
        // This component gives card a a material of its own before setting the queue, so b still
        // shows the default geometry queue.
        a.SceneObject.Add(new Farlane.AudioFx.RenderQueue { queue = 3100 });
        Assert.Equal((3100, Farlane.Engine.Rendering.RenderQueue.Geometry), (a.Material!.RenderQueue, b.Material!.RenderQueue));

        // New cards are needed because a no longer uses the shared glass. The shared variant
        // changes glass itself, so d follows although only c carries the component.
        var (c, d) = (Card("c", glass), Card("d", glass));
        c.SceneObject.Add(new RenderQueueShared { queue = 3200 });
        Assert.Equal((3200, 3200), (c.Material!.RenderQueue, d.Material!.RenderQueue));
    });

    /// <summary>
    /// The order is a contract: entry i here belongs to value i + 1 of the setter below, and the
    /// same goes for the colours, because AssertPublished compares by position.
    /// </summary>
    static readonly string[] FloatNames = ["_FogValue", "_FogClamp", "_FogHeight", "_LightMapMultiplication", "_LightMapAdditive", "_DinoSkinSpecular", "_DinoSkinRim"];
    static readonly string[] ColorNames = ["_FogColorBottom", "_FogColorTop", "_SkinRimColor", "_WeaponRimColor", "_UnderwaterLowColor"];

    /// <summary>A setter like a map's: every global named, each value its own, the colours apart.</summary>
    static ShaderGlobalVariableSetter Setter(bool setKeywords) => new()
    {
        FogValue = FloatNames[0], FogClamp = FloatNames[1], FogHeight = FloatNames[2], LightMapMultiplication = FloatNames[3],
        LightMapAdditive = FloatNames[4], DinoSkinSpecular = FloatNames[5], DinoSkinRim = FloatNames[6],
        value1 = 0.1f, value2 = 0.2f, value3 = 0.3f, value4 = 0.4f, value5 = 0.5f, value6 = 0.6f, value7 = 0.7f,
        FogColorBottom = ColorNames[0], FogColorTop = ColorNames[1], SkinRimColor = ColorNames[2], WeaponRimColor = ColorNames[3],
        UnderwaterLowColor = ColorNames[4],
        color1 = new Color(0.1f, 0f, 0f), color2 = new Color(0.2f, 0f, 0f), color3 = new Color(0.3f, 0f, 0f),
        color4 = new Color(0.4f, 0f, 0f), color5 = new Color(0.5f, 0f, 0f),
        setKeywordsOnStart = setKeywords, keywords = [new(true, "FOG_ON"), new(false, "UNDERWATER")],
    };

    /// <summary>
    /// The setter's colours differ only in red, so the X of the published vector is enough to tell
    /// which colour reached which name.
    /// </summary>
    static void AssertPublished(float[] floats, float[] reds)
    {
        Assert.Equal(floats, FloatNames.Select(ShaderGlobals.GetFloat));
        Assert.Equal(reds, ColorNames.Select(n => ShaderGlobals.GetVector(n).X));
    }

    [Fact]
    public void The_setter_publishes_its_keywords_on_creation_and_its_globals_at_start_value_and_reset() => Isolated.Run(static () =>
    {
        Headless.Boot();
        foreach (var setKeywords in new[] { false, true })
        {
            // The keywords start opposite to what the setter's list asks for. A setter that
            // applies the list flips both, and one that does not leaves them as they are.
            ShaderGlobals.EnableKeyword("UNDERWATER");
            ShaderGlobals.DisableKeyword("FOG_ON");
            ShaderGlobals.DisableKeyword(ShaderGlobalVariableSetter.HighKeyword);
            var setter = new SceneObject("globals").Add(Setter(setKeywords));
            Assert.Same(setter, ShaderGlobalVariableSetter.instance);
            // No step has run yet, so these keywords were set while the component was being added.
            // The high keyword goes on whether or not the setter applies its list.
            Assert.Equal((setKeywords, !setKeywords, true), (ShaderGlobals.IsKeywordEnabled("FOG_ON"),
                ShaderGlobals.IsKeywordEnabled("UNDERWATER"), ShaderGlobals.IsKeywordEnabled(ShaderGlobalVariableSetter.HighKeyword)));
            // Nothing is written before the start.
            Assert.Equal(0f, ShaderGlobals.GetFloat("_FogValue"));
            setter.effectStrength = 0.4f;
            // Strength and blend are put out of place so that the first step can be seen to reset
            // them to full strength and no blend.
            setter.zoomBlendOn = true;
            Headless.Steps(1);
            Assert.Equal((1f, 1f, false), (setter.effectStrength, setter.lastEffectStrength, setter.zoomBlendOn));
            AssertPublished([0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f], [0.1f, 0.2f, 0.3f, 0.4f, 0.5f]);

            // One value goes to all seven floats and leaves the colours alone. It is also kept in
            // the setter, since the reset below writes 0.25 again and not the first values.
            setter.SetValue(0.25f);
            AssertPublished([0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f], [0.1f, 0.2f, 0.3f, 0.4f, 0.5f]);

            // A restart writes the values back over whatever changed the globals meanwhile.
            ShaderGlobals.SetFloat("_FogValue", 9f);
            ShaderGlobals.SetColor("_FogColorTop", Color.White);
            ShaderGlobals.DisableKeyword(ShaderGlobalVariableSetter.HighKeyword);
            // The reset has to restore the altered float, the altered colour and the high keyword,
            // each of which was disturbed just before.
            ResetHandler.ResetAll();
            AssertPublished([0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.25f], [0.1f, 0.2f, 0.3f, 0.4f, 0.5f]);
            Assert.True(ShaderGlobals.IsKeywordEnabled(ShaderGlobalVariableSetter.HighKeyword));

            // Once put away it is no longer reset.
            setter.SceneObject.Destroy();
            // The destroy is followed by a step so that it has taken effect before the reset list
            // is examined.
            Headless.Steps(1);
            Assert.DoesNotContain(setter, ResetHandler.resetObject);
            // Globals outlive the setter. Without this the second round would find the old
            // _FogValue instead of the 0 it expects before the start.
            foreach (var name in FloatNames.Concat(ColorNames)) ShaderGlobals.Remove(name);
        }
    });

    [Fact]
    public void The_zoom_blend_turns_on_below_full_strength_and_off_only_at_full() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var setter = new SceneObject("globals").Add(new ShaderGlobalVariableSetter { FogValue = "_FogValue", value1 = 0.3f });
        Headless.Steps(1);
        // Any strength below 1 turns the blend on, even when it is rising, as from 0.5 to 0.7.
        // Only 1 turns it off, and repeating 1 changes nothing.
        foreach (var (strength, on) in new[] { (0.5f, true), (0.7f, true), (1f, false), (1f, false), (0f, true) })
        {
            setter.UpdateStrengthEffect(strength);
            Assert.Equal((on, strength, strength), (setter.zoomBlendOn, setter.effectStrength, setter.lastEffectStrength));
        }
        // Without a value the rule follows the strength already set.
        foreach (var (strength, on) in new[] { (1f, false), (0.9f, true), (1f, false) })
        {
            // Setting the field alone does not move the blend; the call without an argument
            // compares it and then records it as the last strength.
            setter.effectStrength = strength;
            setter.UpdateStrengthEffect();
            Assert.Equal((on, strength), (setter.zoomBlendOn, setter.lastEffectStrength));
        }
    });

    [Fact]
    public void The_scene_light_is_published_once_and_switched_by_the_showcases_only_where_it_stands() => Isolated.Run(static () =>
    {
        // No SceneGraphics has been created yet, so the two static switches find no instance and
        // have to return without throwing.
        Headless.Boot();
        // Without scene graphics the switches do nothing.
        SceneGraphics.DisableRealTimeLight();
        SceneGraphics.EnableRealTimeLight();
        var sun = new SceneObject("sun");
        sun.Transform.Position = new System.Numerics.Vector3(3f, 40f, -5f);
        var light = sun.Add(new Light());
        var graphics = new SceneObject("graphics").Add(new SceneGraphics { realtimeLight = light });
        Assert.Same(graphics, SceneGraphics.instance);
        Headless.Steps(1);
        Assert.Equal(new System.Numerics.Vector4(3f, 40f, -5f, 1f), ShaderGlobals.GetVector(SceneGraphics.LightPosition));
        // Moving the sun afterwards leaves the global as it was, which shows that the position is
        // written at the start and not in each step.
        sun.Transform.Position = System.Numerics.Vector3.Zero;
        Headless.Steps(2);
        Assert.Equal(new System.Numerics.Vector4(3f, 40f, -5f, 1f), ShaderGlobals.GetVector(SceneGraphics.LightPosition));

        SceneGraphics.DisableRealTimeLight();
        // Switching the light off also takes it away as the current sun, and switching it on
        // brings the same light back.
        Assert.Equal((false, null), (light.Enabled, Light.Sun));
        SceneGraphics.EnableRealTimeLight();
        Assert.Equal((true, light), (light.Enabled, Light.Sun));

        graphics.SceneObject.Destroy();
        Headless.Steps(1);
        // With the graphics object gone the static switch has nothing to act on, so the light,
        // which still exists, stays enabled.
        SceneGraphics.DisableRealTimeLight();
        Assert.True(light.Enabled);
    });

    /// <summary>
    /// The haze is drawn from the setter's globals: a grey wall 40 m off shows grey under the setter's thin haze,
    /// turns the haze's red when a value thickens it, and comes back when its values are written again.
    /// </summary>
    [Fact]
    public void What_the_setter_writes_is_the_haze_the_picture_shows() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var picture = new Farlane.Tests.Desktop.Gl.GlPicture();
        Farlane.Tests.Desktop.Gl.GlPicture.Sun(new System.Numerics.Vector3(40f, 30f, 0f));
        var camera = Farlane.Tests.Desktop.Gl.GlPicture.Camera(System.Numerics.Vector3.Zero, new System.Numerics.Vector3(0f, 0f, 40f));
        var wall = new SceneObject("wall");
        wall.Transform.Position = new System.Numerics.Vector3(0f, 0f, 40f);
        // The box is 1 m thick and centred at 40 m, so its near face lies at 39.5 m. The sample
        // point at 39.4 m is just in front of it and projects onto the middle of the wall.
        wall.Add(new MeshRenderer { Mesh = RenderShapes.Box("wall", new System.Numerics.Vector3(30f, 30f, 1f), Color.FromSrgb(0.6f, 0.6f, 0.6f)), Material = BuiltinMaterials.Lit("wall", Color.White) });
        var red = new Color(1f, 0f, 0f);
        var setter = new SceneObject("globals").Add(new ShaderGlobalVariableSetter
        {
            FogValue = Atmosphere.FogValue, value1 = 0.0005f, FogClamp = Atmosphere.FogClamp, value2 = 1f, FogHeight = Atmosphere.FogHeight,
            FogColorBottom = Atmosphere.FogColorBottom, color1 = red, FogColorTop = Atmosphere.FogColorTop, color2 = red,
        });
        Headless.Steps(1);
        var centre = new System.Numerics.Vector3(0f, 0f, 39.4f);
        picture.Render();
        var clear = picture.AtWorld(camera, centre);
        // This overwrites all three values, not just the fog's thickness, which is why the three
        // are put back together further down.
        setter.SetValue(1f);
        picture.Render();
        var hazed = picture.AtWorld(camera, centre);
        (setter.value1, setter.value2, setter.value3) = (0.0005f, 1f, 0f);
        // Assigning the fields publishes nothing by itself; Refresh writes them to the globals.
        setter.Refresh();
        picture.Render();
        var back = picture.AtWorld(camera, centre);
        // Grey has red and green close together, so a small gap means the haze has barely tinted
        // the wall. Thick red haze shows as high red with almost no green.
        Assert.True(clear.G > 60 && Math.Abs(clear.R - clear.G) < 40, $"the wall in thin haze {clear}");
        Assert.True(hazed.R > 150 && hazed.G < 40, $"the wall in thick red haze {hazed}");
        // The grain moves with time, so a picture later differs by a step or two.
        Assert.True(Math.Abs(back.R - clear.R) + Math.Abs(back.G - clear.G) + Math.Abs(back.B - clear.B) <= 6, $"the wall again {back}, at first {clear}");
    });

    /// <summary>
    /// A creature's skin and a gun take their rims from the map's globals: a face seen at a slant glows more under a
    /// strong rim and less under none, while a plain lit face beside it keeps its own rim; where no map has set the
    /// globals, both look as the plain one does.
    /// </summary>
    [Fact]
    public void The_skin_and_weapon_rims_follow_the_map_globals_and_other_surfaces_keep_their_own() => Isolated.Run(static () =>
    {
        Headless.Boot();
        using var picture = new Farlane.Tests.Desktop.Gl.GlPicture();
        Farlane.Tests.Desktop.Gl.GlPicture.Sun(new System.Numerics.Vector3(60f, 180f, 0f), intensity: 0.5f);
        var camera = Farlane.Tests.Desktop.Gl.GlPicture.Camera(new System.Numerics.Vector3(0f, 0f, -6f), new System.Numerics.Vector3(0f, 0f, 0f));
        var grey = Color.FromSrgb(0.5f, 0.5f, 0.5f);
        // Each case names its rim global only inside Strong, so the setter publishes none before
        // that and the first reading shows the material's own rim.
        var cases = new (Material Material, Action<ShaderGlobalVariableSetter> Strong, Action<ShaderGlobalVariableSetter> None)[]
        {
            (Farlane.Content.Shaders.ThermalShaders.BodyMaterial("skin", Color.White),
                static g => { g.DinoSkinRim = "_DinoSkinRim"; g.value7 = 3f; g.Refresh(); }, static g => g.SetValue(0f)),
            (new Material("gun", Farlane.Content.Shaders.WeaponShader.Shader) { Color = Color.White },
                static g => { g.WeaponRimColor = Farlane.Content.Shaders.WeaponShader.RimColor; g.color4 = new Color(3f, 3f, 3f); g.Refresh(); },
                static g => { g.color4 = Color.Black; g.Refresh(); }),
        };
        // It starts without any names, so creating it and stepping leaves the rim globals unset.
        var setter = new SceneObject("globals").Add(new ShaderGlobalVariableSetter());
        // Two faces turned about 70 degrees from the eye, each the other's mirror: the left wears the case's
        // material, the right the plain lit one.
        var face = new System.Numerics.Vector3(MathF.Cos(20f * Angles.Deg2Rad), 0f, -MathF.Sin(20f * Angles.Deg2Rad)) * 0.04f;
        // The plain panel stays for both cases as the control: its brightness has to hold while
        // the other side's changes.
        Panel(1.2f, -20f, BuiltinMaterials.Lit("plain", Color.White));
        foreach (var (material, strong, none) in cases)
        {
            var panel = Panel(-1.2f, 20f, material);
            Headless.Steps(1);
            // The three readings depend on their order: the material's own rim can be seen only
            // before the first Refresh publishes a global.
            var own = Panels();
            strong(setter);
            var lit = Panels();
            none(setter);
            var dark = Panels();
            Assert.True(Math.Abs(own.Left - own.Right) < 12, $"{material.Name} with no map's rim {own.Left}, plain {own.Right}");
            // The strong rim has to add more than 15 to the brightness and the missing one take
            // more than 5 away, so both directions are proved against the same starting value.
            Assert.True(lit.Left > own.Left + 15 && dark.Left < own.Left - 5, $"{material.Name} under a strong rim {lit.Left}, its own {own.Left}, none {dark.Left}");
            Assert.True(Math.Abs(lit.Right - own.Right) < 8 && Math.Abs(dark.Right - own.Right) < 8, $"the plain face {own.Right}, {lit.Right}, {dark.Right}");
            panel.Destroy();
            // Both names go, as the setter keeps the skin's name into the gun's case and its
            // Refresh writes that global again. The step afterwards completes the removal of the
            // panel.
            foreach (var name in (ReadOnlySpan<string>)["_DinoSkinRim", Farlane.Content.Shaders.WeaponShader.RimColor]) ShaderGlobals.Remove(name);
            Headless.Steps(1);
        }

        SceneObject Panel(float x, float yaw, Material material)
        {
            var panel = new SceneObject(material.Name);
            panel.Transform.Position = new System.Numerics.Vector3(x, 0f, 0f);
            panel.Transform.Rotation = Angles.FromEuler(new System.Numerics.Vector3(0f, yaw, 0f));
            // The grey lies in the mesh and the materials are white, so a difference between the
            // two sides comes from the shading. The box is only 0.05 thick, and its broad side is
            // the face being measured.
            panel.Add(new MeshRenderer { Mesh = RenderShapes.Box(material.Name, new System.Numerics.Vector3(0.05f, 2f, 2f), grey), Material = material });
            return panel;
        }

        (int Left, int Right) Panels()
        {
            picture.Render();
            // The sample points lie 0.04 from the panel's centre along the face's normal, just
            // outside its half thickness of 0.025. The right panel is turned the other way, so the
            // x of its offset is mirrored.
            return (Farlane.Tests.Desktop.Gl.GlPicture.Brightness(picture.AtWorld(camera, new System.Numerics.Vector3(-1.2f, 0f, 0f) + face)),
                Farlane.Tests.Desktop.Gl.GlPicture.Brightness(picture.AtWorld(camera, new System.Numerics.Vector3(1.2f, 0f, 0f) + face with { X = -face.X })));
        }
    });

    [Fact]
    public void A_shader_name_that_finds_nothing_is_remembered_as_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // The first lookup stores the miss, so registering the shader afterwards does not help:
        // the second lookup is still null. A shader has to be registered before its name is first
        // asked for.
        Assert.Null(ShadersEditorFix.GetShader("Later/Shader"));
        Shader.Register(new Shader("Later/Shader", "void main() {}", "void main() {}"));
        Assert.Null(ShadersEditorFix.GetShader("Later/Shader"));
        // A name that is already registered at its first lookup is found as usual, so the
        // remembered miss concerns only its own name.
        Assert.Same(BuiltinShaders.Lit, ShadersEditorFix.GetShader(BuiltinShaders.Lit.Name));
    });
}
