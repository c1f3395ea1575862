/*
 * Checks the OpenGL renderer by what ends up in its pixels: light, shadows, partial views, render
 * textures, stencil masks, skinning, letterboxing and layered cameras. Each test boots the engine
 * in isolation, creates a GlPicture, builds a scene from the helpers, steps the engine and
 * renders, then reads colours at world or screen points. Lighting is judged by ratios between two
 * points of one picture or of two pictures, while unlit colours are compared exactly. Some tests
 * also read RenderStats, to see what work the renderer did and not only what it showed.
 */
using System.Numerics;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop.Gl;

public class GlRendererTests
{
    /// <summary>
    /// Used as vertex colour, which multiplies the material's colour. A full channel of an unlit
    /// material therefore shows as 153, which is 0.6 of 255.
    /// </summary>
    static readonly Color Grey = Color.FromSrgb(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// The mesh is built around its own origin and the transform places it, so a test can move the
    /// cube later. The static flag decides which kind of shadow caster it is.
    /// </summary>
    static MeshRenderer Cube(Vector3 at, float size, bool isStatic, Material? material = null)
    {
        var obj = new SceneObject("cube");
        obj.Transform.Position = at;
        return obj.Add(new MeshRenderer { Mesh = RenderShapes.Box("cube", new Vector3(size), Grey), Material = material ?? BuiltinMaterials.Lit("cube", Color.White), Static = isStatic });
    }

    [Fact]
    public void A_lit_cube_is_brighter_on_the_side_that_faces_the_sun() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        // The sun shines along -X from high up: the +X face is lit, the -Z face (toward the camera) only by the sky.
        GlPicture.Sun(new Vector3(20f, -90f, 0f));
        // Placed at +X and -Z, so that both the lit face and the shaded face are in view in one
        // picture.
        var camera = GlPicture.Camera(new Vector3(4, 2.5f, -5), Vector3.Zero);
        Cube(Vector3.Zero, 2f, isStatic: false);
        Headless.Steps(1);
        picture.Render();
        var sunSide = GlPicture.Brightness(picture.AtWorld(camera, new Vector3(1, 0, 0)));
        var shadeSide = GlPicture.Brightness(picture.AtWorld(camera, new Vector3(0, 0, -1)));
        // Both faces have the same material and vertex colour, so the ratio comes from the light
        // alone. The second check keeps a black shaded side from passing the first.
        Assert.True(sunSide > shadeSide * 1.4f, $"sun side {sunSide}, shaded side {shadeSide}");
        Assert.True(shadeSide > 60, $"the shaded side should still see the sky: {shadeSide}");
    });

    [Fact]
    public void A_static_caster_shadows_the_ground_behind_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        // The helper has already stepped the engine, so the picture can be drawn straight away.
        ShadowScene(isStatic: true, out var camera, out var shadowed, out var open);
        picture.Render();
        var dark = GlPicture.Brightness(picture.AtWorld(camera, shadowed));
        var lit = GlPicture.Brightness(picture.AtWorld(camera, open));
        Assert.True(dark < lit * 0.85f, $"ground in shadow {dark}, in sun {lit}");
        Assert.Equal(1, RenderStats.StaticShadowDraws);
        picture.Render(frames: 3);
        // The count must still read 1 after three more pictures: the shadow of a static caster is
        // drawn once and then reused.
        Assert.Equal(1, RenderStats.StaticShadowDraws);
    });

    [Fact]
    public void A_moving_caster_shadows_the_ground_through_the_map_redrawn_each_picture() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var cube = ShadowScene(isStatic: false, out var camera, out var shadowed, out var open);
        picture.Render();
        var dark = GlPicture.Brightness(picture.AtWorld(camera, shadowed));
        var lit = GlPicture.Brightness(picture.AtWorld(camera, open));
        Assert.True(dark < lit * 0.85f, $"ground in shadow {dark}, in sun {lit}");
        // The cube now spans z = 5 to 7 and its shadow falls further on still, so the tested point
        // near z = 2.9 lies in the sun. No engine step comes between, so the renderer has to pick
        // up the new position by itself.
        cube.Transform.Position += new Vector3(0, 0, 6f);
        picture.Render();
        var after = GlPicture.Brightness(picture.AtWorld(camera, shadowed));
        // Compared with the same point in the earlier picture, so the angle and colour of the
        // ground cancel out.
        Assert.True(after > dark * 1.25f, $"the shadow should leave with its caster: {dark} before, {after} after");
    });

    /// <summary>
    /// A camera that draws only a part of its viewport (the scope's lens) leaves the rest as the picture began, draws
    /// the part exactly as the whole view does, and hands the driver nothing that lies wholly outside it.
    /// </summary>
    [Fact]
    public void A_camera_drawing_part_of_its_view_draws_that_part_unchanged_and_skips_what_lies_outside() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var camera = GlPicture.Camera(new Vector3(0, 0, -10), Vector3.Zero, background: new Color(0, 1, 0, 1));
        var red = Cube(new Vector3(-3, 0, 0), 1f, isStatic: false, BuiltinMaterials.Unlit("red", new Color(1, 0, 0, 1)));
        Cube(new Vector3(2, 0, 0), 1f, isStatic: false, BuiltinMaterials.Unlit("blue", new Color(0, 0, 1, 1)));
        Headless.Steps(1);
        picture.Render();
        // Taken before the drawn area is narrowed, as the reference for both the colours and the
        // amount of work.
        var whole = (Left: picture.AtWorld(camera, new Vector3(-3, 0, 0)), Right: picture.AtWorld(camera, new Vector3(2, 0, 0)), Triangles: RenderStats.Triangles);

        // The right half of the view: the blue cube is inside, the red one wholly outside.
        camera.DrawnArea = (0.5f, 0f, 0.5f, 1f);
        Headless.Steps(1);
        picture.Render();

        // The cubes' grey vertex colour (0.6 in sRGB) tints each unlit colour to 153 of 255.
        Assert.Equal(((153, 0, 0), (0, 0, 153)), (whole.Left, whole.Right));
        // Black and not the camera's green: the clear is held to the drawn part too, so the left
        // half stays as the picture began.
        Assert.Equal((0, 0, 0), picture.AtWorld(camera, new Vector3(-3, 0, 0)));
        Assert.Equal(whole.Right, picture.AtWorld(camera, new Vector3(2, 0, 0)));
        // A point in the right half beside the cube, where the camera's own background must still
        // appear.
        Assert.Equal((0, 255, 0), picture.AtScreen(1900, 20));
        // Both cubes have the same number of triangles and nothing else is in the scene, so
        // leaving out the red one halves the count.
        Assert.Equal(whole.Triangles / 2, RenderStats.Triangles);
        // What the camera sees for the game's visibility hooks is still its whole view.
        Assert.True(red.IsVisible);
    });

    /// <summary>A cube standing on grey ground with the sun low from -Z; its shadow falls toward +Z.</summary>
    static MeshRenderer ShadowScene(bool isStatic, out Camera camera, out Vector3 shadowed, out Vector3 open)
    {
        // The sun points 35 degrees down and toward +Z. The cube is 2 high and ends at z = 1, so
        // its shadow reaches 2 / tan 35 = 2.86 further, to about z = 3.86.
        var sun = GlPicture.Sun(new Vector3(35f, 0f, 0f));
        camera = GlPicture.Camera(new Vector3(8, 6, -6), new Vector3(0, 0, 3));
        GlPicture.Ground(30f, Grey);
        var cube = Cube(new Vector3(0, 1, 0), 2f, isStatic);
        // Down the sun's rays from the top of the cube's far edge to the ground.
        var direction = sun.Transform.Forward;
        // A little inside the cube's top far edge, which is at y = 2, z = 1, so that the ray
        // surely passes through the cube.
        var top = new Vector3(0, 1.8f, 0.8f);
        // The ray meets the ground after 1.8 / sin 35 = 3.14 units. Going only 0.8 of the way
        // gives z = 0.8 + 0.8 * 2.57 = 2.86, well clear of the shadow's soft end, and the height
        // left over is then set to 0.
        shadowed = top + direction * (top.Y / -direction.Y) * 0.8f;
        shadowed.Y = 0;
        // The sun has no sideways part and the cube reaches only to x = -1, so its shadow cannot
        // come here.
        open = new Vector3(-5f, 0, 1f);
        Headless.Steps(1);
        return cube;
    }

    [Fact]
    public void A_render_texture_shows_what_its_camera_sees() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var red = new SceneObject("red card") { Layer = 4 };
        red.Transform.Position = new Vector3(100, 0, 5);
        red.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(2f, 2f), Material = BuiltinMaterials.Unlit("red", Color.Red) });
        var texture = new RenderTexture("card view", 128, 128);
        var eye = new SceneObject("eye");
        eye.Transform.Position = new Vector3(100, 0, 0);
        // At 5 units a 30 degree view is 1.34 units from middle to edge, while the card reaches 1.
        // The card fills about three quarters of the texture's width and blue is left around it.
        eye.Add(new Camera { Target = texture, CullingMask = LayerMask.Of(4), Clear = CameraClear.Color, Background = Color.Blue, FieldOfView = 30f });

        var camera = GlPicture.Camera(new Vector3(0, 0, -3), Vector3.Zero);
        // Keeps the card on layer 4 out of the main view, so red can reach the picture only
        // through the texture.
        camera.CullingMask = LayerMask.Of(0);
        var screen = new SceneObject("screen");
        screen.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(2f, 2f), Material = BuiltinMaterials.Unlit("screen", Color.White, texture) });
        Headless.Steps(1);
        picture.Render();
        var centre = picture.AtWorld(camera, Vector3.Zero);
        // At 0.95 of the quad's half width the texture is past the card's edge, which lies near
        // 0.75, so it must show the blue background.
        var corner = picture.AtWorld(camera, new Vector3(-0.95f, 0.95f, 0));
        Assert.True(centre.R > 240 && centre.G < 15 && centre.B < 15, $"the card's red should fill the middle: {centre}");
        Assert.True(corner.B > 240 && corner.R < 15, $"the texture camera's blue should show at the corner: {corner}");
    });

    [Fact]
    public void A_stencil_mask_clips_what_draws_inside_it() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var obj = new SceneObject("ui camera");
        obj.Transform.Position = new Vector3(0, 0, -10);
        obj.Add(new Camera { Orthographic = true, OrthographicSize = 1f, Clear = CameraClear.Color, Background = Color.Black });
        var mask = BuiltinMaterials.Interface("mask");
        // The mask writes its mark into the stencil and no colour, so it leaves no trace of its
        // own in the picture.
        mask.Stencil = StencilState.Mark(1);
        mask.ColorWrite = false;
        var panel = BuiltinMaterials.Interface("panel");
        panel.Color = Color.Green;
        panel.Stencil = StencilState.Inside(1);
        var maskObject = new SceneObject("mask");
        maskObject.Transform.Position = new Vector3(-1f, 0, 0);
        // The mask covers x from -2 to 0, the left half of the view. Its sorting order has to be
        // below the panel's, because the panel is tested against marks that must already be there.
        maskObject.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(2f, 2f), Material = mask, SortingOrder = 0 });
        new SceneObject("panel").Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(4f, 2f), Material = panel, SortingOrder = 1 });
        Headless.Steps(1);
        picture.Render();
        var inside = picture.AtScreen(Screen.Width * 0.3f, Screen.Height * 0.5f);
        // The panel's quad covers this point too, so only the stencil test can keep it black.
        var outside = picture.AtScreen(Screen.Width * 0.7f, Screen.Height * 0.5f);
        Assert.Equal((0, 255, 0), inside);
        Assert.Equal((0, 0, 0), outside);
    });

    [Fact]
    public void The_gpu_skins_the_same_as_the_cpu_bake() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture(480, 270);
        var camera = GlPicture.Camera(new Vector3(0, 2f, -7f), new Vector3(0, 1.6f, 0));
        var white = BuiltinMaterials.Unlit("white", Color.White);
        var creature = RenderCreature.Spawn("creature", Vector3.Zero, 90f, white, rings: 4);
        var gait = creature.Require<RenderCreatureGait>();
        // With the gait switched off, the engine steps below cannot move the creature on from the
        // fixed pose, and both pictures show the same moment.
        gait.Enabled = false;
        gait.Pose(0.4f);
        var skin = creature.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Headless.Steps(1);
        picture.Render();
        // Kept as a copy of its own, so the second render cannot alter the first picture.
        var gpu = (byte[])picture.Pixels.Clone();

        var baked = new Mesh("baked");
        skin.BakeMesh(baked);
        // The skinned original is hidden, or it would cover any error in the baked copy.
        skin.Visible = false;
        // The copy gets the same parent and local position, so the baked vertices land where the
        // skinned ones were.
        var copy = new SceneObject("baked copy", skin.Transform.Parent!);
        copy.Transform.LocalPosition = skin.Transform.LocalPosition;
        copy.Add(new MeshRenderer { Mesh = baked, Material = white });
        Headless.Steps(1);
        picture.Render();
        var differing = 0;
        var covered = 0;
        for (var i = 0; i < gpu.Length; i += 4)
        {
            // The creature is white on black, so one channel is enough to tell covered pixels from
            // empty ones.
            if (gpu[i] > 128) covered++;
            if ((gpu[i] > 128) != (picture.Pixels[i] > 128)) differing++;
        }
        Assert.True(covered > 2000, $"the creature should cover the picture: {covered} pixels");
        // Half a percent of the covered pixels may differ, for edges that round differently: 10
        // pixels when 2000 are covered.
        Assert.True(differing <= covered / 200, $"{differing} of {covered} pixels differ between GPU and CPU skinning");
    });

    [Fact]
    public void A_four_by_three_window_gets_the_picture_between_black_bars() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture(400, 300);
        // A white background makes every row of the picture differ from the black bars.
        GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.White);
        Headless.Steps(1);
        picture.Render();
        // 75 rows of bars: 37 below the picture, 38 above.
        Assert.Equal((0, 37, 400, 225), picture.Renderer.Picture);
        Assert.Equal(400, Screen.PixelWidth);
        // Reads the whole output with its bars, where the picture's own pixels would leave them
        // out. Column 200 is the middle. Rows 10 and 295 fall in the two bars and row 150 in the
        // picture, which takes rows 37 to 261.
        var output = picture.Renderer.ReadOutput(400, 300);
        Assert.Equal(0, output[(10 * 400 + 200) * 4]);
        Assert.Equal(255, output[(150 * 400 + 200) * 4]);
        Assert.Equal(0, output[(295 * 400 + 200) * 4]);
    });

    [Fact]
    public void Sprites_particles_and_the_sky_draw_in_high_quality_too() => Isolated.Run(() =>
    {
        Headless.Boot();
        // Set before the renderer is created, so it works in high quality from its first picture.
        RenderSettings.Quality = RenderQuality.High;
        using var picture = new GlPicture();
        GlPicture.Sun(new Vector3(40f, 20f, 0f));
        var camera = GlPicture.Camera(new Vector3(0, 1, -6), new Vector3(0, 1, 0), CameraClear.Sky);
        var texture = new Texture2D("orange", 8, 8);
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) texture.SetPixel(x, y, 255, 128, 0);
        var sign = new SceneObject("sign");
        sign.Transform.Position = new Vector3(-1.5f, 1, 0);
        // At 8 pixels to the unit the 8 x 8 texture makes a sign 1 unit wide, turned to the
        // camera.
        sign.Add(new SpriteRenderer { Sprite = Sprite.Whole(texture, 8f), Billboard = true });
        var sparks = new SceneObject("sparks");
        sparks.Transform.Position = new Vector3(1.5f, 1, 0);
        // One burst of 40 with no steady rate, and a fixed seed, so the same sparks appear in each
        // run. The ten steps below give them time to appear while their low speed keeps them
        // close.
        sparks.Add(new ParticleSystem { Seed = 3, RateOverTime = 0, Bursts = [new ParticleBurst(0, 40)], StartSpeed = 0.3f, StartSize = 0.5f, Material = BuiltinMaterials.Particles("sparks", additive: true) });
        Headless.Steps(10);
        picture.Render();
        // An exact match: neither the sun nor the high quality passes may change a sprite's
        // colour.
        Assert.Equal((255, 128, 0), picture.AtWorld(camera, new Vector3(-1.5f, 1, 0)));
        var sky = picture.AtScreen(Screen.Width / 2f, Screen.Height * 0.95f);
        Assert.True(sky.B > sky.R, $"the sky above should be blue: {sky}");
        var glow = GlPicture.Brightness(picture.AtWorld(camera, new Vector3(1.5f, 1, 0)));
        // At the same height as the sparks but 2 units aside, so that the sky behind both points
        // is much alike.
        var beside = GlPicture.Brightness(picture.AtWorld(camera, new Vector3(3.5f, 1, 0)));
        Assert.True(glow > beside + 60, $"additive sparks should brighten the sky behind: {glow} against {beside}");
    });

    [Fact]
    public void A_camera_that_clears_only_depth_draws_over_the_one_before() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var world = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Blue);
        // The overlay camera has the matching mask for layer 6, so each camera draws just its own
        // objects.
        world.CullingMask = LayerMask.Of(0);
        new SceneObject("red wall").Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(20f, 20f), Material = BuiltinMaterials.Unlit("red", Color.Red) });
        var overlayObject = new SceneObject("overlay camera");
        overlayObject.Transform.Position = new Vector3(50, 0, -5);
        overlayObject.Add(new Camera { Depth = 1f, Clear = CameraClear.DepthOnly, CullingMask = LayerMask.Of(6), FieldOfView = 50f });
        var badge = new SceneObject("green badge") { Layer = 6 };
        badge.Transform.Position = new Vector3(50, 0, 0);
        // Small enough to leave most of the view free, so that the corner shows what the overlay
        // camera kept.
        badge.Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(0.5f, 0.5f), Material = BuiltinMaterials.Unlit("green", Color.Green) });
        Headless.Steps(1);
        picture.Render();
        Assert.Equal((0, 255, 0), picture.AtScreen(Screen.Width / 2f, Screen.Height / 2f));
        // The wall's red, still there after the second camera: clearing depth lets the badge draw
        // on top without wiping the colours.
        Assert.Equal((255, 0, 0), picture.AtScreen(Screen.Width * 0.1f, Screen.Height * 0.1f));
    });

    [Fact]
    public void The_window_framebuffer_takes_the_picture_as_well_as_an_offscreen_one() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var picture = new GlPicture();
        var camera = GlPicture.Camera(new Vector3(0, 0, -5), Vector3.Zero, CameraClear.Color, Color.Blue);
        new SceneObject("red card").Add(new MeshRenderer { Mesh = RenderDemoScene.Quad(2f, 2f), Material = BuiltinMaterials.Unlit("red", Color.Red) });
        Headless.Steps(1);
        // One renderer draws both pictures, so this also covers a change of quality between
        // frames, when its targets have to follow.
        foreach (var high in new[] { false, true })
        {
            RenderSettings.Quality = high ? RenderQuality.High : RenderQuality.Low;
            picture.Render(intoWindow: true);
            Assert.Equal((255, 0, 0), picture.AtWorld(camera, Vector3.Zero));
            // Logical (10, 10) is close to the bottom left corner, outside the card, so the
            // camera's background must show.
            Assert.Equal((0, 0, 255), picture.AtScreen(10f, 10f));
        }
    });
}
