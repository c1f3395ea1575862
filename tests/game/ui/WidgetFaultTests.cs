/*
 * Checks the edge cases of several small widgets: a gliding slider, a countdown, the published
 * canvas camera, a group fade, centring without any way to scroll, and a sprite setter. The tests
 * share nothing but MakeSlider, and each boots its own headless game. Most of them step past the
 * moment when something ends, is skipped or is destroyed, and then look for a late write or a
 * second callback.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class WidgetFaultTests
{
    /// <summary>
    /// The range goes up to 10, so that the glide's target of 10 is reached and not cut off by the
    /// slider.
    /// </summary>
    static UISlider MakeSlider()
    {
        var o = new SceneObject("slider");
        o.Add(new RectTransform());
        var slider = o.Add(new Slider { Max = 10f });
        return o.Add(new UISlider { slider = slider });
    }

    [Fact]
    public void A_glide_ends_once_whether_it_runs_out_or_is_skipped_and_skipping_again_changes_nothing() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var ui = MakeSlider();
        var ended = 0;
        ui.AnimFromTo(0f, 10f, () => ended++, 0.5f);
        // Twice the length of the glide at 60 frames a second, so it has surely run out and called
        // back.
        Headless.Steps(60);
        Assert.Equal((1, 10f), (ended, ui.slider!.Value));
        ui.SkipAnimation();
        Assert.Equal(1, ended);

        ui.AnimFromTo(0f, 4f, () => ended++, 5f);
        Headless.Steps(3);
        // Skipped after 3 frames of a 5 s glide: the value must jump to the target of 4 and the
        // callback must still come, once.
        ui.SkipAnimation();
        Assert.Equal((2, 4f), (ended, ui.slider.Value));
        // The skipped glide would have lasted 300 frames, so a routine left running would have
        // shown itself by now.
        Headless.Steps(400);                                   // the stopped glide neither writes nor ends again
        ui.SkipAnimation();
        Assert.Equal((2, 4f), (ended, ui.slider.Value));
    });

    [Fact]
    public void A_countdown_shows_its_first_tick_at_once_and_stops_or_hides_on_zero() => Isolated.Run(static () =>
    {
        Headless.Boot();
        static (TimerUpdater Timer, Text Shown) Make(bool hide)
        {
            var o = new SceneObject("timer");
            var text = o.Add(new Text());
            var label = o.Add(new StringLabelRich { display = text });
            return (o.Add(new TimerUpdater { display = label, hideWhenNegative = hide }), text);
        }
        var (minute, minuteText) = Make(hide: false);
        var heard = new List<int>();
        minute.Run(60, heard.Add);
        // The first tick comes inside Run, without a frame stepped, and already takes one off: 60
        // shows as 59. The callback hears the same numbers as the label.
        Assert.Equal("59s", minuteText.Content);
        Headless.Steps(60);
        Assert.Equal("58s", minuteText.Content);
        Assert.Equal([59, 58], heard);

        var (zero, zeroText) = Make(hide: false);
        // Starting from 0, the first tick would go to -1. Without hiding, the countdown holds at 0
        // for the two seconds stepped here. A null callback is accepted.
        zero.Run(0, null);
        Headless.Steps(120);
        Assert.Equal((0, "0s"), (zero.SecondsRemaining, zeroText.Content));

        var (hidden, _) = Make(hide: true);
        hidden.Run(0, null);
        Assert.False(hidden.SceneObject.ActiveSelf);
        // With hiding on, the count is left at -1 and the object is switched off within Run
        // itself.
        Assert.Equal(-1, hidden.SecondsRemaining);
    });

    [Fact]
    public void A_canvas_camera_that_dies_late_leaves_its_successor_published() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var old = new SceneObject("old camera").Add(new CanvasCam());
        var fresh = new SceneObject("new camera").Add(new CanvasCam());
        // The new camera has taken over the published instance by now, so the old one may clear it
        // on its way out only if it is still the one published.
        old.SceneObject.Destroy();
        Headless.Steps(1);
        Assert.Same(fresh, CanvasCam.Instance);
        fresh.SceneObject.Destroy();
        Headless.Steps(1);
        Assert.Null(CanvasCam.Instance);
    });

    [Fact]
    public void A_fade_whose_group_is_destroyed_stops_instead_of_writing_on() => Isolated.Run(static () =>
    {
        Headless.Boot();
        // Registered under the type's name, so that the service can be made from this factory when
        // it is asked for.
        Templates.Register(nameof(TimeManager), static () =>
        {
            var service = new SceneObject(nameof(TimeManager));
            service.Add(new TimeManager());
            return service;
        });
        var o = new SceneObject("panel");
        o.Add(new RectTransform());
        var group = o.Add(new CanvasGroup());
        // Ten seconds is far more than the few frames stepped, so only the destruction of the
        // group can end this run.
        var fade = new CanvasGroupFade { animTime = 10f };
        var run = fade.StartAnim(o, out _, group, 0f);
        Headless.Steps(2);
        Assert.True(group.Alpha < 1f && !run.IsDone);
        o.Destroy();
        Headless.Steps(3);
        Assert.True(run.IsDone);
    });

    [Fact]
    public void Centring_in_a_view_that_its_content_fits_leaves_the_view_where_it_is() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var root = new SceneObject("screen");
        root.Add(new Canvas());
        var view = new SceneObject("view", root.Transform);
        // The content below has the very same 400 x 100, so the length left for scrolling is zero.
        view.Add(new RectTransform()).Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f));
        var content = new SceneObject("content", view.Transform);
        var contentRect = content.Add(new RectTransform());
        contentRect.Place(new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(400f, 100f), new Vector2(0f, 0.5f));
        view.Add(new ScrollView { Content = contentRect, Viewport = view.Require<RectTransform>(), Horizontal = true, Vertical = false });
        var centring = view.Add(new ScrollRectEnsureVisible());
        Headless.Steps(1);
        foreach (var offset in (float[])[0f, 120f])
        {
            centring.CenterOnItemInstant(Vector3.Zero, new Vector3(offset, 0f, 0f));
            // A division by the zero scroll length would give NaN or infinity, and the exact
            // comparison with zero catches those as well as a real shift.
            Assert.Equal(Vector2.Zero, contentRect.AnchoredPosition);
        }
    });
    [Fact]
    public void A_sprite_setter_picks_by_position_once_on_set_or_any_number_by_hand_and_a_slider_label_truncates_toward_zero() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var faces = new SpriteReferencerSO();
        // Stores the sprite under its name and returns it. The setter's numbers follow the order
        // of these calls: level up 0, spare 1, skip 2.
        Sprite Face(string name) => faces.sprites[name] = Sprite.Whole(name, Farlane.Engine.Rendering.BuiltinTextures.White);
        Sprite level = Face("level up"), spare = Face("spare"), skip = Face("skip");
        var o = new SceneObject("button");
        var image = o.Add(new UIImageController { image = o.Add(new Image()) });
        var setter = o.Add(new SetUIImage { sprites = faces, index = 1 });
        setter.SetImage(2);                                    // by number, whatever the index names
        Assert.Same(skip, image.image!.Sprite);
        setter.SetImage(3);                                    // beyond the table: nothing
        Assert.Same(skip, image.image.Sprite);
        setter.SetImage(0);
        Assert.Same(level, image.image.Sprite);
        // Set uses the component's own index, 1, which names the spare face. The current face is
        // another one, so the change can be seen.
        setter.Set();
        Headless.Steps(1);
        Assert.Same(spare, image.image.Sprite);
        Assert.Null(o.GetComponent<SetUIImage>());             // it runs once and leaves

        var slider = MakeSlider();
        var text = slider.SceneObject.Add(new Text());
        slider.sliderValueLabel = slider.SceneObject.Add(new StringLabelRich { display = text });
        // The negative value tells truncation from rounding down, which would give -3, and 2.9
        // tells it from rounding to the nearest, which would give 3.
        foreach (var (value, shown) in (ReadOnlySpan<(float, string)>)[(2.9f, "2"), (-2.9f, "-2")])
        {
            slider.UpdateValueInt(value);
            Assert.Equal(shown, text.Content);
        }
    });
}
