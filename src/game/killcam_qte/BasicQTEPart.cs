using System.Collections;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Engine.Scene;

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
    }

    public void SetTarget(Transform? t) => target = t;
    public void SetEnemyControler(NavPointEnemyController? e) => enemy = e;
}
