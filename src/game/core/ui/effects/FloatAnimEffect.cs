/*
 * Runs a curve as a routine that hands each value to the caller's callback; the enumerator given
 * out at the start is what StopAnim takes to end that run.
 */
using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Feeds a curve's value, by seconds, to a callback every frame: for one second, or while a condition holds.</summary>
public sealed class FloatAnimEffect
{
    public Curve animCurve = Curve.Linear(0f, 1f, 1f, 1f);
    public bool isLoop;

    public Routine StartAnim(SceneObject? go, out IEnumerator coro, Func<bool> runCondition, EventExtensions.EventDelegate? callback, Action<float> update)
    {
        coro = Run(runCondition, update);
        return CoroutineManager.LaunchCoroutine(coro, go, callback);
    }

    public void StopAnim(IEnumerator? enumerator) => CoroutineManager.Instance.StopC(enumerator);

    IEnumerator Run(Func<bool> runCondition, Action<float> update)
    {
        var t = 0f;
        while (true)
        {
            // Looping only lifts the one-second limit: t keeps growing past 1, so any repetition
            // must come from the curve itself.
            if ((!isLoop && t >= 1f) || !runCondition())
            {
                // Both endings finish on the curve's value at 1, so a condition failing at t = 0.3
                // jumps there; with steps of 0.4 the callback gets 0, 0.4, 0.8, then 1, not 1.2.
                update(animCurve.Evaluate(1f));
                yield break;
            }
            update(animCurve.Evaluate(t));
            t += TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Time.Delta;
            yield return null;
        }
    }
}
