using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>The camera's shaker that footsteps and blasts reach by a static call; the newest one answers.</summary>
public sealed class ShakeHelper : Component
{
    public static ShakeHelper? instance;

    public Shake? shake;

    protected override void OnCreated()
    {
        instance = this;
        shake ??= GetComponent<Shake>() ?? SceneObject.Add(new Shake());
        shake.Init(Transform);
    }

    /// <summary>A zero amount shakes nothing, and neither does a shaker whose camera is put away (a cut shows another).</summary>
    public static void ShakeCam(Vector3 amount, float time)
    {
        if (amount.Length() > 0f && instance.IsAlive && instance!.SceneObject.ActiveInHierarchy) instance.shake?.StartShake(time, amount);
    }
}
