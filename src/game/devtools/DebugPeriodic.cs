/*
 * Checks that the per-route lists of a periodic spawn agree in length, giving an empty text when
 * they do and one line of counts when not.
 */
using System.Globalization;

namespace Farlane.Devtools;

/// <summary>Periodic spawns of a wave: the single spawn lists plus spawn limits and spawn-at-start flags per route.</summary>
public sealed class DebugPeriodic : DebugSingle
{
    public string spawnLimit = "";
    public string spawnOnStart = "";

    public override string Validate()
    {
        var r = Count(routes);
        var e = Count(enemyIds);
        // A count of zero takes the route count, so with 3 routes it passes as 3; spawnLimit and
        // spawnOnStart get no such fallback.
        var n = Count(normalSpeedMod) is var normal and > 0 ? normal : r;
        var a = Count(alertSpeedMod) is var alert and > 0 ? alert : r;
        var l = Count(spawnLimit);
        var s = Count(spawnOnStart);
        var i = Count(isAlerted) is var alerted and > 0 ? alerted : r;
        if (AllEqual([r, e, n, a, l, s, i])) return "";
        return string.Format(CultureInfo.InvariantCulture,
            "Different route count in DebugPeriodic route {0}, enemy {1}, normalSPD {2}, alertSPD {3}, spawnLimit {4}, spawnOnStartCount {5}, isAlertedCount {6}\n",
            r, e, n, a, l, s, i);
    }
}
