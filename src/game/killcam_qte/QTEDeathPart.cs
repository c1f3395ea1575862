using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Hit;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.KillcamQte;

/// <summary>
/// The lost duel: the shot misses or cannot kill, and the predator bites. The QTE camera holds on it while the failed
/// shot's grade plays; then the view cuts to the player's own head as it is struck down, and time runs on at full speed
/// until the hunt is lost. The rig binds the shot to a moment.
/// </summary>
public sealed class QTEDeathPart : QTEEndingPart
{
    public enum EndType { Part1Fail = 0, ShotToQuickly = 1, ShotToLate = 2, NotEnoughDamage = 3 }

    /// <summary>The head's fall, played on the death camera at the cut.</summary>
    public const string HeadDeathClip = "QTE_cam_head_deathShort";
    public const float HeadDeathSpeed = 1.3f;

    /// <summary>Where the lost duel's camera move ends: the tap duel's own end place, which the move goes on towards.</summary>
    public Transform? part1EndCamPos;
    /// <summary>The ending's master curve, in the ending's seconds; the rig binds the failed shot and the dusk to its moments.</summary>
    public readonly CurveAnim deathAnim = new();
    /// <summary>The grade of the failed shot on the QTE camera, then the cross-fade into the bite's own.</summary>
    public readonly CurveAnimSimple failLutAnim = new() { duration = 0.6f }, deathLutAnim = new() { duration = 0.8f };
    /// <summary>The QTE's slow motion easing back to full speed after the cut, and the particles' speed over the part.</summary>
    public readonly CurveAnimSimple qteTimeAnim = new() { duration = 0.6f }, particlesTimeAnim = new() { duration = 1f };
    /// <summary>The death camera's clip player, holding <see cref="HeadDeathClip"/>.</summary>
    public ClipPlayer? deathAnimation;
    public EndType endType;

    bool switched, deathGradeSettled;
    float part1Scale, enemyScale;
    Vector3 camStart;

    protected override float Duration => qteConfig?.deathTime ?? 1f;

    public void SetEndType(EndType type) => endType = type;

    /// <summary>Every enemy of the map goes back to its pool and the spawner's lists start empty.</summary>
    public void DestroyQTEDino() => SpawnController.instance?.DestroyEnemies();

    /// <summary>The duel is over: its tap button goes as the predator bites.</summary>
    public override void StartPart(Action onEnd)
    {
        // A shot that went off at the wrong moment looks like the kill that it was not; a lost duel like the loss.
        GradeTowards(endType is EndType.ShotToQuickly or EndType.NotEnoughDamage
            ? LutAnimTypes.QTEPart2SuccessQteCam
            : LutAnimTypes.QTEFailQteCam);
        StartParticles();
        FollowAndHideAim();
        qteGUI?.HideTapButtonGUI();
        BeginRun();
        base.StartPart(onEnd);
    }

    /// <summary>
    /// The run starts with its curves at their beginning, from the QTE's slow motion as it stands. The duel's camera
    /// move goes on from the rifle's QTE view when the rifle has one, else from where the duel left the camera.
    /// </summary>
    void BeginRun()
    {
        ResetCurves();
        part1Scale = TimeManager.Instance?.GetTimeScale(TimeManager.Timelines.QTEPart1) ?? 1f;
        enemyScale = part1Scale * 0.5f;
        camStart = Weapon.instance.IsAlive && Weapon.instance!.qteDesiredStartTr is { IsAlive: true } view
            ? view.Position
            : qteCams?.GetPosition() ?? Transform.Position;
    }

    protected override void Step(float delta, float t)
    {
        var value = 0f;
        deathAnim.Tick(delta, ref value);
        if (!switched)
        {
            if (failLutAnim.Tick(delta, ref value)) sceneLut?.SetBlendTime(LutAnimTypes.QTEFailQteCam, value);
            else SwitchCamera();
        }
        else AfterTheCut(delta);
        // Once the cut has put the rig away this moves nothing.
        if (part1EndCamPos is not null && qteConfig?.part1CamPosMotion.Tick(delta, ref value) == true)
        {
            var at = Vector3.Lerp(camStart, part1EndCamPos.Position, MathX.Clamp01(value));
            qteCams?.SetPosition(target.IsAlive && qteManager.IsAlive ? qteManager!.OutsidePredator(at, at - target!.Position) : at);
        }
        if (endType != EndType.ShotToLate && particlesTimeAnim.Tick(delta, ref value)) particlesTimer?.SetTime(value);
    }

    /// <summary>After the cut: the bite's grade fades in and settles, and the timelines come back to full speed.</summary>
    void AfterTheCut(float delta)
    {
        var value = 0f;
        Spring(delta);
        if (deathLutAnim.Tick(delta, ref value)) sceneLut?.SetBlendTime(LutAnimTypes.QTEFailDeathCam, value);
        else if (!deathGradeSettled)
        {
            deathGradeSettled = true;
            sceneLut?.EndBlendAnimCurrent(0);
        }
        if (qteTimeAnim.Tick(delta, ref value) && TimeManager.Instance is { } time)
        {
            time.SetTimeScale(TimeManager.Timelines.QTEPart1, MathX.Lerp(part1Scale, 1f, value));
            time.SetTimeScale(TimeManager.Timelines.Enemy, MathX.Lerp(enemyScale, 1f, value));
        }
    }

    /// <summary>
    /// The cut, once the failed shot's grade has played: the QTE camera and the hunter go, the rifle is back in the
    /// player's hands with the shot's smoke at its barrel, and the death camera plays the head's fall.
    /// </summary>
    public void SwitchCamera()
    {
        switched = true;
        aimFollow = false;
        qteCams?.Disable();
        if (Lunge() is { } jaws) CameraHolder.AimDeathCam(jaws);
        else if (target.IsAlive) CameraHolder.AimDeathCam(target!.Position);
        CameraHolder.ShowDeathCam();
        if (Weapon.instance.IsAlive) Weapon.instance!.SceneObject.SetActive(true);
        heroAim?.HideHero();
        aimController?.Reset();
        qteGUI?.ResetGUI();
        // The shot's smoke stays where it was fired: at the rifle it would hang in front of the eye and hide the bite.
        // Too late a shot never left the hunter's rifle, so there is nothing to put back.
        if (endType != EndType.ShotToLate) Weapon.instance?.RestoreAfterQTE(null, false);
        // The failed shot's grade is done: it becomes the base, and the bite's grade fades in over it.
        sceneLut?.EndBlendAnimCurrent(0);
        GradeTowards(LutAnimTypes.QTEFailDeathCam);
        if (deathAnimation.IsAlive && deathAnimation!.Clips.Count > 0) deathAnimation.Play(deathAnimation.Clips[0].Name, HeadDeathSpeed);
    }

    /// <summary>How far short of the player's eye the predator's head stops as it bites, metres.</summary>
    public const float BiteGap = 1.6f;
    /// <summary>Seconds of the lost duel's own time the predator takes to close on the player after the cut.</summary>
    public const float LungeSeconds = 0.45f;
    /// <summary>How far below the eye the jaws close, metres: the bite goes for the throat.</summary>
    const float BiteBelowEye = 0.25f;
    /// <summary>How far along the spring, from the head's start to its end, the death camera is aimed.</summary>
    const float AimAlongSpring = 0.75f;

    NavPointEnemyController? biter;
    Vector3 lungeFrom, lungeTo;
    float lunge = -1f;

    /// <summary>
    /// The bite, at the cut: the predator springs at the player along the line it came by, its head ending just short
    /// of the eye, as it lunges. Gives where its head ends, for the death camera to look at; none without a predator.
    /// </summary>
    Vector3? Lunge()
    {
        lunge = -1f;
        biter = null;
        if (!qteManager.IsAlive || qteManager!.currentEnemy is not { IsAlive: true } enemy || CameraHolder.instance?.fpsCloseDistanceCamera is not { IsAlive: true } eye) return null;
        var eyeAt = eye.Transform.Position;
        var body = enemy.Transform.Position;
        var away = (body - eyeAt) with { Y = 0f };
        if (away.LengthSquared() < 1e-6f) return null;
        away = Vector3.Normalize(away);
        var head = enemy.properties?.GetHitBoxTransform(HitBoxType.HeadShot) is { IsAlive: true } h ? h.Position : body + Vector3.UnitY;
        // How far the head stands ahead of the body's root, towards the player, and how high above it.
        var reach = MathF.Max(Vector3.Dot((head - body) with { Y = 0f }, -away), 0f);
        var rise = head.Y - body.Y;
        var to = eyeAt + away * (reach + BiteGap);
        to.Y = eyeAt.Y - BiteBelowEye - rise;
        // A predator already as close bites from where it stands.
        if (Vector3.Distance(to with { Y = 0f }, body with { Y = 0f }) > Vector3.Distance(eyeAt with { Y = 0f }, body with { Y = 0f })) to = body;
        (biter, lungeFrom, lungeTo, lunge) = (enemy, body, to, 0f);
        enemy.SetAnimatorTrigger(GroundNavPointEnemyController.AttackTrigger);
        // The lens looks a little short of where the jaws end, so the spring is seen coming up into the view.
        return Vector3.Lerp(head, head + (to - body), AimAlongSpring);
    }

    /// <summary>Carries the predator on through its spring, eased out, as the head falls, and holds it at its end.</summary>
    void Spring(float delta)
    {
        // Held there once it has sprung: the duel's hold on the body would put it back where the duel left it.
        if (lunge < 0f || !biter.IsAlive) return;
        lunge = MathF.Min(1f, lunge + delta / LungeSeconds);
        var eased = 1f - (1f - lunge) * (1f - lunge);
        var at = Vector3.Lerp(lungeFrom, lungeTo, eased);
        biter!.Transform.Position = at;
        biter.desiredPosition = at;
    }

    public override void OnPartEnded()
    {
        ResetCurves();
        base.OnPartEnded();
    }

    void ResetCurves()
    {
        deathAnim.Reset();
        failLutAnim.Reset();
        deathLutAnim.Reset();
        qteTimeAnim.Reset();
        particlesTimeAnim.Reset();
        switched = deathGradeSettled = false;
        lunge = -1f;
        biter = null;
    }
}
