namespace Farlane.Core;

/// <summary>A named moment, as the play-time timer keeps them.</summary>
public sealed class TimeStamp(float timestamp, string name)
{
    public float timestamp = timestamp;
    public string name = name;
}
