using System.Numerics;
using Farlane.Core;
using Farlane.Dev;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

/// <summary>
/// The scope's sway on the shipped player and tuning: its size on the first rifle, and the look's sameness at every
/// frame rate a player meets, played through the loop on a picture clock.
/// </summary>
public class SwayTests
{
    /// <summary>A raptor's chest, around its heart and lungs, is about 0.4 m high: this many degrees at 100 m.</summary>
    static readonly float ChestDegrees = MathF.Atan2(0.4f, 100f) * 180f / MathF.PI;

    static SceneObject? player, guns;

    /// <summary>
    /// The shipped player in a hunt, past the tutorial, with the first rifle (stability 30, zoom 2 to 4) loaded and
    /// idle; a rig made before is taken away first, so each rate starts afresh.
    /// </summary>
    static (FPSController Look, GunController Guns) Rig(PictureClock clock)
    {
        player?.Destroy();
        guns?.Destroy();
        PlayUntil(clock, "the last rig is gone", () => !player.IsAlive && !guns.IsAlive);
        PlayerPrefsController.prefsContainer ??= new PrefsContainer();
        TutorialManager.step = TutorialStep.TutorialFinished;
        GameController.inGameControlActive = true;
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        SensitivitySlider.minSensitivity = 20;
        SensitivitySlider.maxSensitivity = 120;
        TimeManager.Instance!.ResetTimelines();
        player = Templates.Instantiate("Player");
        if (!player.ActiveSelf) player.SetActive(true);
        var look = player.Require<FPSController>();
        look.Init();
        look.RefreshSensitivity();
        var holder = player.Transform.Find("WeaponsHolder")!;
        var controller = new SceneObject("GunController").Add(new GunController { weaponsHolder = holder, fpsCamHolder = holder, fpsController = look });
        guns = controller.SceneObject;
        controller.StartRoutine(controller.LoadGun(RifleRange.Stats(magazine: 5), null));
        PlayUntil(clock, "the rifle is loaded and idle", () => controller.CurrentGun is { initialized: true } r && r.CanShoot());
        return (look, controller);
    }

    static void PlayUntil(PictureClock clock, string what, Func<bool> done)
    {
        for (var i = 0; i < 10 * clock.PicturesPerSecond && !done(); i++) clock.Picture();
        Assert.True(done(), $"{what}: not within 10 s");
    }

    /// <summary>Raises the scope with the zoom press and plays until it is up, at its lowest zoom.</summary>
    static void Raise(PictureClock clock, GunController controller)
    {
        controller.Zoom();
        PlayUntil(clock, "the scope is up", () => Weapon.instance!.zoomStatus == ZoomStatus.Zoomed);
        Assert.Equal(Weapon.instance!.minimalZoom, Weapon.instance.CurrentZoom);
    }

    static float[] Angles(FPSController look) => [look.rotY, look.rotX, look.Transform.LocalEulerAngles.Y];

    [Fact]
    public void The_look_ends_the_same_at_every_frame_rate() => Isolated.Run(() =>
    {
        var clock = Headless.BootPictures(60, withContent: true);

        // The scope raised and left alone: only the sway moves the view, by the noise of the same logic seconds.
        EveryRate.EndsAlike(clock, "the raised scope's drift with no input", 6, () =>
        {
            var (look, controller) = Rig(clock);
            controller.Zoom();
            return new EveryRate.Play(null, () => Angles(look));
        }, tolerance: 1e-4f);

        // A mouse turn through the raised scope, 600 counts a second for a second, each picture handing on what the
        // hand moved in its time; then the look chases the sway on alone.
        EveryRate.EndsAlike(clock, "a mouse turn through the scope and the chase after it", 2, () =>
        {
            var (look, controller) = Rig(clock);
            controller.Zoom();
            clock.Play(3); // the same time up for the scope's view to settle and the sway to run, whatever the rate
            Assert.Equal(ZoomStatus.Zoomed, Weapon.instance!.zoomStatus);
            var handed = 0.0;
            return new EveryRate.Play(seconds =>
            {
                var due = 600 * Math.Min(seconds, 1.0);
                if (due > handed) Controls.Queue(new InputEvent(InputEventKind.MouseMove, Delta: new Vector2((float)(due - handed), 0.3f * (float)(due - handed))));
                handed = due;
            }, () => Angles(look));
        }, tolerance: 1e-3f);
    });

    [Fact]
    public void The_first_rifle_at_its_lowest_zoom_drifts_visibly_but_slowly_off_a_raptors_chest_at_100_metres() => Isolated.Run(() =>
    {
        var clock = Headless.BootPictures(15, withContent: true);
        var (look, controller) = Rig(clock);
        Raise(clock, controller);
        var start = new Vector2(look.rotY, look.rotX);
        var last = start;
        var path = 0f;
        var farthest = 0f;
        var second = new Queue<float>();
        var worstSecond = 0f;
        clock.Play(5, () =>
        {
            var now = new Vector2(look.rotY, look.rotX);
            var move = Vector2.Distance(now, last);
            path += move;
            farthest = MathF.Max(farthest, Vector2.Distance(now, start));
            second.Enqueue(move);
            if (second.Count > 15) second.Dequeue();
            worstSecond = MathF.Max(worstSecond, second.Sum());
            last = now;
        });
        // Visible: the centre moves a good part of a chest in 5 s. Slow: no second takes it more than half a chest,
        // and in the 5 s it never strays a whole chest from where the hand left it.
        Assert.InRange(path, 0.5f * ChestDegrees, 3f * ChestDegrees);
        Assert.InRange(worstSecond, 0f, 0.5f * ChestDegrees);
        Assert.InRange(farthest, 0f, ChestDegrees);
    });

    [Fact]
    public void A_stopped_Global_timeline_holds_the_raised_scope_still_and_the_lowered_view_keeps_the_drift() => Isolated.Run(() =>
    {
        var clock = Headless.BootPictures(15, withContent: true);
        var (look, controller) = Rig(clock);
        Raise(clock, controller);
        clock.Play(1);

        // A boost's dialog stops the Global timeline: the sway's noise stops with it, and so does the view.
        TimeManager.FreezeTime();
        clock.Play(1); // the view closes the last gap to where the sway had taken it
        var held = Angles(look);
        clock.Play(2);
        Assert.Equal(held, Angles(look));
        TimeManager.UnFreezeTime();
        clock.Play(1);
        Assert.NotEqual(held, Angles(look));

        // Lowered, the sway stops and the view stays where it left it; raised again it drifts on from there, without
        // a jump.
        controller.Zoom();
        PlayUntil(clock, "the scope is down", () => Weapon.instance!.zoomStatus == ZoomStatus.UnZoomed);
        clock.Play(0.5);
        var lowered = Angles(look);
        clock.Play(2);
        Assert.Equal(lowered, Angles(look));
        Raise(clock, controller);
        var last = new Vector2(look.rotY, look.rotX);
        var biggest = 0f;
        clock.Play(1, () =>
        {
            var now = new Vector2(look.rotY, look.rotX);
            biggest = MathF.Max(biggest, Vector2.Distance(now, last));
            last = now;
        });
        Assert.InRange(biggest, 1e-6f, 0.02f);
    });
}
