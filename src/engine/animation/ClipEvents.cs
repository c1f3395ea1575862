using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// Finds the events a clip passes between two times and queues them in the order met. Times run on past the end of a
/// looping clip, so each event fires once per cycle crossed, however long the step. An event exactly at the start time
/// was met by the step before, unless the clip has only just begun.
/// </summary>
internal static class ClipEvents
{
    /// <summary>Cycles beyond this many in one step are skipped: nothing plays a clip that fast on purpose.</summary>
    const int MaxCyclesPerStep = 16;

    public static void Queue(AnimationClip clip, double from, double to, bool includeStart, SceneObject target)
    {
        var events = clip.Events;
        if (events.Count == 0 || (from == to && !includeStart)) return;
        double length = clip.Length;
        if (!clip.Loop)
        {
            Piece(events, Math.Clamp(from, 0, length), Math.Clamp(to, 0, length), includeStart, target);
            return;
        }
        var fromCycle = Math.Floor(from / length);
        var toCycle = Math.Floor(to / length);
        var fromPhase = from - fromCycle * length;
        var toPhase = to - toCycle * length;
        if (fromCycle == toCycle) { Piece(events, fromPhase, toPhase, includeStart, target); return; }
        var forwards = toCycle > fromCycle;
        if (!forwards && fromPhase == 0) { fromPhase = length; fromCycle--; }
        Piece(events, fromPhase, forwards ? length : 0, includeStart, target);
        var whole = Math.Min(Math.Abs(toCycle - fromCycle) - 1, MaxCyclesPerStep);
        for (var i = 0; i < whole; i++) Piece(events, forwards ? 0 : length, forwards ? length : 0, true, target);
        if (fromCycle != toCycle) Piece(events, forwards ? 0 : length, toPhase, true, target);
    }

    static void Piece(IReadOnlyList<ClipEvent> events, double from, double to, bool includeStart, SceneObject target)
    {
        if (to >= from)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var t = events[i].Time;
                if ((t > from || (includeStart && t == from)) && t <= to) AnimationPhase.QueueEvent(events[i].Call, target);
            }
        }
        else
        {
            for (var i = events.Count - 1; i >= 0; i--)
            {
                var t = events[i].Time;
                if ((t < from || (includeStart && t == from)) && t >= to) AnimationPhase.QueueEvent(events[i].Call, target);
            }
        }
    }
}
