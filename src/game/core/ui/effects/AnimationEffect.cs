using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// A shared animation that screens start on their own objects. The effect holds no state of a run, so one effect
/// serves many objects at once; each run lives in a routine on the routine host and follows the Global timeline.
/// Arguments that do not fit end the run at once without a change, and a run whose target goes away ends quietly.
/// </summary>
public abstract class AnimationEffect
{
    public Routine StartAnim(SceneObject? go, out IEnumerator coro, params object?[] args) => Launch(go, Build(go, Always, args), null, out coro);

    public Routine StartAnim(SceneObject? go, out IEnumerator coro, EventExtensions.EventDelegate? callback, params object?[] args) =>
        Launch(go, Build(go, Always, args), callback, out coro);

    public Routine StartAnim(SceneObject? go, out IEnumerator coro, Func<bool> runCondition, EventExtensions.EventDelegate? callback, params object?[] args) =>
        Launch(go, Build(go, runCondition, args), callback, out coro);

    public void StopAnim(IEnumerator? stopC) => CoroutineManager.Instance.StopC(stopC);

    /// <summary>The run itself: a step at once, then one a frame.</summary>
    protected abstract IEnumerator Build(SceneObject? go, Func<bool> runCondition, object?[] args);

    /// <summary>This frame's time on the Global timeline.</summary>
    protected static float Delta() => TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Time.Delta;

    static bool Always() => true;

    static Routine Launch(SceneObject? go, IEnumerator routine, EventExtensions.EventDelegate? callback, out IEnumerator coro)
    {
        coro = routine;
        return CoroutineManager.LaunchCoroutine(routine, go, callback);
    }
}
