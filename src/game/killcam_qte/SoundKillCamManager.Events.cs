using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>The kill-cam's sound signals that the game's sound players follow.</summary>
public sealed partial class SoundKillCamManager : Component
{
    public static EventExtensions.EventDelegate? InitEvent;
    public static EventExtensions.EventDelegate? StartKillCamEvent;
    public static EventExtensions.EventDelegate? EndKillCamEvent;
}
