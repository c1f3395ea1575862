/*
 * Checks the arrows that point to targets outside the view, from projection to drawing. The first
 * tests take the two steps alone: WorldToScreenPointProjected turns a world position into a screen
 * point, which may lie far outside the screen, and ScreenPointEdgeClamp brings such a point back
 * inside a border. The later ones use the built HUD or a loaded map, where ShowIndicator places
 * one arrow and ShowOffScreenTargets decides which arrows are on. Screen points are in pixels with
 * Y growing upwards, so a smaller Y is lower on the screen.
 */
using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class IndicatorTests
{
    [Fact]
    public void Targets_ahead_project_normally_and_those_beside_or_behind_are_pushed_to_their_side() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var eye = new SceneObject("eye").Add(new Camera { FieldOfView = 60f });
        var system = new SceneObject("indicators").Add(new IndicatorsSystem());
        // Two units right, one up and twenty ahead is well inside a 60 degree view, so this row
        // must equal the camera's own projection. The other rows expect 5000 pixels to the side
        // the target is on, far beyond the screen edge, so that the clamp later puts the arrow on
        // that side.
        var ahead = new Vector3(2f, 1f, 20f);
        (Vector3 Target, Vector2 Expected)[] rows =
        [
            (ahead, new Vector2(eye.WorldToScreenPoint(ahead).X, eye.WorldToScreenPoint(ahead).Y)),
            (new Vector3(-1f, 0f, -10f), new Vector2(-5000f, 0f)),                // behind, a little left, aim level
            (new Vector3(1f, 0f, -10f), new Vector2(5000f, 0f)),
            (new Vector3(10f, 0f, 0f), new Vector2(5000f, 0f)),                   // square to the right
        ];
        foreach (var (target, expected) in rows)
        {
            var at = new SceneObject("target").Transform;
            at.Position = target;
            var p = system.WorldToScreenPointProjected(eye, target, at);
            // Half a pixel of slack absorbs rounding in the projection.
            Assert.True(Vector2.Distance(expected, p) < 0.5f, $"{target}: {p}, expected {expected}");
        }
    });

    [Fact]
    public void An_arrow_for_a_target_behind_sits_on_that_side_a_little_below_the_middle() => Isolated.Run(static () =>
    {
        Headless.Boot();
        const float buffer = 60f;
        // Only the sign and size of X matter here: -5000 must come back as exactly the buffer, 60,
        // and 5000 as the screen width less 60. Y goes in as 0 but must come out between 120
        // pixels and 1 pixel below the middle, which is 420 to 539 on a screen 1080 high.
        var left = EnemyIndicator.ScreenPointEdgeClamp(new Vector3(-5000f, 0f, 0f), buffer);
        var right = EnemyIndicator.ScreenPointEdgeClamp(new Vector3(5000f, 0f, 0f), buffer);
        Assert.Equal(buffer, left.X, 3);
        Assert.Equal(Screen.Width - buffer, right.X, 3);
        Assert.InRange(left.Y, Screen.Height / 2f - 120f, Screen.Height / 2f - 1f);
        // A point far above keeps its X of 960 and only has its height cut to the buffer below the
        // top edge.
        var above = EnemyIndicator.ScreenPointEdgeClamp(new Vector3(960f, 9000f, 0f), buffer);
        Assert.Equal(new Vector2(960f, Screen.Height - buffer), new Vector2(above.X, above.Y));
    });

    [Fact]
    public void The_edge_arrows_draw_over_every_control_of_the_hud() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        // The indicator system sits on the parent of the HUD object, so it is reached from the HUD
        // through its transform.
        var arrows = hud.Transform.Parent!.SceneObject.Require<IndicatorsSystem>().indicators;
        Assert.NotEmpty(arrows);
        // Inactive renderers are included, so a control that is hidden now but shown later in the
        // hunt is also held below the arrows.
        var highestControl = hud.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Max(r => r.SortingOrder);
        foreach (var arrow in arrows)
            Assert.True(arrow.SceneObject.Require<SpriteRenderer>().SortingOrder > highestControl, $"{arrow.SceneObject.Name} draws under a control");
    });

    [Fact]
    public void Wherever_the_target_lies_off_screen_its_arrow_stands_clear_of_every_control_and_points_its_way() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var system = hud.Transform.Parent!.SceneObject.Require<IndicatorsSystem>();
        var gui = system.guiCam!;
        var arrow = system.indicators[0];
        // What a press reaches: each control's round, and the rounds count the reload button carries.
        var taps = hud.SceneObject.GetComponentsInChildren<CircleCollider2D>().Select(c =>
        {
            // Projects the centre and a second point one scaled radius to its right; the
            // difference in X is the radius in pixels. The rectangle is the square around that
            // circle, so the test is slightly stricter than the round itself at the corners.
            var centre = gui.WorldToScreenPoint(c.Transform.Position);
            var edge = gui.WorldToScreenPoint(c.Transform.Position + Vector3.UnitX * c.Radius * c.Transform.LossyScale.X);
            var r = edge.X - centre.X;
            return (c.SceneObject.Name, Rect: new Rect(centre.X - r, centre.Y - r, 2f * r, 2f * r));
        }).ToList();
        // Guards the loop below, which would pass without checking anything if no colliders were
        // found.
        Assert.Contains(taps, t => t.Name == "reload");
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        // All round the screen, and far out beside the player at the heights the aim gives, where the reload button stands.
        var points = Enumerable.Range(0, 72).Select(i => middle + 3000f * new Vector2(MathF.Cos(i * 5f * Angles.Deg2Rad), MathF.Sin(i * 5f * Angles.Deg2Rad)))
            .Concat(Enumerable.Range(-6, 13).SelectMany(y => new[] { new Vector2(5000f, y * 400f), new Vector2(-5000f, y * 400f) }));
        // There are 98 points: 72 on a circle of 3000 pixels, one every 5 degrees, and 26 at 5000
        // pixels left and right, with heights from -2400 to 2400 in steps of 400. One arrow is
        // moved through them all, so each call must place it afresh.
        foreach (var point in points)
        {
            arrow.ShowIndicator(new Vector3(point, 0f), gui, system.ControlRects());
            // Measures the drawn sprite and not the requested position, so the arrow's size and
            // rotation count towards an overlap.
            var at = EnemyIndicator.ScreenRectOf(arrow.SceneObject.Require<SpriteRenderer>().WorldBounds, gui.ScreenProjection);
            foreach (var (name, rect) in taps)
                Assert.False(EnemyIndicator.Overlaps(at, rect), $"the arrow for {point} at {at} covers the {name} control at {rect}");
            var way = Vector2.Normalize(point - middle);
            var from = Vector2.Normalize(at.Center - middle);
            // Both vectors have length one, so the dot product is the cosine of the angle between
            // them: above 0.995 allows under 6 degrees. An arrow that avoids a control must
            // therefore move along its line to the middle and not sideways.
            Assert.True(Vector2.Dot(way, from) > 0.995f, $"the arrow for {point} at {at.Center} is off its line from the middle");
        }
        // With nothing in the way it keeps to the edge: straight up, over the clear top of the view.
        arrow.ShowIndicator(new Vector3(middle.X, 9000f, 0f), gui, system.ControlRects());
        Assert.Equal(Screen.Height - arrow.edgebuffer, EnemyIndicator.ScreenRectOf(arrow.SceneObject.Require<SpriteRenderer>().WorldBounds, gui.ScreenProjection).Center.Y, 1);
    });

    [Fact]
    public void In_a_hunt_an_arrow_to_a_target_behind_goes_lower_as_the_hunter_aims_up() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        Scenes.LoadAsync(Farlane.Content.Maps.MapScenes.All[0].Scene);
        // The map loads asynchronously, so the loop runs ten steps before the scene is searched
        // for its system and hunter.
        Headless.Steps(10);
        var system = Scenes.FindFirst<IndicatorsSystem>() ?? throw new Exception("the hunt has no edge arrows");
        var hunter = Scenes.FindFirst<Farlane.KillcamQte.HeroAim>() ?? throw new Exception("the hunt has no hunter");
        var eye = new SceneObject("eye").Add(new Camera { FieldOfView = 60f });
        var behind = new SceneObject("target behind").Transform;
        behind.Position = new Vector3(1f, 0f, -10f);
        // Changes only the hunter's aim, while the camera and target stay put, so any change in
        // the returned height comes from xAngle. A level aim gives 0, 20 gives less than -1000 and
        // -20 gives more than 1000.
        float HeightAt(float aim)
        {
            hunter.xAngle = aim;
            return system.WorldToScreenPointProjected(eye, behind.Position, behind).Y;
        }
        Assert.Equal(0f, HeightAt(0f), 3);
        Assert.True(HeightAt(20f) < -1000f, "aiming up leaves the arrow at the middle's height");
        Assert.True(HeightAt(-20f) > 1000f, "aiming down leaves the arrow at the middle's height");
    });

    [Fact]
    public void An_arrow_comes_for_a_target_unseen_a_moment_and_goes_with_the_hud() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, eye) = HudFixture.Make();
        var system = hud.Transform.Parent!.SceneObject.Require<IndicatorsSystem>();
        var target = new SceneObject("raptor").Add(new GroundNavPointEnemyController());
        target.stats.hp = target.stats.maxHP = 100f;
        target.Transform.Position = new Vector3(0f, 0f, -30f);
        system.fpsCam = eye;
        // Replaces the system's list with this one target, so only the first arrow should ever be
        // needed.
        system.targets = [target];
        // Runs the system's pass by hand and then reads the first arrow's state, so a change such
        // as hiding the HUD shows up in the very next call.
        bool Shown()
        {
            system.ShowOffScreenTargets();
            return system.indicators[0].SceneObject.ActiveSelf;
        }
        Assert.False(Shown(), "an arrow came before the target was out of sight for a moment");
        // The first pass found the target out of view but showed nothing; these steps let enough
        // game time go by for the next pass to show the arrow.
        Headless.Steps(15);
        Assert.True(Shown(), "a target behind the player has no arrow");
        Assert.All(system.indicators.Skip(1), other => Assert.False(other.SceneObject.ActiveSelf));
        GUIController.instance!.HideGameGUI();
        Assert.False(Shown(), "the arrow stays with the HUD taken away, over a pause or a duel");
        GUIController.instance.ShowGameGUI();
        Assert.True(Shown());
        // The reset itself must switch the arrow off, so the field is read directly here: calling
        // Shown would run another pass.
        system.ResetToDefault();
        Assert.False(system.indicators[0].SceneObject.ActiveSelf);
    });
}
