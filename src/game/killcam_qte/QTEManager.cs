using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>The QTE kill sequence of a predator that reached the player.</summary>
public sealed class QTEManager : Component
{
    public static QTEManager? instance;

    public static event EventExtensions.EventDelegate? onQTEStarted;
    public static event EventExtensions.EventDelegate? onQTEEnded;

    public bool qteActive;

    public static bool IsActive() => instance.IsAlive && instance!.qteActive;

    internal static void RaiseStarted() => EventExtensions.Fire(onQTEStarted);

    internal static void RaiseEnded() => EventExtensions.Fire(onQTEEnded);
}
