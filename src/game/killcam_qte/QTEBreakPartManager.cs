using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// A pause between a passed duel and the shot: the bar runs up to full as the success arc fades, the QTEPart2
/// timeline slows to a stop, the aim circle grows and the camera zooms in and closes on the duel's end point. The
/// controller holds it, but the QTE's sequence does not run it.
/// </summary>
public sealed class QTEBreakPartManager : BasicQTEPart
{
    public QTECamera? qteCams;
    public QTEAimController? aimController;
    public HeroAim? heroAim;
    /// <summary>The scene's colour grading; the controller hands it over with the others.</summary>
    public SceneLUT? sceneLut;

    /// <summary>Where the camera ends the duel, and so this pause.</summary>
    public Farlane.Engine.Scene.Transform? part1EndCamPos;
    float startFov, startProgress, startRadius;
    Vector3 startPos;

    protected override float Duration => qteConfig?.breakPartTime ?? 1f;

    /// <summary>The pause follows the organ through the QTE camera, as the endings do.</summary>
    public override Farlane.Engine.Rendering.Camera? GetCurrentCamera() => qteCams?.qteEnviCam;

    public override void StartPart(Action onEnd)
    {
        aimFollow = true;
        sceneLut?.PrepareLut(LutAnimTypes.QTEPart1Success);
        enemyController?.ChangeEnemyState(NavPointEnemyController.EnemyState.QTEPart2);
        startFov = qteCams?.GetFov(50f) ?? 50f;
        startProgress = aimController?.GetProgress() ?? 0f;
        startRadius = qteGUI?.GetProgressBarSize() ?? 0f;
        startPos = qteCams?.GetPosition() ?? Transform.Position;
        base.StartPart(onEnd);
    }

    protected override void Step(float delta, float t)
    {
        // Only a duel that can still be won glows with the passed duel's grade.
        if (t < 1f && QTEManager.QtePossibleToWin()) sceneLut?.SetBlendTime(LutAnimTypes.QTEPart1Success, t);
        if (qteConfig is not { } config) return;
        var value = 0f;
        if (config.breakPartProgressBarFill.Tick(delta, ref value))
        {
            // The HUD alone runs up to full; the tap bar keeps the value the duel left.
            qteGUI?.SetProgress(startProgress + (1f - startProgress) * value);
            qteGUI?.SetSuccesssZoneAlpha(1f - value);
        }
        if (config.breakPartTimeSlow.Tick(delta, ref value))
            TimeManager.Instance?.SetTimeScale(TimeManager.Timelines.QTEPart2, MathX.Lerp(1f, 0f, value));
        if (config.breakPartProgressBarSize.Tick(delta, ref value))
            qteGUI?.SetProgressBarSize(MathX.Lerp(startRadius, startRadius * config.breakPartProgressBarEndSize, value));
        if (config.breakPartAimSize.Tick(delta, ref value)) qteGUI?.SetAimSize(value);
        if (config.breakPartFov.Tick(delta, ref value)) qteCams?.SetFov(startFov + config.breakPartFovZoomAmount * value);
        if (config.part1CamPosMotion.Tick(delta, ref value) && part1EndCamPos is not null)
            qteCams?.SetPosition(Vector3.Lerp(startPos, part1EndCamPos.Position, MathX.Clamp01(value)));
        FollowTarget(qteCams, heroAim, delta);
    }

    public override void OnPartEnded()
    {
        sceneLut?.PrepareLut(LutAnimTypes.QTE);
        sceneLut?.ChangeCurrentLut(LutAnimTypes.QTE);
        sceneLut?.EndBlendAnimCurrent(0);
        base.OnPartEnded();
    }
}
