using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// The re-aim before a chained duel: the next hunter has been chosen, and the player, the hero and the QTE camera
/// turn from the beaten one to it, each on its own timer; once the turns are done they keep following it. The QTE
/// camera and the hero are already in use, so nothing is switched here.
/// </summary>
public sealed class QTEPreparePart1Manager : BasicQTEPart
{
    /// <summary>The moments of the re-aim, as shares of its run; the rig binds the HUD's show and the tap button to them.</summary>
    public readonly CurveAnim prePartEvents = new();
    public QTECamera? qteCams;
    public QTEAimController? aimController;
    public HeroAim? heroAim;
    public Transform? fpsControllerTr;
    public Quaternion playerStartRot;
    public float playerStartAimAngle;
    public bool heroFollow, cameraFollow;
    /// <summary>The QTE cameras have the view; they already have it in the re-aim, which only clears this with its reset.</summary>
    public bool usingQTECams;
    Vector3 startPos;
    float startFov;
    bool started;

    /// <summary>The player turns this share of the way to the target every step once the re-aim's turn is done.</summary>
    const float HeroTurn = 0.5f;

    protected override float Duration => qteConfig?.newQTEPreparationTime ?? 1f;

    public override Camera? GetCurrentCamera() => qteCams?.qteEnviCam;

    public void Setup(float part1SuccessValue, float dinoDropMod) => aimController?.Setup(part1SuccessValue, dinoDropMod);

    public void PrepareAimMarker() => aimController?.Reset();

    public void StartAimAnim() => aimController?.StartProgressAnimation();

    public override void StartPart(Action onEnd)
    {
        aimFollow = true;
        fpsControllerTr = FPSController.instance?.Transform;
        if (target.IsAlive && qteGUI is not null && GetUICamPos(target!) is { } at) qteGUI.ForceAimPosition(at);
        playerStartRot = fpsControllerTr?.Rotation ?? Quaternion.Identity;
        playerStartAimAngle = heroAim?.xAngle ?? 0f;
        qteConfig?.Reset();
        started = false;
        base.StartPart(onEnd);
    }

    /// <summary>Where the QTE camera ends the re-aim: over the shoulder, turned to the new target.</summary>
    Vector3? EndPosition()
    {
        if (QTEManager.instance is not { } manager || !target.IsAlive) return null;
        var (position, _) = manager.QteViewpoint(target!.Position);
        return manager.OutsidePredator(position, position - target.Position);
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
            startFov = qteCams?.GetFov(config.prePartEndCamFov) ?? config.prePartEndCamFov;
            startPos = qteCams?.GetPosition() ?? Transform.Position;
        }
        var value = 0f;
        prePartEvents.Tick(delta / Duration, ref value);
        if (target.IsAlive)
        {
            var aim = target!.Position;
            if (config.newQTEPlayerRotation.Tick(delta / MathF.Max(config.newQTERotationTime, 1e-4f), ref value))
            {
                if (fpsControllerTr is not null) FPSController.instance?.Rotate(playerStartRot, aim, value);
                heroAim?.Aim(playerStartAimAngle, aim, value);
            }
            if (config.newQTEPlayerRotation.completed) heroFollow = true;
            var camTime = MathF.Max(config.newQTECamTime, 1e-4f);
            if (config.newQTECamMotion.Tick(delta / camTime, ref value) && EndPosition() is { } end)
                qteCams?.SetPosition(Vector3.Lerp(startPos, end, MathX.Clamp01(value)));
            if (config.newQTECamRotation.Tick(delta / camTime, ref value) && qteCams?.GetPosition() is { } from && qteCams.GetRotation() is { } rot)
                qteCams.SetRotation(LookAt(from, aim, rot, value));
            if (config.newQTECamRotation.completed) cameraFollow = true;
        }
        if (config.prePartFov.Tick(delta, ref value)) qteCams?.SetFov(MathX.Lerp(startFov, config.prePartEndCamFov, MathX.Clamp01(value)));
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

    /// <summary>The re-aim's own ending: its last frame is the end view itself.</summary>
    public override void SetEndValues() { }

    public override void OnPartEnded()
    {
        qteCams?.SetFov(qteConfig?.prePartEndCamFov ?? 50f);
        if (EndPosition() is { } end) qteCams?.SetPosition(end);
        prePartEvents.Reset();
        base.OnPartEnded();
    }

    public override void ResetToDefault()
    {
        base.ResetToDefault();
        cameraFollow = heroFollow = usingQTECams = false;
    }
}
