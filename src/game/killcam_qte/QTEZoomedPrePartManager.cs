using System.Numerics;
using Farlane.Core;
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
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        var output = 0f;
        prePartEvents.Tick(delta / Duration, ref output);
        var manager = QTEManager.instance;
        if (manager is null || !target.IsAlive) return;
        var (endPos, endRot) = manager.QteViewpoint(target!.Position);
        var eased = t * t * (3f - 2f * t);
        var rot = Quaternion.Slerp(qteCams?.GetRotation() ?? endRot, endRot, eased);
        qteCams?.SetPose(manager.OutsidePredator(Vector3.Lerp(startPos, endPos, eased), endPos - target.Position), rot);
        qteCams?.SetFov(StartFov + ((qteConfig?.prePartEndCamFov ?? StartFov) - StartFov) * eased);
        FPSController.instance?.Rotate(manager.playerStartRot, target.Position, eased);
        heroAim?.Aim(playerStartAimAngle, target.Position, t);
        FollowAim(qteCams?.qteEnviCam, 0f);
    }

    /// <summary>The last frame: the turns are done, and the hero keeps his rifle on the organ from here.</summary>
    public override void SetEndValues()
    {
        base.SetEndValues();
        if (target.IsAlive) heroAim?.Aim(target!.Position);
        heroFollow = cameraFollow = true;
    }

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
