using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>The mission's QTE controller; while a QTE runs the player's own gun and shots stand aside.</summary>
public sealed class QTEManager : Component
{
    public static QTEManager? instance;

    public bool qteActive;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static bool IsActive() => instance.IsAlive && instance!.qteActive;
}
