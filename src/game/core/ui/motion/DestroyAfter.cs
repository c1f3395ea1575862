using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Removes its own object a while after it starts.</summary>
public sealed class DestroyAfter : Component
{
    public float waitTIme = 1f;

    protected override void OnStart() => Invoke(DestroyAfterTime, waitTIme);

    void DestroyAfterTime() => SceneObject.Destroy();
}
