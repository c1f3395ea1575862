using System.Globalization;
using System.Text;

namespace Farlane.Devtools;

/// <summary>All spawns of a test mission: its targets, idle spawns and waves.</summary>
public sealed class DebugLevelSpawn
{
    public string targetsID = "";
    public float delayBeetweenWaves;
    public DebugSingle idleSpawns = new();
    public DebugWave[] waves = [];

    /// <summary>Empty when the description is sound; otherwise every problem found, in order.</summary>
    public string Validate()
    {
        var report = new StringBuilder();
        if (targetsID.Length == 0) report.Append("targets is empty");
        if (targetsID.Contains(';')) report.Append("Use | not ; to separate in targetsID");
        report.Append(idleSpawns.Validate());
        for (var i = 0; i < waves.Length; i++)
        {
            var text = waves[i].Validate();
            if (text.Length > 0) report.Append("Wave ").Append(i.ToString(CultureInfo.InvariantCulture)).Append('\n').Append(text).Append('\n');
        }
        return report.ToString();
    }
}
