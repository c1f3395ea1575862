using System.Globalization;

namespace Farlane.Devtools;

/// <summary>
/// Single route spawns of a test mission as a developer types them: per route, separated by ';', the enemy ids
/// separated by '|', optional speed overrides and alert flags. Validation checks that every list names each route.
/// </summary>
public class DebugSingle
{
    protected const char RouteSeparator = ';';

    public string routes = "";
    public string enemyIds = "";
    public string normalSpeedMod = "";
    public string alertSpeedMod = "";
    public string isAlerted = "";

    public static bool AllEqual<T>(T[]? values)
    {
        if (values is null || values.Length == 0) return true;
        foreach (var value in values)
            if (!EqualityComparer<T>.Default.Equals(value, values[0])) return false;
        return true;
    }

    /// <summary>Empty when every list has one entry per route; otherwise the counts found.</summary>
    public virtual string Validate()
    {
        var r = Count(routes);
        var e = Count(enemyIds);
        var n = Count(normalSpeedMod) is var normal and > 0 ? normal : r;
        var a = Count(alertSpeedMod) is var alert and > 0 ? alert : n;
        var i = Count(isAlerted) is var alerted and > 0 ? alerted : r;
        if (AllEqual([r, e, n, a, i])) return "";
        return string.Format(CultureInfo.InvariantCulture,
            "Different route count in DebugSingle route {0}, enemy {1}, normalSPD {2}, alertSPD {3}, isAlertedCount {4}", r, e, n, a, i);
    }

    /// <summary>The number of ';' entries, empty ones dropped.</summary>
    protected static int Count(string? list) =>
        string.IsNullOrEmpty(list) ? 0 : list.Split(RouteSeparator, StringSplitOptions.RemoveEmptyEntries).Length;
}
