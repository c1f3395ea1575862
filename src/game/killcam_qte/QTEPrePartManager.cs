using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// The approach of an unzoomed QTE: the first-person camera and the gun camera fly along a curve from the eye to the
/// rifle's QTE viewpoint over the hunter's shoulder, each on its own timer, turning to the predator as they go. The QTE
/// camera takes over on the way at the first moment of the events and rides where they fly.
/// </summary>
public sealed partial class QTEPrePartManager : BasicQTEPart
{
    public readonly CurveAnim prePartEvents = new();
    /// <summary>Per rifle model, by the rifle's <see cref="Weapon.qteCurveSetup"/>: how the flight bends on its way.</summary>
    public BezierSetup[] weaponBezierSetup = [];
    /// <summary>Where the first-person cameras hang: the start of the flight.</summary>
    public Transform? fpsCamHolder;
    public QTECamera? qteCams;
    public QTEAimController? aimController;
    public HeroAim? heroAim;
    /// <summary>The scene's colour grading, handed over by the controller's <c>Init</c>.</summary>
    public SceneLUT? sceneLut;

    /// <summary>The player's first-person controller; the flight is built in its frame, so it turns with him.</summary>
    public Transform? fpsControllerTr;
    public Camera? gunCam, fpsCam;
    public Quaternion playerStartRot, fpsCamStartRot, gunCamStartRot;
    /// <summary>The rifle's QTE viewpoint, where the flight ends.</summary>
    public Transform? prePartCamEndTr;
    public BezierCurve3D? camBezier;
    public bool usingQTECams, heroFollow, cameraFollow;
    public float gunCamStartFov, fpsCamStartFov;
    /// <summary>The hero's pitch as the approach began, from which his rifle swings to the organ.</summary>
    public float playerStartAimAngle;
    /// <summary>When, in seconds of the approach, the QTE camera takes over.</summary>
    public float cameraSwitchTime;

    BezierSetup bend;
    bool started;

    protected override float Duration => qteConfig?.prePartTime ?? 1f;

    public void Setup(float part1SuccessValue, float dinoDropMod) => aimController?.Setup(part1SuccessValue, dinoDropMod);

    /// <summary>The first-person view until the QTE camera takes over, that camera after.</summary>
    public override Camera? GetCurrentCamera() => usingQTECams ? qteCams?.qteEnviCam : fpsCam;

    public override void StartPart(Action onEnd)
    {
        TakeCameras();
        if (fpsCam.IsAlive) (fpsCamStartFov, fpsCamStartRot) = (fpsCam!.FieldOfView, fpsCam.Transform.Rotation);
        if (gunCam.IsAlive) (gunCamStartFov, gunCamStartRot) = (gunCam!.FieldOfView, gunCam.Transform.Rotation);
        playerStartRot = fpsControllerTr?.Rotation ?? Quaternion.Identity;
        playerStartAimAngle = heroAim?.xAngle ?? 0f;
        cameraSwitchTime = (prePartEvents.triggers.Count > 0 ? prePartEvents.GetEventTime(0) : 0f) * Duration;
        qteConfig?.Reset();
        // The approach blends the grading into the QTE look as it goes.
        sceneLut?.PrepareLut(LutAnimTypes.QTE);
        CheckTutorial();
        started = false;
        base.StartPart(onEnd);
    }

    /// <summary>The player, the two game cameras and the rifle's QTE viewpoint, as they stand now.</summary>
    void TakeCameras()
    {
        fpsControllerTr = FPSController.instance.IsAlive ? FPSController.instance!.Transform : null;
        gunCam = CameraHolder.instance?.gunViewCamera;
        fpsCam = CameraHolder.instance?.GetFPSCam();
        prePartCamEndTr = Weapon.instance.IsAlive ? Weapon.instance!.qteDesiredStartTr : null;
    }

    /// <summary>The rifle's bend of the flight; a rifle without one in the table is a fault of the scene's data.</summary>
    BezierSetup RifleBend()
    {
        var setup = Weapon.instance.IsAlive ? Weapon.instance!.qteCurveSetup : 0;
        if (setup < 0 || setup >= weaponBezierSetup.Length)
            throw new InvalidOperationException($"the QTE approach has {weaponBezierSetup.Length} bends of its flight; the rifle asks for bend {setup}");
        return weaponBezierSetup[setup];
    }

    protected override void Step(float delta, float t)
    {
        if (qteConfig is not { } config) return;
        if (!started)
        {
            started = true;
            prePartEvents.Reset();
            config.fpsCamMotion.Reset();
            config.gunCamMotion.Reset();
            config.prePartNearClipPlane.Reset();
            config.prePartPlayerRotation.Reset();
            config.prePartFov.Reset();
            bend = RifleBend();
        }
        BuildCurve(bend);
        var value = 0f;
        prePartEvents.Tick(delta / Duration, ref value);
        if (config.prePartNearClipPlane.Tick(delta, ref value)) qteCams?.SetNearClip(value);
        var aim = target.IsAlive ? target!.Position : (Vector3?)null;
        if (aim is { } turnTo && config.prePartPlayerRotation.Tick(delta, ref value))
        {
            FPSController.instance?.Rotate(playerStartRot, turnTo, value);
            heroAim?.Aim(playerStartAimAngle, turnTo, value);
        }
        if (config.prePartPlayerRotation.completed) heroFollow = true;
        if (config.fpsCamMotion.Tick(delta, ref value) && fpsCam.IsAlive && CurvePoint(value) is { } fpsAt)
        {
            var lens = fpsCam!.Transform;
            lens.Position = fpsAt;
            if (aim is { } lookAt) lens.Rotation = LookAt(fpsAt, lookAt, lens.Rotation, value);
            qteCams?.SetRotation(lens.Rotation);
        }
        if (config.gunCamMotion.Tick(delta, ref value) && gunCam.IsAlive && CurvePoint(value) is { } gunAt)
        {
            var lens = gunCam!.Transform;
            lens.Position = gunAt;
            if (aim is { } lookAt) lens.Rotation = LookAt(gunAt, lookAt, lens.Rotation, value);
            qteCams?.SetPosition(gunAt);
        }
        if (config.prePartFov.Tick(delta, ref value)) Zoom(config, value);
        sceneLut?.SetBlendAmount(t);
        Follow(delta);
    }

    /// <summary>
    /// The game cameras narrow to the switch's field of view by the moment of the switch, and the QTE camera goes on
    /// from there to the approach's end view.
    /// </summary>
    void Zoom(QTEConfiguration config, float value)
    {
        var toSwitch = cameraSwitchTime > 0f ? MathX.Clamp01(value / cameraSwitchTime) : 1f;
        if (gunCam.IsAlive) gunCam!.FieldOfView = MathX.Lerp(gunCamStartFov, config.prePartCamSwitchFov, toSwitch);
        CameraHolder.instance?.SetFPSCamFov(MathX.Lerp(fpsCamStartFov, config.prePartCamSwitchFov, toSwitch));
        qteCams?.SetFov(MathX.Lerp(config.prePartCamSwitchFov, config.prePartEndCamFov, MathX.Clamp01(value)));
    }

    /// <summary>
    /// Every step: the aim marker after the target, as the current camera sees it, once the QTE camera has the view;
    /// the player and the hero on it once their turn is done; the QTE camera after it from the switch on.
    /// </summary>
    void Follow(float delta)
    {
        if (!target.IsAlive) target = QTEManager.instance?.targetFocusPoint;
        if (!target.IsAlive) return;
        if (aimFollow && qteGUI is not null && GetUICamPos(target!) is { } at) qteGUI.UpdateAimPosition(at, qteConfig?.aimFollowDamp ?? 0f);
        if (heroFollow)
        {
            if (FPSController.instance is { } player && player.IsAlive) player.Rotate(player.Transform.Rotation, target!.Position, HeroTurn);
            heroAim?.Aim(target!.Position);
        }
        if (cameraFollow) qteCams?.FollowPoint(target!.Position, delta);
    }

    /// <summary>The player turns this share of the way to the target every step once the approach's turn is done.</summary>
    const float HeroTurn = 0.5f;

    /// <summary>Puts the QTE camera where the approach ends: at the end of the flight, at the approach's last field of view.</summary>
    public override void SetEndValues()
    {
        if (qteConfig is not { } config) return;
        TakeCameras();
        BuildCurve(RifleBend());
        qteCams?.SetNearClip(config.prePartNearClipPlane.GetValue(1f));
        if (CurvePoint(1f) is { } end) qteCams?.SetPosition(end);
        qteCams?.SetFov(config.prePartEndCamFov);
    }

    /// <summary>The QTE camera takes over from the game cameras; bound to the first moment of the events.</summary>
    public void SwitchCamera()
    {
        aimFollow = usingQTECams = cameraFollow = true;
        qteCams?.Enable();
        if (gunCam.IsAlive) qteCams?.SetPosition(gunCam!.Transform.Position);
        if (fpsCam.IsAlive) qteCams?.SetRotation(fpsCam!.Transform.Rotation);
        CameraHolder.HideGameCameras();
        QTEManager.instance?.ShowHero();
        PlaceAim(qteCams?.qteEnviCam);
        sceneLut?.ChangeCurrentLut(LutAnimTypes.QTE);
    }

    public void PrepareAimMarker() => aimController?.Reset();

    public void StartAimAnim() => aimController?.StartProgressAnimation();

    public override void OnPartEnded()
    {
        // The first hunt's duel stops here to teach the taps, when it can be won.
        if (TutorialManager.CurrentStep(TutorialStep.WaitForQTE) && QTEManager.QtePossibleToWin()) TutorialManager.ChangeStep(TutorialStep.ShowQTEInfoPopup);
        sceneLut?.EndBlendAnimCurrent(0);
        prePartEvents.Reset();
        base.OnPartEnded();
    }

    public override void ResetToDefault()
    {
        base.ResetToDefault();
        heroFollow = cameraFollow = false;
        qteCams?.Disable();
        usingQTECams = false;
    }
}
