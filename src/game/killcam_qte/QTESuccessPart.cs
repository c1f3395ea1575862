using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// The won duel: the shot drops the predator, and at the rig's bound moment the view cuts back to the first person
/// while the fall plays out. Without that binding the game would stay on the QTE camera.
/// </summary>
public class QTESuccessPart : QTEEndingPart
{
    protected override float Duration => qteConfig?.successPartTime ?? 1f;

    /// <summary>Where the QTE camera eases back to from the duel's close view, so the shot and the fall are seen whole.</summary>
    public Transform? successEndCamPos;

    /// <summary>The ending's master curve, over its whole run; the rig binds the shot and the hand-back to its moments.</summary>
    public readonly CurveAnim successAnim = new();

    /// <summary>The close-kill grade: it swells over the shot and has ebbed away by the end of the ending, whatever its length.</summary>
    public readonly CurveAnimSimple successLutAnim = new()
    {
        curve = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.3f, 1f), (0.6f, 0.7f), (1f, 0f)),
    };

    /// <summary>
    /// The beaten predator's fall, and the rest of the hunt, come out of the duel's slow motion: slow at first, then
    /// up to full speed before the view is handed back.
    /// </summary>
    public readonly CurveAnimSimple qteTimeAnim = new() { duration = 0.8f, curve = Curve.EaseInOut(0f, 0f, 1f, 1f) };

    /// <summary>The shot's flash and smoke come out of the duel's slow motion up to full speed over the ending's first second.</summary>
    public readonly CurveAnimSimple particlesTimeAnim = new() { duration = 1f };

    /// <summary>The beaten predator's pace as its fall begins.</summary>
    protected float deathStartScale;
    Vector3 camStart;

    public override void StartPart(Action onEnd)
    {
        GradeTowards(LutAnimTypes.QTEPart2SuccessQteCam);
        // The predator falls on the death timeline, from the pace the duel held it at.
        if (enemyController is { enemyState: not Farlane.Enemies.NavPointEnemyController.EnemyState.Death } beaten)
            beaten.ChangeEnemyState(Farlane.Enemies.NavPointEnemyController.EnemyState.Death);
        FollowAndHideAim();
        StartParticles();
        BeginRun();
        base.StartPart(onEnd);
    }

    /// <summary>The run starts with every curve at its beginning, from the fall's pace and the camera's place now.</summary>
    void BeginRun()
    {
        successAnim.Reset();
        successLutAnim.Reset();
        particlesTimeAnim.Reset();
        qteTimeAnim.Reset();
        qteConfig?.successPartCamPosMotion.Reset();
        successLutAnim.duration = Duration;
        deathStartScale = enemyController?.GetTimeScale(TimeManager.Timelines.QTEDeath) ?? 0f;
        camStart = qteCams?.GetPosition() ?? Transform.Position;
    }

    protected override void Step(float delta, float t)
    {
        var value = 0f;
        successAnim.Tick(Duration <= 0f ? 1f : delta / Duration, ref value);
        if (successLutAnim.Tick(delta, ref value)) sceneLut?.SetBlendTime(currentLutType, value);
        if (particlesTimeAnim.Tick(delta, ref value)) particlesTimer?.SetTime(value);
        if (qteTimeAnim.Tick(delta, ref value) && TimeManager.Instance is { } time) BackToSpeed(time, value);
        if (successEndCamPos is not null && qteConfig?.successPartCamPosMotion.Tick(delta, ref value) == true)
        {
            var at = Vector3.Lerp(camStart, successEndCamPos.Position, MathX.Clamp01(value));
            qteCams?.SetPosition(target.IsAlive && qteManager.IsAlive ? qteManager!.OutsidePredator(at, at - target!.Position) : at);
        }
    }

    /// <summary>The fall speeds up from its start pace, and the hunt's other enemies from a standstill.</summary>
    protected virtual void BackToSpeed(TimeManager time, float share)
    {
        time.SetTimeScale(TimeManager.Timelines.QTEDeath, MathX.Lerp(deathStartScale, 1f, share));
        time.SetTimeScale(TimeManager.Timelines.Enemy, MathX.Lerp(0f, 1f, share));
    }

    /// <summary>Bound to the ending's moment: the game cameras, the rifle and the player's control come back.</summary>
    public void SwitchCamera()
    {
        aimFollow = false;
        qteCams?.Disable();
        heroAim?.HideHero();
        // The rifle is back in the player's hands with the shot's smoke at its barrel, and works its bolt.
        Weapon.instance?.RestoreAfterQTE(particles, true);
        particles = null;
        particlesTimer = null;
        aimController?.Reset();
        qteGUI?.ResetGUI();
        // The game camera grades with the normal table again, the close-kill grade still ebbing over it.
        sceneLut?.EndBlendAnimCurrent(0);
        GradeTowards(LutAnimTypes.QTEPart2SuccessGameCam);
        sceneLut?.SetLutTexture();
        if (qteManager.IsAlive) qteManager!.RestoreIngame();
    }

    public void DisableFollow() => aimFollow = false;

    /// <summary>The beaten predator's body goes from the scene.</summary>
    public void DestroyQTEDino()
    {
        if (enemyController.IsAlive) enemyController!.SceneObject.Destroy();
    }

    public override void ResetToDefault()
    {
        base.ResetToDefault();
        successAnim.Reset();
        successLutAnim.Reset();
        particlesTimeAnim.Reset();
        qteTimeAnim.Reset();
    }
}
