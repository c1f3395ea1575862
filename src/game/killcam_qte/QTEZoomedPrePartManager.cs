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
/// The approach of a QTE that caught the player in the scope: the view cuts at once to the QTE camera close behind
/// the eye, which then settles over the shoulder while it widens from the scope's narrow view.
/// </summary>
public sealed class QTEZoomedPrePartManager : BasicQTEPart
{
    /// <summary>The zoomed approach starts at this field of view whatever the scope's zoom was.</summary>
    public const float StartFov = 30f;

    /// <summary>The moments of the approach; the rig binds the HUD's show and the tap button to them.</summary>
    public readonly CurveAnim prePartEvents = new();
    public QTECamera? qteCams;
    public QTEAimController? aimController;
    public HeroAim? heroAim;
    /// <summary>The scene's colour grading, handed over by the controller's <c>Init</c>.</summary>
    public SceneLUT? sceneLut;
    /// <summary>The hero's pitch as the approach began, from which his rifle swings to the organ.</summary>
    public float playerStartAimAngle;
    public bool heroFollow, cameraFollow;
    Vector3 startPos;
    bool started;

    /// <summary>The player turns this share of the way to the target every step once the approach's turn is done.</summary>
    const float HeroTurn = 0.5f;

    protected override float Duration => qteConfig?.newQTEPreparationTime ?? 1f;

    public override Camera? GetCurrentCamera() => qteCams?.qteEnviCam;

    /// <summary>The cut lands this share of the way from the shoulder to the predator, at most this far out, clear of the hunter's head.</summary>
    const float CutShare = 0.35f, CutReach = 3f;

    public override void StartPart(Action onEnd)
    {
        var eye = CameraHolder.instance?.GetFPSCamTransform();
        startPos = eye?.Position ?? Transform.Position;
        var startRot = eye?.Rotation ?? Quaternion.Identity;
        playerStartAimAngle = heroAim?.xAngle ?? 0f;
        if (QTEManager.instance is { } manager && target.IsAlive)
        {
            // The scope's close view becomes the QTE camera ahead of the shoulder, which then pulls back over it.
            var (shoulder, look) = manager.QteViewpoint(target!.Position);
            var toward = target.Position - shoulder;
            startPos = shoulder + Vector3.Normalize(toward) * MathF.Min(toward.Length() * CutShare, CutReach);
            startPos = manager.OutsidePredator(startPos, -toward);
            startRot = look;
        }
        qteCams?.Enable();
        qteCams?.SetPose(startPos, startRot);
        qteCams?.SetFov(StartFov);
        // The scope's dark surround goes with the scope.
        if (GameGUI.instance.IsAlive && GameGUI.instance!.scopeBlendFollow is { } blend)
        {
            blend.DisableFollow();
            blend.SetBlendAlpha(0f);
        }
        CameraHolder.HideGameCameras();
        QTEManager.instance?.ShowHero();
        // The cut takes the QTE look at once.
        sceneLut?.PrepareLut(LutAnimTypes.QTE);
        sceneLut?.EndBlendAnim(LutAnimTypes.QTE, 0);
        aimFollow = true;
        PlaceAim(qteCams?.qteEnviCam);
        prePartEvents.Reset();
        qteConfig?.Reset();
        cameraFollow = false;
        started = false;
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        if (qteConfig is not { } config) return;
        if (!started)
        {
            started = true;
            prePartEvents.Reset();
            config.newQTEPlayerRotation.Reset();
            config.newQTECamMotion.Reset();
            config.newQTECamRotation.Reset();
            config.prePartFov.Reset();
            qteCams?.SetFov(StartFov);
            startPos = qteCams?.GetPosition() ?? startPos;
        }
        var value = 0f;
        prePartEvents.Tick(delta / Duration, ref value);
        var manager = QTEManager.instance;
        if (manager is not null && target.IsAlive)
        {
            var aim = target!.Position;
            if (config.newQTEPlayerRotation.Tick(delta / MathF.Max(config.newQTERotationTime, 1e-4f), ref value))
            {
                FPSController.instance?.Rotate(manager.playerStartRot, aim, value);
                heroAim?.Aim(playerStartAimAngle, aim, value);
            }
            if (config.newQTEPlayerRotation.completed) heroFollow = true;
            var camTime = MathF.Max(config.newQTECamTime, 1e-4f);
            if (config.newQTECamMotion.Tick(delta / camTime, ref value))
            {
                var (end, _) = manager.QteViewpoint(aim);
                qteCams?.SetPosition(manager.OutsidePredator(Vector3.Lerp(startPos, end, MathX.Clamp01(value)), end - aim));
            }
            if (config.newQTECamRotation.Tick(delta / camTime, ref value) && qteCams?.GetPosition() is { } from && qteCams.GetRotation() is { } rot)
                qteCams.SetRotation(LookAt(from, aim, rot, value));
            if (config.newQTECamRotation.completed) cameraFollow = true;
        }
        if (config.prePartFov.Tick(delta, ref value)) qteCams?.SetFov(MathX.Lerp(StartFov, config.prePartEndCamFov, MathX.Clamp01(value)));
        Follow(delta);
    }

    /// <summary>Every step: the aim marker over the target at once, and the player, the hero and the camera on it once their turns are done.</summary>
    void Follow(float delta)
    {
        if (!target.IsAlive) return;
        if (aimFollow && qteGUI is not null && GetUICamPos(target!) is { } at) qteGUI.UpdateAimPosition(at, 0f);
        if (heroFollow)
        {
            if (FPSController.instance is { } player && player.IsAlive) player.Rotate(player.Transform.Rotation, target!.Position, HeroTurn);
            heroAim?.Aim(target!.Position);
        }
        if (cameraFollow) qteCams?.FollowPoint(target!.Position, delta);
    }

    /// <summary>The approach's own ending: its last step is the end view itself, and the duel takes over from there.</summary>
    public override void SetEndValues() { }

    public override void OnPartEnded()
    {
        prePartEvents.Reset();
        // The first hunt's duel stops here to teach the taps, when it can be won.
        if (TutorialManager.CurrentStep(TutorialStep.WaitForQTE) && QTEManager.QtePossibleToWin()) TutorialManager.ChangeStep(TutorialStep.ShowQTEInfoPopup);
        base.OnPartEnded();
    }

    public override void ResetToDefault()
    {
        base.ResetToDefault();
        heroFollow = cameraFollow = false;
    }
}
