namespace Farlane.Content.Modelling;

/// <summary>What a hit on a triangle means: the body, the head, or a part where a shot counts for nothing.</summary>
public enum Zone : byte
{
    Body,
    Head,
    Skipped,
}
