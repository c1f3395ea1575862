/*
 * Checks how windows and panels show, slide, move and fade: Window with and without a CanvasGroup,
 * WindowSlider, PanePositioner and HideableCanvas. Each test builds its objects in a freshly
 * booted headless game and steps frames by hand, so times can be compared in sixtieths of a
 * second. State is often read right after a call, before any frame, because part of the tested
 * behaviour is that the call itself already takes effect.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class WindowTests
{
    /// <summary>
    /// The smallest usable window: it adds nothing but an empty Refresh, so the showing and hiding
    /// seen here are Window's own.
    /// </summary>
    sealed class Block : Window
    {
        public override void Refresh() { }
    }

    [Fact]
    public void A_window_with_a_group_stays_an_object_and_turns_see_through_and_one_without_switches_its_object() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var grouped = new SceneObject("grouped");
        var group = grouped.Add(new CanvasGroup());
        var withGroup = grouped.Add(new Block { canvasGroup = group });
        var bare = new SceneObject("bare").Add(new Block());
        // No frame has been stepped, so the windows hide themselves while they are being added.
        // The one with a group does it by alpha and pointer blocking and leaves its object on.
        Assert.True(grouped.ActiveSelf && group.Alpha == 0f && !group.BlocksPointer && !withGroup.IsActive());
        Assert.False(bare.SceneObject.ActiveSelf || bare.IsActive());   // both start hidden

        // Switched off from outside, which the alpha does not show. Showing the window must
        // therefore turn on both the object and the group.
        grouped.SetActive(false);
        withGroup.SetActive(true);                                     // an inactive window is switched on as well
        Assert.True(grouped.ActiveSelf && group.Alpha == 1f && withGroup.IsActive());
        bare.Show();
        Assert.True(bare.SceneObject.ActiveSelf && bare.IsActive());
        withGroup.Hide();
        bare.Hide();
        Assert.True(grouped.ActiveSelf && !withGroup.IsActive() && !bare.SceneObject.ActiveSelf);
    });

    [Fact]
    public void A_slide_lands_exactly_on_its_edges_counting_the_right_one_inwards_and_a_second_slide_starts_the_time_again() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var parent = new SceneObject("screen").Add(new RectTransform());
        parent.SizeDelta = new Vector2(1000f, 500f);
        var panel = new SceneObject("panel", parent.Transform).Add(new RectTransform());
        // Anchored to both edges of the parent, so SizeDelta is the panel's width less the
        // parent's: the final 600 - 1000 gives -400.
        panel.AnchorMin = new Vector2(0f, 0f);
        panel.AnchorMax = new Vector2(1f, 1f);
        var slider = panel.SceneObject.Add(new WindowSlider { window = panel, startLeft = 0f, startRight = 0f, destinationLeft = 100f, destinationRight = 300f, slideTime = 0.5f });

        slider.Slide();                                                // the first step runs at once
        Headless.Steps(15);
        // One step inside Slide and 15 stepped here make 16 frames.
        Assert.Equal(16f / 60f, slider.elapsedTime, 4);
        slider.Slide();                                                // the time starts again from 0
        // Had the first slide gone on beside the second, the time would stand beyond a single
        // frame.
        Assert.Equal(1f / 60f, slider.elapsedTime, 4);
        // With the step made by Slide this is 41 frames, past the 30 that the slide takes.
        Headless.Steps(40);
        Assert.True(slider.elapsedTime >= slider.slideTime);
        // Left edge 100 in from the left, right edge 300 in from the right: 600 wide, its middle 100 left of centre.
        Assert.Equal(-400f, panel.SizeDelta.X, 3);
        // The edges lie at 100 and 700, so the middle is at 400 against the parent's 500.
        Assert.Equal(-100f, panel.AnchoredPosition.X, 3);
    });
    [Fact]
    public void A_positioner_keeps_a_destination_it_was_given_and_otherwise_remembers_where_it_started() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var given = new SceneObject("given").Add(new RectTransform());
        given.Transform.Position = new Vector3(5f, 6f, 0f);
        var keeps = given.SceneObject.Add(new PanePositioner { destinationPosition = new Vector3(1f, 2f, 3f) });
        var plain = new SceneObject("plain").Add(new RectTransform());
        plain.Transform.Position = new Vector3(7f, 8f, 0f);
        var takes = plain.SceneObject.Add(new PanePositioner());
        // The start position is compared only after a frame, which gives the positioner time to
        // take it over.
        Headless.Steps(1);
        Assert.Equal(new Vector3(1f, 2f, 3f), keeps.destinationPosition);
        Assert.Equal(new Vector3(7f, 8f, 0f), takes.destinationPosition);

        takes.MoveToCenter();
        // The centre is the origin. Moving there must not overwrite the remembered place, or the
        // way back below would lead nowhere.
        Assert.Equal(Vector3.Zero, plain.Transform.Position);
        takes.MoveToDestination();
        Assert.Equal(new Vector3(7f, 8f, 0f), plain.Transform.Position);
    });

    [Fact]
    public void A_canvas_fades_from_where_it_stands_a_new_fade_replaces_the_old_and_without_an_effect_it_keeps_its_alpha() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var bare = new SceneObject("bare").Add(new HideableCanvas());
        bare.canvasGroup!.Alpha = 0.4f;
        bare.FadeOut(0f);
        // Without an effect the fade request is accepted and ignored: the alpha does not even jump
        // to the target.
        Headless.Steps(30);
        Assert.Equal(0.4f, bare.canvasGroup.Alpha);

        Templates.Register(nameof(TimeManager), static () =>
        {
            var service = new SceneObject(nameof(TimeManager));
            service.Add(new TimeManager());
            return service;
        });
        // A straight curve over 0.25 s, or 15 frames, makes the alpha easy to work out from the
        // number of frames.
        var hud = new SceneObject("hud").Add(new HideableCanvas { fadeEffect = new CanvasGroupFade { animCurve = Curve.Linear(0f, 0f, 1f, 1f), animTime = 0.25f } });
        hud.HideCanvasGroup();
        Assert.False(hud.canvasGroup!.BlocksPointer);
        hud.FadeIn(1f);
        Headless.Steps(5);
        hud.FadeOut(0f);                                               // turns back from part-way up
        var turnedAt = hud.canvasGroup.Alpha;
        // After 5 of 15 frames the alpha is near a third. A fade that began at a fixed end would
        // show about 1 or 0 here.
        Assert.InRange(turnedAt, 0.1f, 0.6f);
        Headless.Steps(30);
        // Twice the fade's length has passed. If the first fade were still running it would have
        // pulled the alpha up again.
        Assert.True(hud.canvasGroup.Alpha < 0.05f);

        hud.ShowCanvasGroup();
        hud.FadeOut(0f);
        Headless.Steps(3);
        hud.Destroy();                                                 // a destroyed canvas stops its fade
        Headless.Steps(1);
        var whenGone = hud.canvasGroup.Alpha;
        // Only a few of the 15 frames have passed, so the fade was caught well before its end and
        // had way left to go.
        Assert.True(whenGone > 0.5f);
        Headless.Steps(5);
        Assert.Equal(whenGone, hud.canvasGroup.Alpha);
    });
}
