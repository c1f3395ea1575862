using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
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
            Assert.True(Vector2.Distance(expected, p) < 0.5f, $"{target}: {p}, expected {expected}");
        }
    });

    [Fact]
    public void An_arrow_for_a_target_behind_sits_on_that_side_a_little_below_the_middle() => Isolated.Run(static () =>
    {
        Headless.Boot();
        const float buffer = 60f;
        var left = EnemyIndicator.ScreenPointEdgeClamp(new Vector3(-5000f, 0f, 0f), buffer);
        var right = EnemyIndicator.ScreenPointEdgeClamp(new Vector3(5000f, 0f, 0f), buffer);
        Assert.Equal(buffer, left.X, 3);
        Assert.Equal(Screen.Width - buffer, right.X, 3);
        Assert.InRange(left.Y, Screen.Height / 2f - 120f, Screen.Height / 2f - 1f);
        var above = EnemyIndicator.ScreenPointEdgeClamp(new Vector3(960f, 9000f, 0f), buffer);
        Assert.Equal(new Vector2(960f, Screen.Height - buffer), new Vector2(above.X, above.Y));
    });

    [Fact]
    public void The_edge_arrows_draw_over_every_control_of_the_hud() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var arrows = hud.Transform.Parent!.SceneObject.Require<IndicatorsSystem>().indicators;
        Assert.NotEmpty(arrows);
        var highestControl = hud.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Max(r => r.SortingOrder);
        foreach (var arrow in arrows)
            Assert.True(arrow.SceneObject.Require<SpriteRenderer>().SortingOrder > highestControl, $"{arrow.SceneObject.Name} draws under a control");
    });

    [Fact]
    public void In_a_hunt_an_arrow_to_a_target_behind_goes_lower_as_the_hunter_aims_up() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        Scenes.LoadAsync(Farlane.Content.Maps.MapScenes.All[0].Scene);
        Headless.Steps(10);
        var system = Scenes.FindFirst<IndicatorsSystem>() ?? throw new Exception("the hunt has no edge arrows");
        var hunter = Scenes.FindFirst<Farlane.KillcamQte.HeroAim>() ?? throw new Exception("the hunt has no hunter");
        var eye = new SceneObject("eye").Add(new Camera { FieldOfView = 60f });
        var behind = new SceneObject("target behind").Transform;
        behind.Position = new Vector3(1f, 0f, -10f);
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
        system.targets = [target];
        bool Shown()
        {
            system.ShowOffScreenTargets();
            return system.indicators[0].SceneObject.ActiveSelf;
        }
        Assert.False(Shown(), "an arrow came before the target was out of sight for a moment");
        Headless.Steps(15);
        Assert.True(Shown(), "a target behind the player has no arrow");
        Assert.All(system.indicators.Skip(1), other => Assert.False(other.SceneObject.ActiveSelf));
        GUIController.instance!.HideGameGUI();
        Assert.False(Shown(), "the arrow stays with the HUD taken away, over a pause or a duel");
        GUIController.instance.ShowGameGUI();
        Assert.True(Shown());
        system.ResetToDefault();
        Assert.False(system.indicators[0].SceneObject.ActiveSelf);
    });
}
