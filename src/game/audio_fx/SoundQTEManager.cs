using Farlane.Core;

namespace Farlane.AudioFx;

/// <summary>The QTE's sound signals: its start, the end of its second part and the end of its death part.</summary>
public static class SoundQTEManager
{
    public static EventExtensions.EventDelegate? OnQTEStarted;
    public static EventExtensions.EventDelegate? StartPart2EventEnd;
    public static EventExtensions.EventDelegate? StartDeathQTEEndEvent;
}
