using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// The approach of an unzoomed QTE: the first-person view flies from the eye to the QTE viewpoint over the hunter's
/// shoulder, turning to the predator, and the QTE camera takes over on the way at the first moment of its events.
/// </summary>
public sealed class QTEPrePartManager : BasicQTEPart
{
    public readonly CurveAnim prePartEvents = new();
    public QTECamera? qteCams;
    public QTEAimController? aimController;
    public HeroAim? heroAim;
    /// <summary>The scene's colour grading, handed over by the controller's <c>Init</c>.</summary>
    public SceneLUT? sceneLut;
    public bool usingQTECams, heroFollow, cameraFollow;
    public float cameraSwitchTime;
    /// <summary>The hero's pitch as the approach began, from which his rifle swings to the organ.</summary>
    public float playerStartAimAngle;
    Vector3 startPos;
    Quaternion startRot;
    float startFov;

    protected override float Duration => qteConfig?.prePartTime ?? 1f;

    public void Setup(float part1SuccessValue, float dinoDropMod) => aimController?.Setup(part1SuccessValue, dinoDropMod);

    /// <summary>The first-person view until the QTE camera takes over, that camera after.</summary>
    public override Camera? GetCurrentCamera() => usingQTECams ? qteCams?.qteEnviCam : CameraHolder.instance?.GetFPSCam();

    public override void StartPart(Action onEnd)
    {
        var eye = CameraHolder.instance?.GetFPSCamTransform();
        startPos = eye?.Position ?? Transform.Position;
        startRot = eye?.Rotation ?? Quaternion.Identity;
        startFov = CameraHolder.instance?.GetFPSCam()?.FieldOfView ?? 60f;
        playerStartAimAngle = heroAim?.xAngle ?? 0f;
        cameraSwitchTime = prePartEvents.triggers.Count > 0 ? prePartEvents.GetEventTime(0) : 0f;
        prePartEvents.Reset();
        qteConfig?.Reset();
        // The approach blends the grading into the QTE look as it goes.
        sceneLut?.PrepareLut(LutAnimTypes.QTE);
        CheckTutorial();
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        var output = 0f;
        prePartEvents.Tick(delta / Duration, ref output);
        if (qteConfig?.prePartNearClipPlane.Tick(delta, ref output) == true) qteCams?.SetNearClip(output);
        sceneLut?.SetBlendAmount(t);
        var manager = QTEManager.instance;
        if (manager is null || !target.IsAlive) return;
        var (endPos, endRot) = manager.QteViewpoint(target!.Position);
        var eased = t * t * (3f - 2f * t);
        var pos = manager.OutsidePredator(Vector3.Lerp(startPos, endPos, eased), endPos - target.Position);
        var rot = Quaternion.Slerp(startRot, endRot, eased);
        var fov = startFov + (qteConfig!.prePartEndCamFov - startFov) * eased;
        if (usingQTECams)
        {
            qteCams?.SetPose(pos, rot);
            qteCams?.SetFov(fov);
        }
        else if (CameraHolder.instance?.GetFPSCamTransform() is { } eye)
        {
            eye.Position = pos;
            eye.Rotation = rot;
        }
        FPSController.instance?.Rotate(manager.playerStartRot, target.Position, eased);
        heroAim?.Aim(playerStartAimAngle, target.Position, t);
        if (usingQTECams) FollowAim(qteCams?.qteEnviCam, qteConfig.aimFollowDamp);
    }

    /// <summary>Puts the QTE camera where the approach ends: over the shoulder, turned to the target, at the approach's last field of view.</summary>
    public override void SetEndValues()
    {
        if (qteConfig is not { } config) return;
        qteCams?.SetNearClip(config.prePartNearClipPlane.GetValue(1f));
        qteCams?.SetFov(config.prePartEndCamFov);
        if (QTEManager.instance is not { } manager || !target.IsAlive) return;
        // The turn is done: from here the hero keeps his rifle on the organ.
        heroAim?.Aim(target!.Position);
        heroFollow = true;
        var (position, rotation) = manager.QteViewpoint(target!.Position);
        qteCams?.SetPose(manager.OutsidePredator(position, position - target.Position), rotation);
    }

    /// <summary>The QTE camera takes over from the game cameras; bound to the first moment of the events.</summary>
    public void SwitchCamera()
    {
        aimFollow = usingQTECams = cameraFollow = true;
        qteCams?.Enable();
        if (CameraHolder.instance?.GetFPSCamTransform() is { } eye) qteCams?.SetPose(eye.Position, eye.Rotation);
        CameraHolder.HideGameCameras();
        QTEManager.instance?.ShowHero();
        PlaceAim(qteCams?.qteEnviCam);
        sceneLut?.ChangeCurrentLut(LutAnimTypes.QTE);
    }

    public void PrepareAimMarker() => aimController?.Reset();

    public void StartAimAnim() => aimController?.StartProgressAnimation();

    public override void OnPartEnded()
    {
        sceneLut?.EndBlendAnimCurrent(0);
        prePartEvents.Reset();
        // The first hunt's duel stops here to teach the taps, when it can be won.
        if (TutorialManager.CurrentStep(TutorialStep.WaitForQTE) && QTEManager.QtePossibleToWin()) TutorialManager.ChangeStep(TutorialStep.ShowQTEInfoPopup);
        base.OnPartEnded();
    }

    public override void ResetToDefault()
    {
        base.ResetToDefault();
        heroFollow = cameraFollow = usingQTECams = false;
    }
}
