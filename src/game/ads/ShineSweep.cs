/*
 * Runs each sweep as a routine, one step per frame, which schedules StartShining again when it
 * ends unless stop is set, so the cycle keeps itself going.
 */
using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Ads;

/// <summary>Sweeps a shine across its object's material, again every few seconds until told to stop.</summary>
public sealed class ShineSweep : Component
{
    public const string ProgressProperty = "_Progress";
    const float StartValue = 1.4f;
    const float ParkedValue = -0.4f;
    const float RepeatDelay = 3f;

    public float shineTime = 1f;
    public bool stop;
    public bool started;
    public float val;

    public void StartShining()
    {
        started = true;
        StartRoutine(Sweep());
    }

    /// <summary>
    /// Cancels the waiting repeat; a sweep under way reads stop at its end.
    /// </summary>
    public void StopShining() => CancelInvoke(StartShining);

    IEnumerator Sweep()
    {
        var material = GetComponent<Renderer>()?.OwnMaterial();
        for (var t = 0f; t < shineTime; t += Time.Delta)
        {
            // Falls from 1.4 towards 0: with shineTime 1, t = 0.5 gives 0.7. A shineTime of 0
            // skips the loop, so nothing divides by zero.
            val = StartValue - t / shineTime * StartValue;
            material?.SetFloat(ProgressProperty, val);
            yield return null;
        }
        material?.SetFloat(ProgressProperty, ParkedValue);
        if (!stop) Invoke(StartShining, RepeatDelay);
    }
}
