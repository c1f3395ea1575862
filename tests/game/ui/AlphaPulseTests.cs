/*
 * Tests alpha pulsing of sprites, alone and as a group, on a headless host. Boot must run first in
 * each test because a pulse depends on the time service, and Sprite then builds a renderer with
 * its pulse attached. The group test sets values directly and reads them back from the members,
 * while the pulse test lets the host step until the animation has settled.
 */
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class AlphaPulseTests
{
    /// <summary>A pulse follows the Global timeline, so the timeline service must be there to take it.</summary>
    static void Boot()
    {
        // The host is started before the template is registered; the factory then builds a
        // TimeManager on its own scene object when one is asked for.
        Headless.Boot();
        Templates.Register(nameof(TimeManager), static () => new SceneObject("time").Add(new TimeManager()).SceneObject);
    }

    /// <summary>
    /// The renderer is added first so that the pulse can be handed it along with its alpha limits.
    /// The returned pulse is what the tests drive.
    /// </summary>
    static AlphaPulseSpriteRenderer Sprite(string name, float min, float max)
    {
        var o = new SceneObject(name);
        var sprite = o.Add(new SpriteRenderer { Color = Color.White });
        return o.Add(new AlphaPulseSpriteRenderer { spriteRenderer = sprite, minAlpha = min, maxAlpha = max });
    }

    [Fact]
    public void A_group_spreads_its_alpha_into_each_members_range_and_its_float_properties_to_every_member() => Isolated.Run(static () =>
    {
        Boot();
        var soft = Sprite("soft", min: 0f, max: 0.8f);
        var raised = Sprite("raised", min: 0.2f, max: 1f);
        var group = new SceneObject("group").Add(new AlphaPulseMultiple { renderers = [soft, raised] });

        // Each member gets its own maximum times the group's alpha, less its own minimum, so the
        // same 0.5 leaves the two sprites at different alphas.
        group.SetRendererAlpha(0.5f);
        Assert.Equal(0.4f, soft.GetRendererAlpha(), 4);     // 0.8 × 0.5 − 0
        Assert.Equal(0.3f, raised.GetRendererAlpha(), 4);   // 1 × 0.5 − 0.2

        group.SetFloatProperty("_GrayscaleFactor", 0.75f);
        // A float property is stored among the renderer's overrides as a vector, with the value in
        // X.
        Assert.True(raised.spriteRenderer!.Overrides.TryGetVector("_GrayscaleFactor", out var grey));
        Assert.Equal(0.75f, grey.X);
        Assert.Equal(0.75f, soft.GetFloatProperty("_GrayscaleFactor"));
        Assert.Equal(0.75f, group.GetFloatProperty("_GrayscaleFactor"));
        // A group without members has nothing to read from and answers 0 instead of failing.
        Assert.Equal(0f, new SceneObject("empty").Add(new AlphaPulseMultiple()).GetFloatProperty("_GrayscaleFactor"));
    });

    [Fact]
    public void A_pulse_that_does_not_repeat_rests_shown_at_its_top_or_fades_back_and_switches_off() => Isolated.Run(static () =>
    {
        Boot();
        (bool Returns, AlphaPulse.AnimState End, float Alpha, bool Shown, int Visible)[] cases =
        [
            (false, AlphaPulse.AnimState.Visible, 0.9f, true, 1),
            (true, AlphaPulse.AnimState.Invisible, 0.1f, false, 0),
        ];
        foreach (var c in cases)
        {
            // A fresh sprite per case keeps the state and alpha of one run out of the next.
            var p = Sprite("pulse", min: 0.1f, max: 0.9f);
            var visible = 0;
            p.onVisible = () => visible++;
            p.StartAnim(false, c.Returns, 0.2f, 0.1f, -1f, -1f);   // -1 keeps the limits the pulse has
            // Gives the pulse time to finish, so the checks see its resting state and not a moment
            // of the fade.
            Headless.Steps(120);
            Assert.Equal(c.End, p.state);
            Assert.Equal(c.Alpha, p.GetRendererAlpha(), 4);
            Assert.Equal(c.Shown, p.IsEnabled());
            // The callback fires once for a pulse that stays shown, and not at all for one that
            // fades back.
            Assert.Equal(c.Visible, visible);
        }
    });
}
