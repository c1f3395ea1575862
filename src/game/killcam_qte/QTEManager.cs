using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// The quick-time event of a predator that reaches the player. While one runs the rifle, the zoom and the enemy HUD
/// hold back; when a won one gives control back, <see cref="onQTEEnded"/> tells them to carry on.
/// </summary>
public sealed class QTEManager : Component
{
    /// <summary>The mission's manager.</summary>
    public static QTEManager? instance;

    /// <summary>Raised when a predator's QTE begins.</summary>
    public static EventExtensions.EventDelegate? onQTEStarted;

    /// <summary>Raised when a won QTE hands play back; a lost one ends the mission instead.</summary>
    public static EventExtensions.EventDelegate? onQTEEnded;

    /// <summary>From the start of a QTE until play resumes or the mission is lost.</summary>
    public bool qteActive;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Whether a QTE is running; never while the mission has no manager.</summary>
    public static bool IsActive() => instance.IsAlive && instance!.qteActive;
}
