/*
 * Checks what counts as being under the player's sight, and what the outline, the scope panel and
 * the showcase make of it. `EnemyDetect` looks through a camera and publishes its result in static
 * members, which enemy properties, panel and tests read. Most tests place an eye beside a spawned
 * enemy, turn it towards or away from the body, step the game and read the state. The steps
 * between matter, because the detector and the lingering outline change as the game advances. The
 * showcase tests instead check shadows and which light is the sun.
 */
using Farlane.Core;
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

[RunsLong(6)]
public class ScopeDetectionTests
{
    [Fact]
    public void The_enemy_under_the_crosshair_is_outlined_and_published_until_the_crosshair_leaves() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        GameController.inGameControlActive = true;
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        var camera = eye.Add(new Camera());
        var detector = eye.Add(new EnemyDetect());
        detector.camera = camera;
        // The detector is wired by hand, with its camera set and its flag raised, in place of any
        // start-up of its own.
        detector.initialized = true;
        var detections = 0;
        EnemyDetect.onDetected += () => detections++;
        Headless.Steps(10);

        var body = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        // The eye stands 22 m to the side of the heart and half a metre above it, far enough for
        // the published distance to be told from zero.
        eye.Transform.Position = body + new Vector3(-22f, 0.5f, 0f);
        eye.Transform.Rotation = Angles.LookRotation(body - eye.Transform.Position, Vector3.UnitY);
        Headless.Steps(2);
        Assert.True(detector.detected && enemy.properties.detected, "the enemy under the crosshair should be outlined");
        // The distance is to the skin, which the look meets before it reaches the heart 22 m away.
        Assert.InRange(EnemyDetect.hitDistance, 19f, 22f);
        Assert.Equal(enemy.properties.id, (int)EnemyDetect.IdEnemy);

        // Levelled along x, the look passes half a metre above the heart's centre and clears the
        // animal.
        eye.Transform.Rotation = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        Headless.Steps(2);
        // Zero stands for no enemy under the crosshair; it comes back within two steps, while the
        // outline is still up.
        Assert.Equal(0f, EnemyDetect.hitDistance);
        Assert.True(enemy.properties.detected, "the outline lingers a moment after the crosshair leaves");
        Headless.Steps(60);
        Assert.False(enemy.properties.detected);
        // The event fires when the enemy is found, not on each step it stays in view.
        Assert.Equal(1, detections);
    });

    /// <summary>
    /// A wall that stands inside the body's box, before its skin: the box lets the body's own test through, so only the
    /// wall's distance can tell that the sight meets stone, not the creature.
    /// </summary>
    [Fact]
    public void The_sight_sees_no_body_behind_a_wall_that_stands_inside_its_box() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        MeshRegistry.LayerMask = BulletHelper.sceneLayers;
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        new SceneObject("player") { Tag = "MainCamera" }.Add(new Camera()).Transform.Position = enemy.Transform.Position;
        Headless.Steps(2);
        var heart = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        // The direction is the start's offset from the heart turned round, so the ray runs
        // straight at the heart.
        var ray = new HitRay(heart + new Vector3(-22f, 0.5f, 0f), Vector3.Normalize(new Vector3(22f, -0.5f, 0f)));
        var hit = new MeshHitInfo();
        // The first cast, with nothing in the way, gives the distance to the skin that the wall
        // and the last assertion are measured by.
        Assert.True(MeshRegistry.RayCastAllBody(ray, 400f, ref hit, ignoreColliders: false), "the open sight must meet the body");
        var skin = hit.hitDistance;
        // The box has to begin more than 10 cm before the skin, or the wall would have no place
        // inside one and in front of the other.
        Assert.True(enemy.GetBodyHitBox()!.renderComponent!.WorldBounds.IntersectRay(ray.P0, ray.P1, out var box) && skin - box > 0.1f,
            $"the box starts at {box} m and the skin at {skin} m: no room for a wall between");

        var wall = new SceneObject("wall") { Layer = 17 };
        // Half way between box and skin: with the box met at 20.0 m and the skin at 20.4 m, the
        // wall stands at 20.2 m.
        wall.Transform.Position = ray.GetPoint((box + skin) / 2f);
        // Turned along the ray, the wall shows it the broad ten-metre face and has its two
        // centimetres of thickness in depth.
        wall.Transform.Rotation = Angles.LookRotation(ray.P1, Vector3.UnitY);
        wall.Add(new BoxCollider { Size = new Vector3(10, 10, 0.02f) });
        Headless.Steps(1);
        Assert.False(MeshRegistry.RayCastAllBody(ray, 400f, ref hit, ignoreColliders: false), "the wall hides the body");
        // The same ray must find the skin at its earlier distance, within a millimetre, which
        // shows that only the wall had hidden it.
        Assert.True(MeshRegistry.RayCastAllBody(ray, 400f, ref hit, ignoreColliders: true) && MathF.Abs(hit.hitDistance - skin) < 1e-3f,
            "with the walls ignored, the body behind it is seen");
    });

    [Fact]
    public void The_line_of_sight_meets_a_body_in_its_grown_box_no_farther_than_the_enemy_under_the_crosshair() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var eye = new SceneObject("eye").Add(new Camera());
        // One eye serves as both cameras of the rig, so moving it in the loop changes the view
        // whichever of them is read.
        new SceneObject("rig").Add(new Farlane.Weapons.CameraHolder { fpsCloseDistanceCamera = eye, guiCamera = eye }).Init();
        Headless.Steps(2);
        // Read once: no steps run in the loop below, so the animal does not move out of these
        // bounds between cases.
        var box = enemy.properties!._renderer!.WorldBounds;
        // Where the eye looks from, along +x past the box at the given height above its top, and the distance to the
        // enemy under the crosshair (0: none), with whether the box counts as met.
        (float above, float underCrosshair, bool met)[] cases =
        [
            (-box.Extents.Y, 0f, true),          // through its middle
            (0.4f, 0f, true),                    // just over its top: the box is grown by half a metre each way
            (0.6f, 0f, false),                   // clear over the grown box
            (-box.Extents.Y, 5f, false),         // a nearer enemy is under the crosshair
            (-box.Extents.Y, 500f, true),        // a farther one is
        ];
        foreach (var (above, underCrosshair, met) in cases)
        {
            // `above` counts from the box's top, so minus the half height puts the eye level with
            // the centre. The eye stands 20 m before the box, which makes an enemy at 5 m nearer
            // than it and one at 500 m farther.
            eye.Transform.Position = new Vector3(box.Min.X - 20f, box.Max.Y + above, box.Center.Z);
            eye.Transform.Rotation = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
            // Written straight into the static field, in place of a detector that would measure
            // it.
            EnemyDetect.hitDistance = underCrosshair;
            Assert.True(met == enemy.properties.BoxDetected(), $"{above} m above the top with {underCrosshair} m under the crosshair");
        }
    });

    [Fact]
    public void The_scope_panel_moves_from_enemy_to_enemy_and_ignores_the_dead() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var first = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var second = EnemyRig.Spawn("Enemy4", 4, new Vector3(10, 0, 30));
        var plate = new SceneObject("plate");
        // The slate starts hidden, so finding it shown later is the work of `SetInfo`.
        plate.SetActive(false);
        var panel = new SceneObject("panel").Add(new EnemyGUIInfo { plate = plate });
        Headless.Steps(2);

        panel.SetInfo("first", TypesOfEnemies.Prey, first, 1);
        Assert.True(first.properties!.detected);
        Assert.True(plate.ActiveSelf, "the panel shows an enemy without its slate");
        // Called with no `ClearInfo` between, so the panel itself has to take the outline off the
        // enemy it showed before.
        panel.SetInfo("second", TypesOfEnemies.Prey, second, 1);
        Assert.Same(second, panel.currentEnemy);
        Assert.False(first.properties.detected, "the enemy the crosshair left keeps its outline");
        Assert.True(second.properties!.detected);

        // With its health at zero the first enemy is refused, and the panel keeps the second
        // instead of going empty.
        first.stats.hp = 0f;
        panel.SetInfo("first", TypesOfEnemies.Prey, first, 1);
        Assert.Same(second, panel.currentEnemy);

        panel.ClearInfo();
        Assert.Null(panel.currentEnemy);
        Assert.False(second.properties.detected);
        Assert.False(plate.ActiveSelf, "an empty panel leaves its slate up as a dark box");
    });

    [Fact]
    public void A_wall_between_the_crosshair_and_the_enemy_hides_it() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        MeshRegistry.LayerMask = BulletHelper.sceneLayers;
        GameController.inGameControlActive = true;
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        var detector = eye.Add(new EnemyDetect());
        detector.camera = eye.Add(new Camera());
        detector.initialized = true;
        Headless.Steps(10);
        var body = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        eye.Transform.Position = body + new Vector3(-22f, 0.5f, 0f);
        eye.Transform.Rotation = Angles.LookRotation(body - eye.Transform.Position, Vector3.UnitY);
        var wall = new SceneObject("wall");
        // The wall stands half way, 11 m from both eye and heart, and its ten-metre sides cover
        // the line of sight.
        wall.Transform.Position = body + new Vector3(-11f, 0f, 0f);
        wall.Add(new BoxCollider { Size = new Vector3(0.5f, 10f, 10f) });
        Headless.Steps(2);
        Assert.False(detector.detected, "an enemy behind a wall is not under the crosshair");
        Assert.Equal(0f, EnemyDetect.hitDistance);

        // The eye and the enemy's place are left as they were, so the wall alone accounts for the
        // change.
        wall.Destroy();
        Headless.Steps(2);
        Assert.True(detector.detected, "with the wall gone the enemy is under the crosshair");
    });

    [Fact]
    public void A_dead_enemy_under_the_crosshair_is_still_an_enemy_there_and_the_panel_lingers_on_game_time() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        GameController.inGameControlActive = true;
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 30));
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        var detector = eye.Add(new EnemyDetect());
        detector.camera = eye.Add(new Camera());
        detector.initialized = true;
        var (found, lost) = (0, 0);
        // Both events are counted, because the test must tell a detection that was cleared quietly
        // from one that was lost.
        EnemyDetect.onDetected += () => found++;
        EnemyDetect.onFocusLost += () => lost++;
        Headless.Steps(10);
        var body = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        eye.Transform.Position = body + new Vector3(-22f, 0.5f, 0f);
        eye.Transform.Rotation = Angles.LookRotation(body - eye.Transform.Position, Vector3.UnitY);
        Headless.Steps(2);
        Assert.True(detector.detected);

        // Only the health is set, with no shot fired, so the body stays in front of the eye.
        enemy.stats.hp = 0f;
        Headless.Steps(5);
        Assert.True(detector.detected, "a dead body under the crosshair should still be detected");
        Assert.Equal(0, lost);
        Assert.InRange(EnemyDetect.hitDistance, 19f, 22f);

        // The closing scope and the post-game's restart clear the detection without a lost focus.
        PostGameController.Restart?.Invoke();
        // The detection is gone although the eye still points at the body, and neither count has
        // moved.
        Assert.False(detector.detected);
        Assert.Equal(0, lost);
        Assert.Equal(1, found);

        // Away from the enemy with the game at a quarter of its pace, the panel stays for 0.4 s of game time: 1.6 s.
        enemy.stats.hp = 100f;
        // The eye still faces the enemy, so these steps find it again; without that there would be
        // no focus to lose below.
        Headless.Steps(2);
        TimeManager.Instance!.SetTimeScale(TimeManager.Timelines.Global, 0.25f);
        eye.Transform.Rotation = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        Headless.Steps(2);
        Assert.Equal(1, lost);
        // With the two steps before, about one second has passed, which at a quarter pace is some
        // 0.26 s of game time, short of the 0.4 s.
        Headless.Steps(60);
        Assert.True(enemy.properties.detected, "at a quarter pace the outline should still linger after one second");
        // Now 122 steps, about 2 s, have run: some 0.51 s of game time, past the limit.
        Headless.Steps(60);
        Assert.False(enemy.properties.detected);
    });

    [Fact]
    public void The_showcase_gives_its_enemy_a_real_time_shadow_whatever_the_setting() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        // Shadows are switched off first, so the ones found below must come from the showcase.
        Farlane.AudioFx.GameQuality.shadows = Farlane.AudioFx.GameQuality.Shadows.None;
        var stage = new SceneObject("stage");
        var spot = new SceneObject("spot", stage.Transform);
        var showcase = new SceneObject("showcase").Add(new DinoPresentation { dinoSpawnPos = [spot.Transform] });
        showcase.PrepareShowcase(Templates.Get("Enemy4"), 0);
        // The showcase puts its enemy beneath the given spot, so the search starts there.
        var skin = spot.GetComponentInChildren<SkinnedMeshRenderer>()!;
        Assert.True(skin.CastShadows);
        // The renderer casting is only half of it: the shader keyword is global and has to be on
        // as well.
        Assert.True(ShaderGlobals.IsKeywordEnabled(EnemyProperties.RealShadowKeyword));
    });

    /// <summary>
    /// The showcase's stage has a light of its own: while the stage stands the scene's light is out, so the stage's
    /// lights the picture; hiding puts the stage away and the scene's light back, also after a restart's second showing.
    /// </summary>
    [Fact]
    public void The_showcase_puts_the_scene_light_out_while_its_stage_stands_and_back_when_it_hides() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        var sun = new SceneObject("sun").Add(new Light());
        new SceneObject("graphics").Add(new Farlane.AudioFx.SceneGraphics { realtimeLight = sun });
        var stage = new SceneObject("stage");
        var stageLight = new SceneObject("stage light", stage.Transform).Add(new Light());
        var spot = new SceneObject("spot", stage.Transform);
        // The stage starts inactive, so its light does not compete and the scene's light is the
        // sun at the outset.
        stage.SetActive(false);
        var showcase = new SceneObject("showcase").Add(new DinoPresentation { dinoSpawnPos = [spot.Transform] });
        Assert.Same(sun, Light.Sun);
        for (var showing = 0; showing < 2; showing++)
        {
            showcase.PrepareShowcase(Templates.Get("Enemy4"), 0);
            // Compared as a pair, scene light first and stage second, since one must be out while
            // the other stands.
            Assert.Equal((false, true), (sun.Enabled, stage.ActiveInHierarchy));
            Assert.Same(stageLight, Light.Sun);
            showcase.HideShowcase();
            Assert.Equal((true, false), (sun.Enabled, stage.ActiveInHierarchy));
            Assert.Same(sun, Light.Sun);
        }
    });
    /// <summary>
    /// A compy far off at the hip stands smaller than the crosshair's dot, which hides its body: with the dot on the
    /// body and its centre pixel just off it, the body is under the crosshair all the same. The scope looks through
    /// its reticle's centre alone, and a body beyond the dot's edge is under neither.
    /// </summary>
    [Fact]
    public void At_the_hip_a_body_under_the_crosshairs_dot_is_under_the_crosshair() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        GameController.inGameControlActive = true;
        var compy = EnemyRig.Spawn("Enemy2", 2, new Vector3(0, 0, 30));
        var eye = new SceneObject("eye") { Tag = "MainCamera" };
        var camera = eye.Add(new Camera { FieldOfView = 48f });
        var detector = eye.Add(new EnemyDetect { camera = camera, initialized = true });
        var rifle = new SceneObject("rifle").Add(new Farlane.Weapons.Weapon());
        // The rifle goes into the static instance so that the zoom status set on it in each case
        // reaches the detector.
        Farlane.Weapons.Weapon.instance = rifle;
        Headless.Steps(10);
        var body = compy.properties!.organs[EnemyProperties.LungOrgan]!.WorldBounds.Center;
        // The 90 m along x are used again below to work out the body's height in pixels.
        eye.Transform.Position = body + new Vector3(-90f, 2f, 0f);
        // The dot's radius in pixels, not its width; the way across is twice this.
        var dot = Farlane.Content.Hud.HudRoot.DotShareOfHeight * Screen.Height;
        var centre = new Vector2(Screen.Width / 2f, Screen.Height / 2f);

        // Lays the body at this many dot radii from the crosshair's centre, the given way, and reads the detector.
        bool Detects(float radii, Vector2 way, float hipSight, Farlane.Weapons.ZoomStatus zoom)
        {
            rifle.zoomStatus = zoom;
            detector.hipSightRadius = hipSight;
            // The eye first faces the body, because the ray through a pixel depends on where the
            // camera looks at that moment.
            eye.Transform.Rotation = Angles.LookRotation(body - eye.Transform.Position, Vector3.UnitY);
            // The new look goes through a pixel on the side opposite to `way`, which leaves the
            // body on the `way` side of the centre. With a radius of 5 px and 0.8 radii the pixel
            // lies 4 px out.
            var look = camera.ScreenPointToRay(centre - way * radii * dot).Direction;
            eye.Transform.Rotation = Angles.LookRotation(look, Vector3.UnitY);
            Headless.Steps(2);
            var seen = detector.detected;
            // Looks away before returning, so that one call's detection does not carry over into
            // the next; `seen` was read before this.
            eye.Transform.Rotation = Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
            Headless.Steps(2);
            return seen;
        }

        const float Sight = Farlane.Content.Hud.HudRoot.DotShareOfHeight;
        const Farlane.Weapons.ZoomStatus Hip = Farlane.Weapons.ZoomStatus.UnZoomed, Scoped = Farlane.Weapons.ZoomStatus.Zoomed;
        // Projects the body's height to pixels: at 90 m a view of 48 degrees spans 2 * 90 *
        // tan(24°), about 80 m, from top to bottom. On a screen 1080 px high, a body of 0.5 m
        // would stand about 6.7 px tall.
        var tall = compy.properties._renderer!.WorldBounds.Size.Y * Screen.Height / (2f * 90f * MathF.Tan(24f * MathF.PI / 180f));
        // The cases need a dot wide enough to aim within and a body less than twice its width, or
        // shifts of a fraction of the dot would not leave the body.
        Assert.True(dot > 2f && tall < 4f * dot, $"the compy stands {tall} px tall against a dot {2f * dot} px across");
        Assert.True(Detects(0f, Vector2.UnitX, Sight, Hip), "the dot's centre on the body");
        // A way round the body where the centre pixel itself falls off it, most of a dot's radius out.
        var ways = new[] { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX };
        // A sight radius of zero tests the centre pixel alone, and the first way that misses the
        // body is kept. `Array.Find` gives the zero vector when none does, which none of the four
        // ways equals.
        var off = Array.Find(ways, way => !Detects(0.8f, way, 0f, Hip));
        Assert.True(off != default, "the compy fills the dot: no side of it leaves the centre pixel off its body");
        (string Case, float Radii, float HipSight, Farlane.Weapons.ZoomStatus Zoom, bool Under)[] cases =
        [
            ("the dot on the body, its centre just off it", 0.8f, Sight, Hip, true),
            ("the scope's reticle just off the body", 0.8f, Sight, Scoped, false),
            ("the body clear of the dot", 2.5f, Sight, Hip, false),
        ];
        // The first two cases place the body alike and differ only in the zoom, so the wider sight
        // must hold at the hip and not in the scope.
        foreach (var c in cases) Assert.True(Detects(c.Radii, off, c.HipSight, c.Zoom) == c.Under, $"{c.Case}, the body {off} of the centre");
    });
}
