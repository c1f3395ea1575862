using System.Collections;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Zelvo;

namespace Farlane.KillcamQte;

/// <summary>
/// The orbit of the kill-cam's second cut: it keeps looking at a point on the dying enemy while it turns slowly
/// about its own vertical axis, and it can brake to a stop once.
/// </summary>
public sealed class DinoCameraLook : Component
{
    /// <summary>The last rig made.</summary>
    public static DinoCameraLook? Instance;

    /// <summary>Raised when the rig gets its look target; the first-person camera shake listens.</summary>
    public static EventExtensions.EventDelegate? KillCamStartedEvent;

    /// <summary>Degrees a second; 0 holds the rig still.</summary>
    public float rotateSpeed = 10f;
    public bool clockwiseDirection = true;

    /// <summary>Degrees a second lost each second while braking.</summary>
    public float slowDownSpeed = 20f;
    public bool rotateEnabled = true;
    [Wired] public LookAt? lookAt;
    public Transform? shake;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public override void OnUpdate()
    {
        if (rotateSpeed == 0f) return;
        var delta = TimeSmoother.Instance?.SmoothDeltaTime() ?? Time.Delta;
        Transform.Rotate(new System.Numerics.Vector3(0f, rotateSpeed * (clockwiseDirection ? 1f : -1f) * delta, 0f));
    }

    public void SetLookTarget(Transform target)
    {
        if (lookAt.IsAlive) lookAt!.SetPoint(target);
        if (target.SceneObject.IsAlive) EventExtensions.Fire(KillCamStartedEvent);
    }

    /// <summary>Starts the brake; a rig brakes once.</summary>
    public void OnCollissionDetected()
    {
        if (!rotateEnabled) return;
        StartRoutine(SlowDown);
        rotateEnabled = false;
    }

    public IEnumerator SlowDown()
    {
        while (rotateSpeed > 0f)
        {
            rotateSpeed -= Time.Delta * slowDownSpeed;
            yield return null;
        }
        rotateSpeed = 0f;
    }
}
