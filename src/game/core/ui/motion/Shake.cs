/*
 * Jitters a transform about its local origin. StartShake decides whether a request wins and how
 * far into the rise it begins, ShakeC advances percentage each frame, and Apply turns that into a
 * strength and a random offset. newPos and diminishingControl carry the last step's state into the
 * next StartShake.
 */
using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// A one-off random shake whose strength rises and falls back to rest. A weaker request during a shake is ignored;
/// a stronger one starts over from the strength the object has now.
/// </summary>
public sealed class Shake : Component
{
    public Transform? shakedObject;
    public float shakeTime = 1f;
    public Vector3 shakeAmount;
    public Vector3 newPos;
    public Vector3 startAmount;
    public bool isShaking;
    public float percentage;
    public float diminishingControl;
    Routine? running;

    protected override void OnCreated() => shakedObject ??= Transform;

    public void Init(Transform tr) => shakedObject = tr;

    public void StartShake(float time, Vector3 amount)
    {
        if (isShaking && amount.Length() <= newPos.Length() * diminishingControl) return;
        shakeAmount = amount;
        shakeTime = time;
        startAmount = newPos * diminishingControl;
        // Enters the rise part-way: a last offset 0.2 long at strength 0.5 gives 0.1, so a request
        // of length 0.4 starts at 0.25.
        percentage = Math.Clamp(startAmount.Length() / amount.Length(), 0f, 1f);
        StopRoutine(running);
        isShaking = true;
        running = StartRoutine(ShakeC());
    }

    IEnumerator ShakeC()
    {
        while (percentage < 1f)
        {
            percentage += Time.Delta / shakeTime;
            Apply();
            yield return null;
        }
        // At exactly 1 the strength is 0, so this last step leaves the object at rest.
        percentage = 1f;
        Apply();
        isShaking = false;
    }

    void Apply()
    {
        var target = shakedObject ?? Transform;
        target.LocalPosition = Vector3.Zero;
        // A triangle: 0.25 gives 0.5, 0.5 gives the full 1, and 0.75 gives 0.5 again.
        var e = percentage < 0.5f ? 2f * percentage : 2f - 2f * percentage;
        diminishingControl = e;
        var rng = Rng.Shared;
        newPos = new Vector3(rng.Range(-e * shakeAmount.X, e * shakeAmount.X), rng.Range(-e * shakeAmount.Y, e * shakeAmount.Y), rng.Range(-e * shakeAmount.Z, e * shakeAmount.Z));
        target.LocalPosition = newPos;
    }
}
