using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// The re-aim before a chained duel: the next hunter has been chosen, and the player, the hero and the QTE camera
/// turn from the beaten one to it. The QTE camera and the hero are already in use, so nothing is switched here.
/// </summary>
public sealed class QTEPreparePart1Manager : BasicQTEPart
{
    /// <summary>The moments of the re-aim; the rig binds the HUD's show and the tap button to them.</summary>
    public readonly CurveAnim prePartEvents = new();
    public QTECamera? qteCams;
    public QTEAimController? aimController;
    Vector3 startPos;
    Quaternion startRot, playerStartRot;
    float startFov;

    protected override float Duration => qteConfig?.newQTEPreparationTime ?? 1f;

    public void Setup(float part1SuccessValue, float dinoDropMod) => aimController?.Setup(part1SuccessValue, dinoDropMod);

    public void PrepareAimMarker() => aimController?.Reset();

    public void StartAimAnim() => aimController?.StartProgressAnimation();

    public override void StartPart(Action onEnd)
    {
        aimFollow = true;
        var camera = qteCams?.qteEnviCam?.Transform;
        startPos = camera?.Position ?? Transform.Position;
        startRot = camera?.Rotation ?? Quaternion.Identity;
        startFov = qteCams?.qteEnviCam?.FieldOfView ?? qteConfig?.prePartEndCamFov ?? 50f;
        playerStartRot = FPSController.instance?.Transform.Rotation ?? Quaternion.Identity;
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
        qteCams?.SetPose(manager.OutsidePredator(Vector3.Lerp(startPos, endPos, eased), endPos - target.Position), Quaternion.Slerp(startRot, endRot, eased));
        qteCams?.SetFov(startFov + ((qteConfig?.prePartEndCamFov ?? startFov) - startFov) * eased);
        FPSController.instance?.Rotate(playerStartRot, target.Position, eased);
        FollowAim(qteCams?.qteEnviCam, 0f);
    }

    public override void OnPartEnded()
    {
        prePartEvents.Reset();
        base.OnPartEnded();
    }
}
