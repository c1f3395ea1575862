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

    [Fact]
    public void The_pause_after_the_duel_runs_the_ring_up_to_full_from_where_the_bar_stood() => Isolated.Run(static () =>
    {
        var qte = Rig();
        var bar = qte.part1Manager!.aimController!;
        bar.smoothValue = 0.7f;
        var pause = qte.BreakPartManager!;
        pause.SceneObject.SetActive(true);
        pause.Init(qte.qteConfig, null, null);
        var over = false;
        pause.StartPart(() => over = true);
        Headless.Steps(5);
        Assert.InRange(qte.qteGUI!.GetProgress(), 0.71f, 0.99f);
        for (var i = 0; i < 120 && !over; i++) Headless.Steps(1);
        Assert.True(over);
        Assert.Equal(1f, qte.qteGUI.GetProgress(), 4);
        Assert.Equal(0.7f, bar.smoothValue, 4);
    });

    [Fact]
    public void The_warning_stays_hidden_in_a_duel_that_can_be_won_and_flickers_every_three_tenths_in_one_that_cannot() => Isolated.Run(static () =>
    {
        var qte = Rig();
        var warning = Scenes.FindFirst<QtePossibleToWinString>()!;
        Farlane.Core.EventExtensions.Fire(Farlane.AudioFx.SoundQTEManager.OnQTEStarted);
        Assert.False(warning.text!.Enabled);

        qte.currentEnemy = EnemyRig.Spawn("Enemy4", 4, Vector3.Zero);
        Farlane.Profile.PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = 1f } };
        Assert.False(QTEManager.QtePossibleToWin());
        Farlane.Core.EventExtensions.Fire(Farlane.AudioFx.SoundQTEManager.OnQTEStarted);
        // Switched on, then the flicker's first beat switches it at once: off, and on again 0.3 s and a frame later.
        var seen = new List<bool>();
        for (var step = 0; step <= 40; step++)
        {
            if (step % 10 == 0) seen.Add(warning.text.Enabled);
            Headless.Steps(1);
        }
        Assert.Equal([false, false, true, true, false], seen);
    });
}
