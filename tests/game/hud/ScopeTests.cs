/*
 * Checks the scope overlay on a HUD made by HudFixture: where it rests, when its blend is drawn,
 * and how zooming in and out change its scale. Zooms run over time, so the tests advance the loop
 * with Headless.Steps and compare the scale at chosen moments. The zoom-out callback shows that a
 * zoom has ended.
 */
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class ScopeTests
{
    [Fact]
    public void A_new_hud_keeps_the_scope_out_of_view_until_it_is_shown_and_hidden_again() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        var scope = hud.scope!.Transform;
        Assert.Equal(GameGUI.ScopeAway, scope.LocalPosition);
        GameGUI.ShowScope();
        Assert.Equal(GameGUI.ScopeShown, scope.LocalPosition);
        GameGUI.HideScope();
        Assert.Equal(GameGUI.ScopeAway, scope.LocalPosition);
    });

    [Fact]
    public void The_blend_follows_from_four_tenths_of_the_zoom_and_darkens_to_eight_tenths() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        Headless.Steps(1);
        var blend = hud.scopeBlendFollow!;
        Assert.False(blend.rend!.Visible, "the clear blend is drawn before any zoom");
        (float Progress, bool Follows, float Alpha)[] rows = [(1f, true, 0.8f), (0.7f, true, 0.4f), (0.3f, false, -0.4f / 0.6f * 0.8f), (0.4f, true, 0f)];
        foreach (var (progress, follows, alpha) in rows)
        {
            blend.UpdateBlend(progress);
            Assert.Equal(follows, blend.follow);
            Assert.Equal(alpha, blend.BlendAlpha, 4);
            // Following and drawing differ at the edge: at 0.4 the blend follows, but its alpha is
            // 0, so it stays invisible.
            Assert.Equal(alpha > 0f, blend.rend.Visible);
        }
    });

    [Fact]
    public void A_zoom_out_that_interrupts_a_zoom_in_goes_back_from_where_it_stood_and_ends_once() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (hud, _, _) = HudFixture.Make();
        Farlane.Weapons.Weapon.instance = null;                  // no scope pose: the overlay shrinks to the default
        GameController.instance = new Farlane.Engine.Scene.SceneObject("flow").Add(new GameController());
        var picture = hud.scopeGUI!;
        var ends = 0;
        // This first zoom-out brings the picture to its smallest scale, so the zoom-in below has a
        // known start.
        hud.GUIScopeZoomOut(() => ends++);
        Headless.Steps(20);
        Assert.Equal(0.8f, picture.LocalScale.X, 4);              // the rifle's smallest scope scale
        hud.GUIScopeZoomIn();
        Headless.Steps(6);                                       // a half of the 0.2 s grow
        var midway = picture.LocalScale.X;
        Assert.InRange(midway, 0.81f, 0.99f);
        hud.GUIScopeZoomOut(() => ends++);
        Headless.Steps(1);
        // One step later the scale may not exceed the midway value, which a restart from full size
        // would break.
        Assert.InRange(picture.LocalScale.X, 0.8f, midway);
        Headless.Steps(20);
        Assert.Equal(2, ends);
        Assert.Equal(0.8f, picture.LocalScale.X, 4);
        Assert.True(hud.scopeBlendFollow!.follow);

        // After the game has ended a zoom-out still calls back within two steps, but it must not
        // turn following on again.
        GameController.instance.gameEnded = true;
        hud.scopeBlendFollow.DisableFollow();
        hud.GUIScopeZoomOut(() => ends++);
        Headless.Steps(2);
        Assert.Equal(3, ends);
        Assert.False(hud.scopeBlendFollow.follow);
    });
}
