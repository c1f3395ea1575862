using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Runs a routine on a host and keeps the last asset it yielded, so that a caller can wait on <see cref="coroutine"/>
/// and then pick the loaded asset up from <see cref="result"/>. Every inner step runs one frame after the one before:
/// waits that the inner routine yields are not passed on, so an inner routine that waits polls for itself.
/// </summary>
public sealed class CoroutineWithData
{
    public object? result;
    public readonly IEnumerator target;

    public CoroutineWithData(Component owner, IEnumerator target)
    {
        this.target = target;
        coroutine = owner.StartRoutine(Run());
    }

    public Routine coroutine { get; }

    IEnumerator Run()
    {
        while (target.MoveNext())
        {
            result = IsAsset(target.Current) ? target.Current : null;
            yield return result;
        }
    }

    /// <summary>An asset, as opposed to nothing or one of the things a routine yields to wait.</summary>
    static bool IsAsset(object? yielded) => yielded is not (null or IEnumerator or Routine or WaitSeconds or WaitCondition
        or IWait or AsyncOperation) && !ReferenceEquals(yielded, Wait.PhysicsStep) && !ReferenceEquals(yielded, Wait.EndOfFrame);
}
