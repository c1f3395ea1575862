/*
 * Drives one mode pin with a one-second looping fade from 1 to 0 on its ring's alpha, and checks
 * by counted Headless steps that selecting starts the fade, selecting again leaves it running, and
 * deselecting or deactivating ends it.
 */
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Missions;

public class ModePinPulseTests
{
    [Fact]
    public void A_chosen_pin_s_ring_pulses_on_its_effect_until_the_pin_is_let_go_or_hidden() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Templates.Register("TimeManager", () => { var o = new SceneObject("t"); o.AddComponent<TimeManager>(); return o; });
        var ring = new SceneObject("ring");
        ring.Add(new RectTransform());
        var mark = ring.Add(new UIImageController { image = ring.Add(new Image()) });
        var pin = new SceneObject("pin").Add(new ModePinGraphic
        {
            modeSelected = mark,
            selectionEffect = new FloatAnimEffect { isLoop = true, animCurve = new Curve(CurveWrap.Loop, CurveWrap.Loop, new CurveKey(0f, 1f), new CurveKey(1f, 0f)) },
        });

        pin.Select();
        Assert.Equal(1f, mark.GetColor().A, 3);                 // the first value at once
        Headless.Steps(30);
        Assert.InRange(mark.GetColor().A, 0.45f, 0.55f);        // half a second into the curve
        pin.Select();                                           // chosen again: the running pulse goes on
        Headless.Steps(15);
        // A fade begun again by the second Select would be only 15 steps old here and still above
        // the half-second value; 45 steps in all put it well below.
        Assert.InRange(mark.GetColor().A, 0.05f, 0.4f);         // still falling along the curve

        pin.Deselect();
        Assert.Null(pin.selectionEffecIE);
        var left = mark.GetColor().A;
        Headless.Steps(10);
        // Ten steps with an unchanged alpha show that nothing goes on writing it once the pin is
        // let go.
        Assert.Equal(left, mark.GetColor().A);

        pin.Select();
        Assert.NotNull(pin.selectionEffecIE);
        pin.SceneObject.SetActive(false);
        Assert.Null(pin.selectionEffecIE);
    });
}
