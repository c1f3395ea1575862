using System.Numerics;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// The tap duel: the predator lunges in slow motion while the player hammers the tap; the QTE camera pushes in over
/// the shoulder, zooms in steps and trembles more and more, and when the time is up the bar decides between the shot
/// and the bite. Taps count while in-game control is off, as it is for the whole QTE. In the first hunt's lesson a
/// duel that ends short of the bar is played again.
/// </summary>
public sealed class QTEPart1Manager : BasicQTEPart
{
    public QTECamera? qteCams;
    /// <summary>The QTE camera's tremble; the duel drives its speed.</summary>
    public MyShake? camShake;
    /// <summary>Where the QTE camera ends the duel.</summary>
    public Transform? part1EndCamPos;
    public HeroAim? heroAim;
    /// <summary>The duel's smooth zoom: its end field of view less its start and less its zoom steps.</summary>
    public float prePartFovDelta;
    /// <summary>This duel's length.</summary>
    public float part1Time = 1f;
    public QTEAimController? aimController;

    /// <summary>The aim marker's smoothing time in the duel.</summary>
    const float AimDamp = 0.05f;

    /// <summary>The player turns this share of the way to the target every step.</summary>
    const float HeroTurn = 0.5f;

    Vector3 startPos;
    bool started;

    protected override float Duration => part1Time;

    public override Camera? GetCurrentCamera() => qteCams?.qteEnviCam;

    public override void StartPart(Action onEnd)
    {
        aimFollow = true;
        var config = qteConfig ?? new QTEConfiguration();
        part1Time = QTEManager.QtePossibleToWin() ? config.part1Time : config.notEnoughDmgPartTime;
        prePartFovDelta = config.part1EndCamFov - config.prePartEndCamFov - GetSumSkipFov();
        config.part1CamPosMotion.Reset();
        CheckTutorial();
        EventExtensions.Fire(SoundQTEManager.OnPart1Started);
        started = false;
        base.StartPart(onEnd);
    }

    /// <summary>The full size of all the duel's zoom steps.</summary>
    public float GetSumSkipFov()
    {
        var sum = 0f;
        foreach (var skip in qteConfig?.fovSkips ?? []) sum += skip.GetValue();
        return sum;
    }

    /// <summary>The zoom steps that have begun by <paramref name="time"/> of the duel's 0..1 timer.</summary>
    public float GetSkipFov(float time)
    {
        var sum = 0f;
        foreach (var skip in qteConfig?.fovSkips ?? [])
            if (skip.startTime <= time) sum += skip.GetSkipValue(time, part1Time);
        return sum;
    }

    protected override void Step(float delta, float t)
    {
        if (qteConfig is not { } config) return;
        if (!started)
        {
            started = true;
            config.part1CamPosMotion.Reset();
            config.part1CamFov.Reset();
            startPos = qteCams?.GetPosition() ?? Transform.Position;
        }
        if (delta > 0f && TapPressed()) ButtonTap();
        if (camShake is not null) camShake.m_SwaySpeed = MathX.Lerp(0f, config.part1EndShake, timer);
        var value = 0f;
        if (config.part1CamPosMotion.Tick(delta, ref value)) qteCams?.SetPosition(CamPosAt(MathX.Clamp01(value)));
        if (config.part1CamFov.Tick(delta, ref value)) qteCams?.SetFov(config.prePartEndCamFov + value * prePartFovDelta + GetSkipFov(timer));
        aimController?.ScaleTimer(timer);
        Follow(delta);
    }

    /// <summary>The camera's place <paramref name="share"/> of the way to its end, kept clear of the predator's body.</summary>
    Vector3 CamPosAt(float share)
    {
        if (part1EndCamPos is null) return startPos;
        var at = Vector3.Lerp(startPos, part1EndCamPos.Position, share);
        return target.IsAlive && QTEManager.instance is { } manager ? manager.OutsidePredator(at, at - target!.Position) : at;
    }

    /// <summary>The time is up: the camera at its end place and its last field of view.</summary>
    public override void SetEndValues()
    {
        if (qteConfig is not { } config) return;
        if (part1EndCamPos is not null) qteCams?.SetPosition(CamPosAt(1f));
        qteCams?.SetFov(config.prePartEndCamFov + prePartFovDelta + GetSkipFov(timer));
    }

    /// <summary>
    /// Every step of the duel: the aim marker rides over the target, the player and the hero turn to it and the QTE
    /// camera follows it; nothing once the target is gone.
    /// </summary>
    void Follow(float delta)
    {
        if (!target.IsAlive) return;
        if (aimFollow && qteGUI is not null && GetUICamPos(target!) is { } at) qteGUI.UpdateAimPosition(at, AimDamp);
        if (FPSController.instance is { } player && player.IsAlive) player.Rotate(player.Transform.Rotation, target!.Position, HeroTurn);
        heroAim?.Aim(target!.Position);
        qteCams?.FollowPoint(target!.Position, delta);
    }

    /// <summary>The left button, Space or a new touch.</summary>
    static bool TapPressed()
    {
        if (Controls.GetMouseButtonDown(MouseButton.Left) || Controls.GetKeyDown(Key.Space)) return true;
        foreach (var touch in Controls.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    /// <summary>One tap of the duel.</summary>
    public void ButtonTap() => aimController?.AddProgress();

    /// <summary>The bar's shown value stands at or above its pass threshold.</summary>
    public bool IsCompleted() => aimController is { } bar && Math.Clamp(bar.smoothValue, 0f, 1f) >= bar.passProgress;

    /// <summary>The lesson's duel is played again: the controller puts the camera and the predator back.</summary>
    public void RestartPart() => QTEManager.instance?.RestartPart1();

    public override void OnPartEnded()
    {
        aimController?.ScaleTimer(1f);
        if (camShake is not null) camShake.m_SwaySpeed = 0f;
        if (aimController is { } bar) bar.barMashEnabled = bar.barAnimationEnabled = false;
        if (qteTutActive && !IsCompleted()) RestartPart();
        else base.OnPartEnded();
    }
}
