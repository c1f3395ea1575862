/*
 * Checks the passes that work on a whole picture or swap its shaders, by drawing small scenes
 * offscreen and reading single pixels back. Each test boots the engine in isolation, makes a
 * GlPicture, places cameras and flat cards, steps once so that the scene is live, then renders and
 * compares colours. The effects, keywords and blits are then changed between two renders of the
 * same scene, so the second picture shows what the change alone did. Colours are plain primaries,
 * so that a swap, an inversion or a half mix can be worked out by hand.
 */
using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop.Gl;

/// <summary>Passes over whole pictures: blits, camera image effects, replacement shaders and the grading table.</summary>
public class GlImageEffectTests
{
    /// <summary>
    /// Alpha is written as 1 and only the colour is inverted, so red (255, 0, 0) must come back as
    /// cyan (0, 255, 255).
    /// </summary>
    const string InvertFragment = """
        uniform sampler2D _MainTex;
        in vec2 v_Uv;
        out vec4 o_Color;
        void main() { o_Color = vec4(1.0 - texture(_MainTex, v_Uv).rgb, 1.0); }
        """;

    /// <summary>
    /// The blit's source arrives as _MainTex and the test sets the other two: an _Amount of 0 gives
    /// the source, 1 gives _Other.
    /// </summary>
    const string MixFragment = """
        uniform sampler2D _MainTex;
        uniform sampler2D _Other;
        uniform float _Amount;
        in vec2 v_Uv;
        out vec4 o_Color;
        void main() { o_Color = mix(texture(_MainTex, v_Uv), texture(_Other, v_Uv), _Amount); }
        """;

    sealed class Invert : ImageEffect
    {
        /// <summary>
        /// Counts the runs of the effect, so a test can tell an effect that was skipped from one
        /// that ran without visible result.
        /// </summary>
        public int Calls;
        protected override void OnCreated() => Material = new Material("invert", new Shader("test/invert", BuiltinShaders.FullScreenVertex, InvertFragment));
        protected override void OnRenderImage() => Calls++;
    }

    /// <summary>
    /// The quad is centred on the given point and reaches 1 unit to each side. The layer matters
    /// only where a camera's culling mask picks it out.
    /// </summary>
    static void Card(string name, Vector3 at, Material material, int layer = 0)
    {
        var card = new SceneObject(name) { Layer = layer };
        card.Transform.Position = at;
        card.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(2f, 2f), Material = material });
    }

    /// <summary>A grading table, laid out as the shaders read it, whose every entry is <paramref name="map"/> of its own colour.</summary>
    static Texture2D Table(Func<int, int, int, (int R, int G, int B)> map)
    {
        // The strip is 32 tiles of 32 x 32 side by side: red runs along x within a tile, green
        // along y, blue from tile to tile. It is linear so that the bytes are read as stored, and
        // has no mipmaps, which would average neighbouring tiles together.
        var table = new Texture2D("table", 1024, 32) { Linear = true, Mipmaps = false };
        for (var y = 0; y < 32; y++)
            for (var x = 0; x < 1024; x++)
            {
                // The division x / 32 is a whole-number one and gives the tile. For x = 63, y = 31
                // the colour is (255, 255, 8): column 31 of tile 1, and 1 / 31 of 255 cut to 8.
                var (r, g, b) = map((int)(x % 32 / 31f * 255), (int)(y / 31f * 255), (int)(x / 32 / 31f * 255));
                table.SetPixel(x, y, (byte)r, (byte)g, (byte)b);
            }
        return table;
    }

    [Fact]
    public void An_image_effect_redraws_its_cameras_picture_and_leaves_with_its_component() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Blue);
        Card("red card", Vector3.Zero, BuiltinMaterials.Unlit("red", Color.Red));
        var effect = camera.SceneObject.Add(new Invert());
        Headless.Steps(1);
        picture.Render();
        Assert.Equal((0, 255, 255), picture.AtScreen(Screen.Width / 2f, Screen.Height / 2f));
        // The corner holds only the blue background, so yellow there proves that the effect covers
        // the cleared area as well as the card.
        Assert.Equal((255, 255, 0), picture.AtScreen(Screen.Width * 0.05f, Screen.Height * 0.05f));
        Assert.Equal(1, effect.Calls);

        // No engine step follows, so switching the component off has to show in the very next
        // picture, and the count has to stay at 1.
        effect.Enabled = false;
        picture.Render();
        Assert.Equal((255, 0, 0), picture.AtScreen(Screen.Width / 2f, Screen.Height / 2f));
        Assert.Equal(1, effect.Calls);
    });

    [Fact]
    public void An_effect_on_a_camera_that_draws_over_another_sees_the_picture_beneath() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var world = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Blue);
        // The badge is on layer 6 and is left to the overlay camera, whose greater depth makes it
        // draw second.
        world.CullingMask = LayerMask.Of(0);
        var overlay = new SceneObject("overlay camera");
        overlay.Transform.Position = new Vector3(50, 0, -5);
        overlay.Add(new Camera { Depth = 1f, Clear = CameraClear.DepthOnly, CullingMask = LayerMask.Of(6), FieldOfView = 50f });
        overlay.Add(new Invert());
        Card("badge", new Vector3(50, 0, 0), BuiltinMaterials.Unlit("green", Color.Green), layer: 6);
        Headless.Steps(1);
        picture.Render();
        Assert.Equal((255, 0, 255), picture.AtScreen(Screen.Width / 2f, Screen.Height / 2f));
        // The overlay camera drew nothing here. Yellow is the first camera's blue inverted, so the
        // effect was handed the picture beneath and not an empty one.
        Assert.Equal((255, 255, 0), picture.AtScreen(Screen.Width * 0.05f, Screen.Height * 0.05f));
    });

    /// <summary>
    /// The display byte expected for a byte stored in a linear texture: 100 becomes about 168 and
    /// 50 about 122.
    /// </summary>
    static int Shown(int stored) => (int)MathF.Round(Color.ToSrgb(stored / 255f) * 255f);

    [Fact]
    public void A_blit_bakes_a_mix_of_two_tables_that_the_next_blit_replaces() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var from = Table((r, g, b) => (200, 0, 0));
        var to = Table((r, g, b) => (0, 0, 100));
        var baked = new RenderTexture("baked", 1024, 32, depth: false) { Linear = true };
        var mix = new Material("mix", new Shader("test/mix", BuiltinShaders.FullScreenVertex, MixFragment));
        mix.SetTexture("_Other", to);
        mix.SetFloat("_Amount", 0.5f);
        // The blit only queues here. The next render carries it out before the card samples the
        // target, and leaves the queue empty.
        Graphics.Blit(from, baked, mix);
        var camera = GlPicture.Camera(new Vector3(0, 0, -3), Vector3.Zero);
        var shown = BuiltinMaterials.Unlit("shown", Color.White, baked);
        Card("screen", Vector3.Zero, shown);
        Headless.Steps(1);
        picture.Render();
        Assert.Empty(Graphics.Pending);
        // A linear target is read as stored, and the unlit shader then encodes what it read for display.
        var half = picture.AtWorld(camera, Vector3.Zero);
        // Half of 200 red and half of 100 blue are stored as 100 and 50. The margin of 3 allows
        // for rounding in the bake and the encoding.
        Assert.InRange(half.R, Shown(100) - 3, Shown(100) + 3);
        Assert.InRange(half.B, Shown(50) - 3, Shown(50) + 3);

        var copy = new Material("copy", BuiltinShaders.Copy);
        // Two blits into one target leave a single entry waiting. The copied table has no red, so
        // any red in the picture would mean that the mix had won.
        Graphics.Blit(from, baked, mix);
        Graphics.Blit(to, baked, copy);
        Assert.Single(Graphics.Pending);
        picture.Render();
        Assert.Equal(0, picture.AtWorld(camera, Vector3.Zero).R);
    });

    [Fact]
    public void The_grading_table_recolours_the_scene_and_leaves_exact_colours_alone() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), new Vector3(0, 0, 0), CameraClear.Color, Color.Black);
        // This keyword is the only difference in material between the two cards, and it decides
        // which of them the grading table reaches.
        var lit = BuiltinMaterials.Unlit("hazed red", Color.Red);
        lit.EnableKeyword("HAZE");
        Card("scene card", new Vector3(-1.2f, 0, 0), lit);
        Card("exact card", new Vector3(1.2f, 0, 0), BuiltinMaterials.Unlit("exact red", Color.Red));
        // The table swaps red and blue. It is set before the first picture, while the grading
        // keyword is still off, so that picture also shows that a table alone changes nothing.
        ShaderGlobals.SetTexture(BuiltinKeywords.ColorLookupName, Table((r, g, b) => (b, g, r)));
        Headless.Steps(1);
        picture.Render();
        var plain = picture.AtWorld(camera, new Vector3(-1.2f, 0, 0));
        Assert.True(plain.R > 150 && plain.B < 40, $"ungraded, the scene card is red: {plain}");

        ShaderGlobals.EnableKeyword(BuiltinKeywords.ColorGrading);
        picture.Render();
        var graded = picture.AtWorld(camera, new Vector3(-1.2f, 0, 0));
        // The graded colour is compared with the ungraded one, channels crossed, so the test does
        // not depend on the exact red that the first picture gave.
        Assert.True(Math.Abs(graded.B - plain.R) <= 3 && Math.Abs(graded.R - plain.B) <= 3, $"red and blue swap places: {plain} became {graded}");
        Assert.Equal((255, 0, 0), picture.AtWorld(camera, new Vector3(1.2f, 0, 0)));
    });

    [Fact]
    public void A_lookup_effect_grades_its_cameras_whole_picture_between_two_tables() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Black);
        Card("exact card", Vector3.Zero, BuiltinMaterials.Unlit("exact red", Color.Red));
        // With no second table set, the base table alone grades the picture. The card lacks the
        // haze keyword, yet it turns blue, because this effect works on the finished picture.
        var effect = camera.SceneObject.Add(new ColorLookupEffect { BaseTable = Table((r, g, b) => (b, g, r)) });
        Headless.Steps(1);
        picture.Render();
        Assert.Equal((0, 0, 255), picture.AtWorld(camera, Vector3.Zero));

        // The second table leaves colours as they are. Half way between its (255, 0, 0) and the
        // base table's (0, 0, 255) is 127.5 in both channels, hence 128 with a margin of 2.
        effect.BlendTable = Table((r, g, b) => (r, g, b));
        effect.BlendAmount = 0.5f;
        picture.Render();
        var half = picture.AtWorld(camera, Vector3.Zero);
        Assert.True(Math.Abs(half.R - 128) <= 2 && Math.Abs(half.B - 128) <= 2, $"half way between the tables: {half}");
    });

    [Fact]
    public void A_replacement_shader_redraws_only_what_carries_its_tag() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Black);
        // It draws just as the built-in unlit shader does and differs by its tag, so the tag alone
        // can separate the body from the rock.
        var warm = new Shader("test/warm body", BuiltinShaders.Unlit.VertexSource, BuiltinShaders.Unlit.FragmentSource);
        warm.Tags.Add("Warm");
        Card("body", new Vector3(-1.2f, 0, 0), new Material("body", warm) { Color = Color.Red });
        Card("rock", new Vector3(1.2f, 0, 0), BuiltinMaterials.Unlit("rock", Color.Red));
        var glow = new Shader("test/glow", BuiltinShaders.Unlit.VertexSource, "out vec4 o_Color; void main() { o_Color = vec4(1.0, 1.0, 0.0, 1.0); }");
        camera.SetReplacementShader(glow, "Warm");
        Headless.Steps(1);
        picture.Render();
        Assert.Equal((255, 255, 0), picture.AtWorld(camera, new Vector3(-1.2f, 0, 0)));
        // The untagged rock is left out altogether and does not fall back to its own shader, so
        // the black background shows.
        Assert.Equal((0, 0, 0), picture.AtWorld(camera, new Vector3(1.2f, 0, 0)));

        camera.ResetReplacementShader();
        picture.Render();
        Assert.Equal((255, 0, 0), picture.AtWorld(camera, new Vector3(1.2f, 0, 0)));
    });
}
