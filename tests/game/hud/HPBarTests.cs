/*
 * Checks what an enemy's health bar shows: its fill, its dividers, its hiding during a QTE and its
 * size by distance. Each test makes a fresh bar from the HUD template and reads it back after a
 * call. QTEManager.instance decides whether SetHP may show the bar, and the player's eye sets its
 * scale.
 */
using System.Numerics;
using Farlane.Content.Hud;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hud;

public class HPBarTests
{
    static HPBar Bar() => Templates.Instantiate(HudTemplates.HPBar).Require<HPBar>();

    [Fact]
    public void A_living_enemy_never_shows_emptier_than_a_sliver_and_a_negative_value_hides_the_bar() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        HudFixture.Make();
        // 0.01 is raised to the floor of 0.04 and 1.5 is cut to 1, while exactly 0 stays empty and
        // still shows the bar.
        var bar = Bar();
        (float Value, float Fill)[] rows = [(0.01f, 0.04f), (0.5f, 0.5f), (1.5f, 1f), (0f, 0f)];
        foreach (var (value, fill) in rows)
        {
            bar.SetHP(value);
            Assert.True(bar.SceneObject.ActiveSelf);
            Assert.Equal(fill, bar.Progress, 4);
        }
        bar.SetHP(-1f);
        Assert.False(bar.SceneObject.ActiveSelf);
        // Brings back the bar that -1 has just hidden, with a fill above 0 for the next call to
        // empty.
        bar.SetHP(0.3f);
        bar.SetHPWithAnim(-0.5f);                                // taken as 0: the bar stays, empty
        Headless.Steps(1);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0f, bar.Progress);
    });

    [Fact]
    public void Dividers_cut_the_bar_into_the_shots_a_kill_takes() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        // A lone divider sits in the middle, at 0, and a pair starts at 0.1. Five ask for more
        // than the two there are and look like two. That row follows the lone one, so the first
        // divider must also move back.
        var bar = Bar();
        (int Count, bool First, bool Second, float FirstX)[] rows = [(2, true, true, 0.1f), (1, true, false, 0f), (5, true, true, 0.1f), (0, false, false, 0.1f)];
        foreach (var (count, first, second, firstX) in rows)
        {
            bar.SetDividers(count);
            Assert.Equal((first, second), (bar.dividers[0].ActiveSelf, bar.dividers[1].ActiveSelf));
            Assert.Equal(firstX, bar.dividers[0].Transform.LocalPosition.X, 4);
        }
    });

    [Fact]
    public void No_bar_shows_during_a_QTE_but_the_QTE_shows_its_own() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        HudFixture.Make();
        QTEManager.instance = new SceneObject("qte").Add(new QTEManager { qteActive = true });
        var bar = Bar();
        bar.SetHP(0.7f);
        Assert.False(bar.SceneObject.ActiveSelf);
        // The same value that SetHP left hidden shows through this call, with the QTE still
        // active.
        bar.EnableHPBarOnQTE(0.7f);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.7f, bar.Progress, 4);
    });

    [Fact]
    public void Beyond_20_m_a_bar_keeps_its_share_of_the_screen_and_nearer_its_20_m_size() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var (_, _, eye) = HudFixture.Make();
        var bar = Bar();
        var start = bar.Transform.LocalScale.X;
        float WorldWidthAt(float metres)
        {
            bar.Transform.Position = eye.Transform.Position + Vector3.UnitZ * metres;
            bar.SetHP(1f);
            // Called directly, so the scale follows the new distance without stepping the world.
            bar.OnPhysicsStep();
            return bar.Transform.LocalScale.X / start;
        }
        var at5 = WorldWidthAt(5f);
        var at20 = WorldWidthAt(20f);
        var at40 = WorldWidthAt(40f);
        // Below 20 m the scale stops shrinking, so 5 m gives the 20 m size; above, it grows with
        // distance, so 40 m gives twice that.
        Assert.Equal(at20, at5, 4);
        Assert.Equal(2f * at20, at40, 4);
        // At 20 m with a 60 degree view the view is 2 x 20 x tan 30 = 23.09 m tall.
        Assert.Equal(23.094f, at20, 2);
    });
}
