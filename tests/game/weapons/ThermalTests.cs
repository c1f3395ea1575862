/*
 * Checks thermal vision from three sides: its timed budget, its sounds and the ring that shows
 * what is left. The tests drive the static calls of InfraVisionHelper, let time pass with
 * Headless.Steps, then read the component, the shader globals, the sound sources or the ring. A
 * step is worth a sixtieth of a second, so 30 of them spend 0.5 of the budget. Much of the state
 * is static (Weapon.instance, gameStatus, the shader globals), so each body runs inside
 * Isolated.Run and sets up its own.
 */
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class ThermalTests
{
    /// <summary>
    /// Keeps the calls in the order they came, so that one comparison at the end of the test
    /// catches a missing, repeated or misplaced notice.
    /// </summary>
    sealed class Glow : InfraMatChanger
    {
        public readonly List<string> Told = [];
        public void InfraOn() => Told.Add("on");
        public void InfraOff() => Told.Add("off");
        public void OnEnabled() { }
        public void OnDisabled() { }
    }

    [Fact]
    public void Thermal_vision_drains_only_while_scoped_in_the_hunt_and_ends_empty_until_refilled() => Isolated.Run(() =>
    {
        HuntBoot.Boot();
        var hud = new SceneObject("hud").AddComponent<GameGUI>();
        hud.Init();
        hud.isScopeActive = false;                             // the warm-up ends with the scope down
        var weapon = new SceneObject("rifle").AddComponent<Weapon>();
        Weapon.instance = weapon;
        var thermal = new SceneObject("thermal").AddComponent<InfraVisionHelper>();
        var glow = new Glow();
        InfraVisionHelper.Register(glow);
        InfraVisionHelper.SetInfravisionTimer(1f);
        GameStatusHolder.gameStatus = GameStatus.Ingame;

        // The scope is down: the button does nothing visible and clears the wish.
        InfraVisionHelper.Click();
        Assert.False(thermal.infraEnabled);
        Assert.False(ShaderGlobals.IsKeywordEnabled(InfraVisionHelper.InfraKeyword));

        // The HUD's flag and the weapon's zoom are both raised before the press; further down
        // zoomStatus alone lowers and raises the scope.
        hud.isScopeActive = true;
        weapon.zoomStatus = ZoomStatus.Zoomed;
        InfraVisionHelper.Click();
        // infraEnabled is the player's wish and infravisionActive is what shows; they part ways
        // once the scope drops.
        Assert.True(thermal.infraEnabled && thermal.infravisionActive);
        Assert.True(ShaderGlobals.IsKeywordEnabled(InfraVisionHelper.InfraKeyword));
        Assert.Equal(1f, ShaderGlobals.GetVector(InfraVisionHelper.InfraColorProperty).W);
        Headless.Steps(30);
        Assert.Equal(0.5f, thermal.infravisionTimer, 3);
        Assert.False(InfraVisionHelper.IsFull());

        // Scope down: hidden but still wanted, and no drain; scope up again shows it without a press.
        weapon.zoomStatus = ZoomStatus.UnZoomed;
        // Passing false hides the view but keeps the wish, which is what lets TryTurnOnInfravision
        // bring it back below.
        InfraVisionHelper.TurnOffInravision(false);
        Headless.Steps(30);
        Assert.Equal(0.5f, thermal.infravisionTimer, 3);
        weapon.zoomStatus = ZoomStatus.Zoomed;
        InfraVisionHelper.TryTurnOnInfravision();
        Assert.True(thermal.infravisionActive);

        // 40 steps cost about 0.67 against the 0.5 left, so the budget runs out on the way and the
        // helper drops both the view and the wish by itself.
        Headless.Steps(40);
        Assert.False(thermal.infravisionActive || thermal.infraEnabled);
        Assert.False(ShaderGlobals.IsKeywordEnabled(InfraVisionHelper.InfraKeyword));
        Assert.Equal(0f, ShaderGlobals.GetVector(InfraVisionHelper.InfraColorProperty).W);
        InfraVisionHelper.Click();
        Assert.False(thermal.infraEnabled);

        InfraVisionHelper.ResetInfravision();
        Assert.True(InfraVisionHelper.IsFull());
        Assert.True(InfraVisionHelper.TurnOnInfravision());
        // The five entries are the press, scope down, scope up, budget spent and the switch-on
        // after the refill. The two refused presses, scope down and budget empty, left none.
        Assert.Equal(["on", "off", "on", "off", "on"], glow.Told);
    });

    [Fact]
    public void A_hunt_switches_thermal_vision_on_with_a_hum_and_off_with_one_stop_sound_that_follows_the_sound_option() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        Scenes.LoadAsync(Farlane.Content.Maps.MapScenes.All[0].Scene);
        Headless.Steps(10);
        var sounds = Scenes.FindFirst<InfravisionManager>() ?? throw new Exception("the hunt has no thermal sounds");
        InfravisionManager.Init?.Invoke();
        Assert.All([sounds.start!, sounds.loop!, sounds.stop!], source => Assert.NotNull(source.Clip));
        Assert.True(sounds.loop!.Loop);

        InfraVisionHelper.InfraOn();
        Assert.True(sounds.start!.IsPlaying && sounds.loop.IsPlaying);
        Assert.False(sounds.stop!.IsPlaying);
        InfraVisionHelper.InfraOff();
        Assert.True(sounds.stop.IsPlaying);
        Assert.False(sounds.loop.IsPlaying);
        // Silenced by hand, so that it can only be playing at the next check if the second
        // InfraOff started it.
        sounds.stop.Stop();
        InfraVisionHelper.InfraOff();
        Assert.False(sounds.stop.IsPlaying, "a second switch-off sounded again");

        // The sources already exist and no step runs in between, so the mute must follow from
        // setting the option itself.
        Farlane.Profile.Options.soundOn = false;
        Assert.All([sounds.start, sounds.loop, sounds.stop], source => Assert.True(source.Mute));
        Farlane.Profile.Options.soundOn = true;
        Assert.All([sounds.start, sounds.loop, sounds.stop], source => Assert.False(source.Mute));
    });
    /// <summary>
    /// The thermal button's ring is the budget: full at the hunt's start, emptying as thermal vision shows, and empty
    /// once it is spent, so that a button that no longer turns thermal vision on says why.
    /// </summary>
    [Fact]
    public void The_thermal_buttons_ring_shows_the_budget_left() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Profile.PlayerPrefsController.LoadPrefsLocal(setLoaded: false);
        Scenes.LoadAsync(Farlane.Content.Maps.MapScenes.All[0].Scene);
        Headless.Steps(10);
        var ring = Scenes.FindFirst<GameGUI>(includeInactive: true)!.elements[HudSlot.ThermalVision].Transform.FindDeep(Farlane.Content.Hud.HudTemplates.ThermalGauge)!.SceneObject.Require<SpriteRenderer>();
        // NaN means that no value was written; it differs from 0 as well, so an untouched ring
        // can't pass for an empty one.
        float Shown() => ring.Overrides.TryGetVector(InfraVisionHelper.ProgressProperty, out var v) ? v.X : float.NaN;
        var thermal = Scenes.FindFirst<InfraVisionHelper>()!;
        InfraVisionHelper.instance = thermal;
        InfraVisionHelper.SetInfravisionTimer(2f);
        Assert.Equal(1f, Shown());
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        Weapon.instance = new SceneObject("rifle").AddComponent<Weapon>();
        Weapon.instance.zoomStatus = ZoomStatus.Zoomed;
        (thermal.infravisionActive, thermal.infraEnabled) = (true, true);
        Headless.Steps(60);
        Assert.Equal(0.5f, Shown(), 2);
        // 60 steps took 1 of the 2 seconds; 70 more are worth about 1.17, more than is left, and
        // the ring must stop at 0 rather than go below.
        Headless.Steps(70);
        Assert.False(thermal.infravisionActive);
        Assert.Equal(0f, Shown());
        InfraVisionHelper.ResetInfravision();
        Assert.Equal(1f, Shown());
    });
}
