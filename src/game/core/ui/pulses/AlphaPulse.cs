using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Fades a renderer in and out along a curve, once or pulsing between two alphas with a pause at each end, at the
/// pace of the Global timeline; a stopped timeline still lets it move at a hundredth of its speed.
/// </summary>
public abstract class AlphaPulse : Component, ITime
{
    public enum AnimState { Invisible = 0, FadeIn = 1, Visible = 2, FadeInBreak = 3, FadeOut = 4, FadeOutBreak = 5, Disable = 6 }

    const float StoppedScale = 0.01f;

    public float periodTime;
    public float breakTime;
    public Curve fadeInCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public bool pulseEnabled;
    public bool returnsToStartValue;
    public bool startOnEnable;
    public float maxAlpha = 1f;
    public float minAlpha;
    public Action? onInvisible;
    public Action? onVisible;
    public AnimState state;
    public float timeScale = 1f;
    bool isQuiting;

    public abstract void SetRendererDisabled();
    public abstract void SetRendererEnabled();
    public abstract float GetRendererAlpha();
    public abstract void SetRendererAlpha(float a);
    public abstract bool IsEnabled();

    /// <summary>The per-renderer overrides that the pulse's float properties go to; none where it draws no renderer.</summary>
    public virtual MaterialOverrides? GetPropertyBlock() => null;

    /// <summary>Sets a float property of the pulsed renderer, over its material, for this renderer alone.</summary>
    public virtual void SetFloatProperty(string prop, float a) => GetPropertyBlock()?.SetFloat(prop, a);

    /// <summary>The float property as the pulsed renderer draws it: its own value, else its material's, else 0.</summary>
    public virtual float GetFloatProperty(string v) =>
        GetPropertyBlock() is { } block && block.TryGetVector(v, out var own) ? own.X : PropertyMaterial?.GetFloat(v) ?? 0f;

    /// <summary>The material whose float properties stand until the renderer is given its own.</summary>
    protected virtual Material? PropertyMaterial => null;

    public virtual void Reset() => StopAllRoutines();

    protected override void OnEnabled()
    {
        Reset();
        if (startOnEnable)
        {
            state = AnimState.FadeIn;
            StartRoutine(FadeInC());
        }
        TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, launchSetTimeEvent: true);
    }

    protected override void OnDisabled()
    {
        StopAllRoutines();
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    protected override void OnQuit() => isQuiting = true;

    public void StopTime(TimeManager.Timelines from) => timeScale = StoppedScale;
    public void StartTime(TimeManager.Timelines from, float time) => timeScale = time;
    public void SetTime(TimeManager.Timelines from, float time) => timeScale = time;

    public void StartAnim()
    {
        StopAllRoutines();
        ChangeState(AnimState.FadeIn);
    }

    public void StartAnim(bool pulse, bool returns, float period, float pause, float min, float max)
    {
        SetParams(pulse, returns, period, pause, min, max);
        StartAnim();
    }

    /// <summary>-1 for either alpha keeps the limit it had.</summary>
    public void SetParams(bool pulse, bool returns, float period, float pause, float min, float max)
    {
        pulseEnabled = pulse;
        returnsToStartValue = returns;
        periodTime = period;
        breakTime = pause;
        if (min != -1f) minAlpha = min;
        if (max != -1f) maxAlpha = max;
    }

    public float GetMaxAlpha() => maxAlpha;
    public float GetMinAlpha() => minAlpha;

    public void ForceFadeIn()
    {
        state = AnimState.FadeIn;
        StartRoutine(FadeInC());
    }

    public void ForceFadeOut()
    {
        state = AnimState.FadeOut;
        StartRoutine(FadeOutC());
    }

    public void StartFadeOut() => StartRoutine(FadeOutC());

    /// <summary>Fades out to nothing from where it is; an object not in the scene goes dark at once.</summary>
    public void Disable()
    {
        StopAllRoutines();
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Fade(0f, static (a, goal) => a <= goal, AnimState.Invisible));
            return;
        }
        SetRendererAlpha(0f);
        state = AnimState.Invisible;
        SetRendererDisabled();
        onInvisible?.Invoke();
    }

    public void ChangeState(AnimState newState)
    {
        state = newState;
        switch (newState)
        {
            case AnimState.Invisible:
                SetRendererDisabled();
                onInvisible?.Invoke();
                break;
            case AnimState.FadeIn:
                if (!IsEnabled()) SetRendererEnabled();
                StartRoutine(FadeInC());
                break;
            case AnimState.Visible:
                onVisible?.Invoke();
                break;
            case AnimState.FadeInBreak:
            case AnimState.FadeOutBreak:
                BreakCheck();
                break;
            case AnimState.FadeOut:
                StartRoutine(FadeOutC());
                break;
        }
    }

    void BreakCheck()
    {
        if (pulseEnabled) StartRoutine(BreakWait());
        else if (state == AnimState.FadeOutBreak) ChangeState(AnimState.Invisible);
        else if (returnsToStartValue)
        {
            state = AnimState.FadeOut;
            StartRoutine(FadeOutC());
        }
        else ChangeState(AnimState.Visible);
    }

    IEnumerator BreakWait()
    {
        var b = 0f;
        while (b < breakTime)
        {
            yield return null;
            b += timeScale * Time.Delta;
        }
        if (state == AnimState.FadeOutBreak) ChangeState(AnimState.FadeIn);
        else if (state == AnimState.FadeInBreak) ChangeState(AnimState.FadeOut);
    }

    IEnumerator FadeInC() => Fade(maxAlpha, static (a, goal) => a >= goal, AnimState.FadeInBreak);

    IEnumerator FadeOutC() => Fade(minAlpha, static (a, goal) => a <= goal, AnimState.FadeOutBreak);

    /// <summary>One fade: from the current alpha to the goal along the curve, ending with an exact write of the goal.</summary>
    IEnumerator Fade(float goal, Func<float, float, bool> reached, AnimState end)
    {
        var t = 0f;
        var a0 = GetRendererAlpha();
        var a = a0;
        while (true)
        {
            if (t >= 1f || reached(a, goal))
            {
                SetRendererAlpha(goal);
                ChangeState(end);
                yield break;
            }
            a = a0 + fadeInCurve.Evaluate(t) * (goal - a0);
            SetRendererAlpha(a);
            t += timeScale * Time.Delta / periodTime;
            yield return null;
        }
    }
}
