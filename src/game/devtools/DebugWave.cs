namespace Farlane.Devtools;

/// <summary>One wave of a test mission: a spawn delay range and its periodic spawns.</summary>
public sealed class DebugWave
{
    public float minSpawnDelay;
    public float maxSpawnDelay;
    public DebugPeriodic spawns = new();

    public string Validate() => spawns.Validate();
}
