using Farlane.AudioFx;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Game.AudioFx;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Weapons;

public class ZoomKnobTests
{
    /// <summary>A scoped rifle whose zoom runs 2 to 10, its knob on the gun controller, at 1 zoom a 40 units of travel.</summary>
    internal static (Weapon Rifle, ZoomKnob Knob, List<float> Changes, SoundPlayer Sound) ScopedKnob()
    {
        var controller = RifleRange.Controller();
        var stats = RifleRange.Stats(magazine: 5, maxZoom: 10f);
        var rifle = RifleRange.Load(controller, stats);
        PlayerData.equippedGun = stats;
        var tuning = new ParameterConfig();
        tuning.parameters["Gun_Zoom_Speed_" + RifleRange.GunId] = "1";
        ModificatorsManager.Instance.currentConfig = tuning;
        var sounds = SoundRig.Manager();
        sounds.Zooming = SoundRig.Player("zooming");
        rifle.zoomStatus = ZoomStatus.Zoomed;
        var knob = new Farlane.Engine.Scene.SceneObject("knob").AddComponent<ZoomKnob>();
        knob.gunHandler = controller;
        knob.animSpeed = 1f;
        var changes = new List<float>();
        knob.onValueChange += changes.Add;
        return (rifle, knob, changes, sounds.Zooming);
    }

    [Fact]
    public void A_turn_moves_the_zoom_once_and_turns_and_sounds_the_knob_but_a_held_back_turn_leaves_all_still() => Isolated.Run(static () =>
    {
        var (rifle, knob, changes, sound) = ScopedKnob();
        rifle.CurrentZoom = 6f;
        // A daily hunt hands the player a rifle other than the profile's: the knob turns at the speed of the one in hand.
        PlayerData.equippedGun = new WeaponStats { gunID = RifleRange.GunId + 1 };

        knob.RotateKnob(40f);
        Assert.Equal(7f, rifle.CurrentZoom);
        Assert.Equal([1f], changes);
        Assert.Equal(40f, knob.animTime);
        Assert.True(knob.click && sound.IsPlaying());
        knob.OnRelease(default);
        Assert.False(knob.click || sound.IsPlaying());

        // At the top bound, and while a lesson holds the zoom, the turn raises nothing, turns nothing and stays silent.
        foreach (var (zoom, step, travel) in new[] { (10f, TutorialStep.TutorialFinished, 40f), (2f, TutorialStep.TutorialFinished, -40f), (6f, TutorialStep.TouchToAim, 40f), (6f, TutorialStep.TouchZoomBtn, 40f) })
        {
            rifle.CurrentZoom = zoom;
            TutorialManager.step = step;
            knob.RotateKnob(travel);
            Assert.Equal([1f], changes);
            Assert.Equal(40f, knob.animTime);
            Assert.False(knob.click || sound.IsPlaying(), $"the knob sounds at zoom {zoom}, step {step}");
            Assert.Equal(zoom, rifle.CurrentZoom);
        }
    });

    [Fact]
    public void Turning_back_past_the_start_of_the_cycle_wraps_above_100_to_the_same_frame() => Isolated.Run(static () =>
    {
        var (rifle, knob, _, _) = ScopedKnob();
        rifle.CurrentZoom = 6f;
        knob.animTime = 2f;
        knob.RotateKnob(-5f);
        Assert.Equal(103f, knob.animTime);
    });
}
