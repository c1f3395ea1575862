namespace Farlane.Hit;

/// <summary>One answer of the registry's per-frame ray cache; <see cref="hitInfos"/> is none for a stored miss.</summary>
public readonly struct CachedObjects(HitRay ray, float distance, bool ignoreColliders, MeshHitInfo[]? hitInfos, string[] groupdIDs)
{
    public readonly HitRay ray = ray;
    public readonly float distance = distance;
    public readonly bool ignoreColliders = ignoreColliders;
    public readonly MeshHitInfo[]? hitInfos = hitInfos;
    public readonly string[] groupdIDs = groupdIDs;
}
