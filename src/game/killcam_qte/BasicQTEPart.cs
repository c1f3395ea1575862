using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.KillcamQte;

/// <summary>
/// One stretch of a QTE. It is started with a callback, runs its timer from 0 to 1 over its duration on the Global
/// timeline, so that the QTE's slow motion never slows the cut itself, and ends once through that callback.
/// </summary>
public abstract class BasicQTEPart : Component
{
    public QTEConfiguration? qteConfig;
    public NavPointEnemyController? enemy;
    public Transform? target;
    public float timer;
    public Action? onPartEnd;

    /// <summary>The HUD's aim marker rides over the target while set.</summary>
    public bool aimFollow;
    public QTEGui? qteGUI;
    bool ended;

    /// <summary>The part's length in Global seconds.</summary>
    protected abstract float Duration { get; }

    public virtual void Init(QTEConfiguration config, NavPointEnemyController? qteEnemy, Transform? focus)
    {
        ResetToDefault();
        qteConfig = config;
        enemy = qteEnemy;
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
        Step(0f, 1f);
        OnPartEnded();
    }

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
        aimFollow = false;
    }

    /// <summary>Where <paramref name="point"/> lies on the QTE HUD's plane, as seen through <paramref name="camera"/>; none behind it.</summary>
    public Vector3? GetUICamPos(Camera? camera, Vector3 point)
    {
        var gui = CameraHolder.instance?.guiCamera;
        if (!camera.IsAlive || !gui.IsAlive || qteGUI?.aimHolder?.Transform.Parent is not { } plane) return null;
        var screen = camera!.WorldToScreenPoint(point);
        if (screen.Z <= 0f) return null;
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

    public void SetTarget(Transform? t) => target = t;
    public void SetEnemyControler(NavPointEnemyController? e) => enemy = e;
}
