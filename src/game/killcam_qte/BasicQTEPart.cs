using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// One stretch of a QTE. It is started with a callback, runs its timer from 0 to 1 over its duration on the Global
/// timeline, so that the QTE's slow motion never slows the cut itself, and ends once through that callback.
/// </summary>
public abstract class BasicQTEPart : Component
{
    public QTEConfiguration? qteConfig;
    public NavPointEnemyController? enemyController;
    public Transform? target;
    public float timer;
    public Action? onPartEnd;

    /// <summary>The HUD's aim marker rides over the target while set.</summary>
    public bool aimFollow;
    public QTEGui? qteGUI;
    /// <summary>The first hunt's lesson of the duel is on; set by <see cref="CheckTutorial"/>.</summary>
    public bool qteTutActive;
    bool ended;

    /// <summary>The part's length in Global seconds.</summary>
    protected abstract float Duration { get; }

    public virtual void Init(QTEConfiguration config, NavPointEnemyController? qteEnemy, Transform? focus)
    {
        ResetToDefault();
        qteConfig = config;
        enemyController = qteEnemy;
        target = focus;
    }

    public virtual void StartPart(Action onEnd)
    {
        onPartEnd = onEnd;
        ended = false;
        timer = 0f;
        StartRoutine(Iterate());
    }

    IEnumerator Iterate()
    {
        while (timer < 1f)
        {
            var d = TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Engine.Time.Delta;
            Step(d, Math.Clamp(timer, 0f, 1f));
            timer += Duration <= 0f ? 1f : d / Duration;
            yield return null;
        }
        SetEndValues();
        OnPartEnded();
    }

    /// <summary>The part's last frame, at the end of its run.</summary>
    public virtual void SetEndValues() => Step(0f, 1f);

    /// <summary>One frame of the part at <paramref name="t"/> (0..1) of its run.</summary>
    protected abstract void Step(float delta, float t);

    public virtual void OnPartEnded()
    {
        if (ended) return;
        ended = true;
        onPartEnd?.Invoke();
    }

    public virtual void ResetToDefault()
    {
        StopAllRoutines();
        timer = 0f;
        ended = false;
        onPartEnd = null;
        target = null;
        enemyController = null;
        aimFollow = qteTutActive = false;
    }

    /// <summary>Whether the first hunt's lesson of the duel runs now, with a duel that can be won.</summary>
    public void CheckTutorial() => qteTutActive = TutorialManager.IsQTETutActive();

    /// <summary>The camera through which the part shows the target.</summary>
    public virtual Camera? GetCurrentCamera() => null;

    /// <summary>Where <paramref name="t"/> stands on the screen of the part's camera; none without one.</summary>
    public Vector3? GetCamTargetScreenPos(Transform t) => GetCurrentCamera() is { IsAlive: true } camera ? camera.WorldToScreenPoint(t.Position) : null;

    /// <summary>
    /// The rotation of something at <paramref name="from"/> blended by <paramref name="t"/> from
    /// <paramref name="startRot"/> to looking at <paramref name="target"/>, world up.
    /// </summary>
    public static Quaternion LookAt(Vector3 from, Vector3 target, Quaternion startRot, float t)
    {
        var look = target - from;
        if (look.LengthSquared() < 1e-8f) return startRot;
        return Quaternion.Slerp(startRot, Angles.LookRotation(Vector3.Normalize(look), Vector3.UnitY), t);
    }

    /// <summary>Where <paramref name="point"/> lies on the QTE HUD's plane, as seen through <paramref name="camera"/>; none behind it.</summary>
    public Vector3? GetUICamPos(Camera? camera, Vector3 point)
    {
        if (!camera.IsAlive) return null;
        return ScreenToHud(camera!.WorldToScreenPoint(point));
    }

    /// <summary>Where <paramref name="t"/> lies on the QTE HUD's plane, as the part's camera sees it.</summary>
    public Vector3? GetUICamPos(Transform t) => GetCamTargetScreenPos(t) is { } screen ? ScreenToHud(screen) : null;

    Vector3? ScreenToHud(Vector3 screen)
    {
        var gui = CameraHolder.instance?.guiCamera;
        if (!gui.IsAlive || qteGUI?.aimHolder?.Transform.Parent is not { } plane || screen.Z <= 0f) return null;
        var depth = Vector3.Dot(plane.Position - gui!.Transform.Position, gui.Transform.Forward);
        var local = plane.InverseTransformPoint(gui.ScreenToWorldPoint(screen with { Z = depth }));
        return local with { Z = 0f };
    }

    /// <summary>Moves the aim marker towards the target as <paramref name="camera"/> sees it, with smoothing time <paramref name="damp"/>.</summary>
    protected void FollowAim(Camera? camera, float damp)
    {
        if (!aimFollow || !target.IsAlive || qteGUI is null) return;
        if (GetUICamPos(camera, target!.Position) is { } at) qteGUI.UpdateAimPosition(at, damp);
    }

    /// <summary>Puts the aim marker over the target at once.</summary>
    protected void PlaceAim(Camera? camera)
    {
        if (target.IsAlive && qteGUI is not null && GetUICamPos(camera, target!.Position) is { } at) qteGUI.ForceAimPosition(at);
    }

    /// <summary>The player turns this share of the way to the target every step while a part follows it.</summary>
    const float HeroTurn = 0.5f;

    /// <summary>
    /// While an ending or the pause follows the organ: the aim marker over it, the player and the hero's rifle turned
    /// to it, and the QTE camera after it; the organ of <paramref name="manager"/> (by default the scene's controller)
    /// stands in when the part has none.
    /// </summary>
    protected void FollowTarget(QTECamera? cams, HeroAim? hero, float delta, QTEManager? manager = null)
    {
        if (!aimFollow) return;
        var aim = target.IsAlive ? target : (manager.IsAlive ? manager : QTEManager.instance)?.targetFocusPoint;
        if (!aim.IsAlive) return;
        target = aim;
        FollowAim(cams?.qteEnviCam, qteConfig?.aimFollowDamp ?? 0f);
        if (FPSController.instance is { } player && player.IsAlive) player.Rotate(player.Transform.Rotation, aim!.Position, HeroTurn);
        hero?.Aim(aim!.Position);
        cams?.FollowPoint(aim!.Position, delta);
    }

    public void SetTarget(Transform? t) => target = t;
    public void SetEnemyControler(NavPointEnemyController? e) => enemyController = e;
}
