using System.Numerics;
using Farlane.Content.Qte;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.KillcamQte;

/// <summary>The QTE's HUD as the rig builds it, driven as the QTE's parts drive it.</summary>
[RunsLong(3)]
public class QTEHudTests
{
    /// <summary>The logic's step, and so the marker's and the fades' frame time.</summary>
    const float Step = 1f / 60f;

    static QTEManager Rig()
    {
        EnemyRig.Boot();
        var player = new SceneObject("player");
        return QTERig.Build(new SceneObject("cameras").Add(new CameraHolder()), player);
    }

    [Fact]
    public void The_marker_shows_its_success_share_and_its_ring_turns_green_past_the_threshold_without_outshining_a_fade() => Isolated.Run(static () =>
    {
        var gui = Rig().qteGUI!;
        gui.ShowQteGUI(0.4f);
        Headless.Steps((int)(gui.config.showAnimsTime / Step) + 2);
        Assert.True(gui.AimShown);
        Assert.Equal(0.4f, gui.GetSuccessZone(), 4);
        Assert.Equal(gui.config.minSize, gui.aimHolder!.Transform.LocalScale.X, 4);

        gui.rimProgressMaterial!.SetColor(QTEGui.ColorProperty, gui.config.progressBarNormalColor.WithAlpha(0.3f));
        gui.SetProgressColor(true);
        var colour = gui.GetProgressColor();
        Assert.Equal(gui.config.progressBarSuccessColor.WithAlpha(0.3f), colour);

        gui.SetProgress(1f);
        Assert.Equal(gui.config.maxSize, gui.aimHolder.Transform.LocalScale.X, 4);
    });

    [Fact]
    public void The_tap_now_line_shows_with_the_tap_button_only_through_the_tutorials_first_duel() => Isolated.Run(static () =>
    {
        var gui = Rig().qteGUI!;
        foreach (var (step, shown) in new[]
                 {
                     (Farlane.HudMenus.TutorialStep.WaitForQTE, true),
                     (Farlane.HudMenus.TutorialStep.QTEWellDone, true),
                     ((Farlane.HudMenus.TutorialStep)75, false),
                 })
        {
            gui.ResetGUI();
            Farlane.HudMenus.TutorialManager.step = step;
            gui.ShowTapButtonGUI();
            Headless.Steps(2);
            Assert.Equal(shown, gui.tutorialTapNow!.SceneObject.ActiveSelf);
            Assert.True(gui.TapButtonShown);
        }
    });

    [Fact]
    public void The_marker_shrinks_away_once_its_hide_time_has_passed() => Isolated.Run(static () =>
    {
        var gui = Rig().qteGUI!;
        gui.config.hideAnimsTime = 0.25f;
        gui.ShowQteGUI(0.35f);
        Headless.Steps(40);
        gui.StartRoutine(gui.HideGUIC());
        Headless.Steps(14); // just under 0.25 s
        Assert.True(gui.AimShown);
        Headless.Steps(2);
        Assert.False(gui.AimShown);
    });

    [Fact]
    public void The_backdrop_darkens_to_half_in_a_fifth_of_a_second_and_lightens_from_where_it_stands() => Isolated.Run(static () =>
    {
        Rig();
        var backdrop = Scenes.FindFirst<QTEHelper>()!;
        // A fade takes its first step at once, and 1/24 of the way a step: 0.4 s to full.
        backdrop.RunFadeInBG();
        Headless.Steps(9);
        Assert.Equal(10f / 24f, backdrop.Alpha, 3);
        backdrop.RunFadeOutBG();
        Assert.Equal(9f / 24f, backdrop.Alpha, 3);
        backdrop.RunFadeInBG();
        Headless.Steps(19); // 0.32 s, well past the 0.2 s it takes to reach half
        Assert.Equal(0.5f, backdrop.Alpha, 4);
        Assert.True(backdrop.cameraBlend!.ActiveSelf);
        backdrop.RunFadeOutBG();
        Headless.Steps(20);
        Assert.False(backdrop.cameraBlend.ActiveSelf);
    });

    /// <summary>A raptor that one shot of a weak rifle cannot kill, so that the QTE cannot be won.</summary>
    static void Unwinnable(QTEManager qte)
    {
        qte.currentEnemy = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero);
        Farlane.Profile.PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = 1f } };
        Assert.False(QTEManager.QtePossibleToWin());
    }

    [Fact]
    public void The_pause_after_a_duel_that_can_be_won_runs_the_ring_up_to_full_glows_stops_the_second_timeline_and_settles_on_the_QTE_grade() =>
        Isolated.Run(static () => Pause(winnable: true));

    [Fact]
    public void The_pause_after_a_duel_that_cannot_be_won_never_glows_and_still_settles_on_the_QTE_grade() =>
        Isolated.Run(static () => Pause(winnable: false));

    static void Pause(bool winnable)
    {
        var qte = Rig();
        var lut = QTEDuelTests.Grading();
        if (!winnable) Unwinnable(qte);
        qte.qteCams!.qteEnviCam = new SceneObject("lens").Add(new Farlane.Engine.Rendering.Camera());
        var organ = new SceneObject("organ");
        organ.Transform.Position = qte.qteCams.qteEnviCam.Transform.Position + qte.qteCams.qteEnviCam.Transform.Forward * 10f + Vector3.UnitY * 3f;
        var bar = qte.part1Manager!.aimController!;
        bar.smoothValue = 0.7f;
        var pause = qte.BreakPartManager!;
        var hero = pause.heroAim = new SceneObject("hero").Add(new HeroAim());
        pause.SceneObject.SetActive(true);
        pause.Init(qte.qteConfig, null, organ.Transform);
        var over = false;
        pause.StartPart(() => over = true);
        Assert.NotNull(pause.GetCamTargetScreenPos(organ.Transform));
        Headless.Steps(5);
        Assert.InRange(qte.qteGUI!.GetProgress(), 0.71f, 0.99f);
        var blended = 0f;
        for (var i = 0; i < 120 && !over; i++)
        {
            blended = MathF.Max(blended, lut.BlendAmount);
            Headless.Steps(1);
        }
        Assert.True(over);
        Assert.Equal(1f, qte.qteGUI.GetProgress(), 4);
        Assert.Equal(0.7f, bar.smoothValue, 4);
        // The hero's rifle follows the organ as the endings have it.
        Assert.Equal(HeroAim.CalculateAngle(hero.Transform.Position, organ.Transform.Position), hero.xAngle, 3);
        Assert.True(hero.xAngle > 10f);
        // Only a duel that can still be won glows with the passed duel's grade; either way the pause ends on the QTE's.
        Assert.Equal(winnable, blended > 0f);
        Assert.Equal(LUTSystem.LutAnimTypes.QTE, lut.currentLUT);
        Assert.Null(lut.blendLut);
        Assert.Equal(0f, lut.BlendAmount);
        Headless.Steps(30);
        Assert.Equal(0f, Farlane.Core.TimeManager.Instance!.GetTimeScale(Farlane.Core.TimeManager.Timelines.QTEPart2));
    }

    [Fact]
    public void The_aiming_circle_closes_from_twice_its_size_fades_in_and_settles_on_its_base_colour() => Isolated.Run(static () =>
    {
        var gui = Rig().qteGUI!;
        var look = gui.part2CircleConfig;
        look.showAnimTime = 0.5f;
        look.baseColor = new Color(0.2f, 0.4f, 0.6f, 0.6f);
        look.passColor = new Color(1f, 1f, 1f, 1f);
        Assert.Throws<NotImplementedException>(() => gui.ShowPart2Circle((object)"big"));
        gui.ShowPart2Circle(0.1f);
        // Each frame is 1/30 of the show and the first runs as the show starts: a frame later the circle is two
        // thirtieths of the way in from twice its size and as opaque, five frames on a third opaque.
        Headless.Steps(1);
        Assert.Equal(0.2f - 0.1f * 2f / 30f, gui.GetPart2CircleSize(), 4);
        Assert.Equal(2f / 30f, gui.GetPart2CircleColor().A, 4);
        Headless.Steps(4);
        var colour = gui.GetPart2CircleColor();
        Assert.Equal(1f / 3f, colour.A, 3);
        Assert.Equal(0.2f + 0.8f * 6f / 30f, colour.R, 3);
        Headless.Steps(10);
        Assert.Equal(0.6f, gui.GetPart2CircleColor().A, 4);
        Headless.Steps(20);
        Assert.Equal(look.baseColor, gui.GetPart2CircleColor());
        Assert.Equal(0.1f, gui.GetPart2CircleSize(), 4);

        gui.ShowQteGUI(0.35f);
        gui.ShowMergedPart2Circle();
        Assert.Equal((false, false, true), (gui.part2CircleRenderer!.SceneObject.ActiveSelf, gui.rimProgressRenderer!.SceneObject.ActiveSelf, gui.part2CircleMergedRenderer!.SceneObject.ActiveSelf));
        // The merged form stands in for the tap ring alone: the success arc and the time ring stay.
        Assert.True(gui.successZoneRenderer!.SceneObject.ActiveInHierarchy && gui.timeLeftRenderer!.SceneObject.ActiveInHierarchy);
        gui.Part2ResetGUI();
        Assert.Equal((true, true, false), (gui.part2CircleRenderer.SceneObject.ActiveSelf, gui.rimProgressRenderer.SceneObject.ActiveSelf, gui.part2CircleMergedRenderer.SceneObject.ActiveSelf));
        gui.ResetGUI();
        Assert.False(gui.part2CircleRenderer.SceneObject.ActiveSelf);

        gui.SceneObject.Destroy();
        Headless.Steps(1);
        Assert.Null(gui.part2CircleMaterial);
        Assert.Null(gui.rimProgressMaterial);
    });

    [Fact]
    public void The_shoot_button_comes_in_over_two_and_a_half_seconds_once_the_ring_is_back_at_rest() => Isolated.Run(static () => ShootButton(winnable: true));

    [Fact]
    public void A_fight_that_cannot_be_won_brings_no_shoot_button() => Isolated.Run(static () => ShootButton(winnable: false));

    static void ShootButton(bool winnable)
    {
        var qte = Rig();
        var gui = qte.qteGUI!;
        if (!winnable) Unwinnable(qte);
        var look = gui.shootButtonConfig;
        (look.fadeInTime, look.fadeStartSize, look.minSize) = (0.1f, 1.6f, 1f);
        gui.SetProgressBarSize(0.4f);
        gui.SetProgressBarWidth(0.05f);
        gui.ResetResetPart2GUI();
        Assert.Equal((gui.baseProgressBarRadius, gui.baseProgressBarWidth), (gui.GetProgressBarSize(), gui.GetProgressBarWidth()));
        Headless.Steps(60);
        Assert.Equal(winnable, gui.ShootButtonShown);
        if (!winnable) return;
        // A second in, whatever its own fade time says, it is two fifths of the way down from its start size.
        Assert.Equal(1.6f - 0.6f * 0.4f, gui.shootButton!.Transform.LocalScale.X, 2);
        Headless.Steps(95);
        Assert.Equal(1f, gui.shootButton.Transform.LocalScale.X, 4);
        gui.ResetGUI();
        Assert.False(gui.ShootButtonShown);
    }

    [Fact]
    public void The_HUD_shows_the_predators_health_and_animates_it_down() => Isolated.Run(static () =>
    {
        var gui = Rig().qteGUI!;
        var bar = gui.hpBarHolder!;
        Assert.False(bar.SceneObject.ActiveSelf);
        gui.EnableHPBar(0.8f);
        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Equal(0.8f, bar.currentPercent, 4);
        gui.UpdateHP(0.3f);
        Headless.Steps(120);
        Assert.Equal(0.3f, bar.currentPercent, 3);
    });

    [Fact]
    public void The_warning_stays_hidden_in_a_duel_that_can_be_won_and_flickers_every_three_tenths_in_one_that_cannot_until_its_tap_phase_ends() => Isolated.Run(static () =>
    {
        var qte = Rig();
        var warning = Scenes.FindFirst<QtePossibleToWinString>()!;
        Farlane.Core.EventExtensions.Fire(Farlane.AudioFx.SoundQTEManager.OnQTEStarted);
        Assert.False(warning.text!.Enabled);

        Unwinnable(qte);
        Farlane.Core.EventExtensions.Fire(Farlane.AudioFx.SoundQTEManager.OnQTEStarted);
        // Switched on, then the flicker's first beat switches it at once: off, and on again 0.3 s and a frame later.
        var seen = new List<bool>();
        for (var step = 0; step <= 40; step++)
        {
            if (step % 10 == 0) seen.Add(warning.text.Enabled);
            Headless.Steps(1);
        }
        Assert.Equal([false, false, true, true, false], seen);

        // The tap phase over, the warning goes and stays gone through the bite and the results.
        Farlane.Core.EventExtensions.Fire(Farlane.AudioFx.SoundQTEManager.Part1Ended);
        for (var step = 0; step <= 40; step++)
        {
            Assert.False(warning.text.Enabled, $"the warning is back {step} steps after the tap phase ended");
            Headless.Steps(1);
        }
    });
}
