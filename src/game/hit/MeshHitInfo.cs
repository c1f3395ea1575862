using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// One hit. A distance of <see cref="float.MaxValue"/> means none. Records are shared freely (a mesh's scratch, the
/// ray cache), so whoever keeps one past the next query copies it.
/// </summary>
public sealed class MeshHitInfo
{
    public SceneObject? hitObject;
    public Renderer? hitObjectRenderer;
    public Transform? shapeTransform;
    public Vector3 hitPoint;
    public Vector3 hitNormal;
    public float hitDistance = float.MaxValue;
    public Vector3 barycentricCoordinate;
    public Vector2 textureCoordinates;

    /// <summary>The triangle's number in the target's index list (a triple number, not an index position).</summary>
    public int triangleIndex;

    /// <summary>The tag name of the hit triangle, or a collider object's tag.</summary>
    public string zoneTag = "";

    public ObjectType hitObjectType;
    public MeshTarget? meshTarget;

    public MeshHitInfo() { }

    public MeshHitInfo(SceneObject? hitObject, Renderer? hitObjectRenderer, Transform? shapeTransform, Vector3 hitPoint,
        Vector3 hitNormal, float hitDistance, Vector3 barycentricCoordinate, Vector2 textureCoordinates, int triangleIndex,
        string zoneTag, ObjectType hitObjectType, MeshTarget? meshTarget)
    {
        this.hitObject = hitObject;
        this.hitObjectRenderer = hitObjectRenderer;
        this.shapeTransform = shapeTransform;
        this.hitPoint = hitPoint;
        this.hitNormal = hitNormal;
        this.hitDistance = hitDistance;
        this.barycentricCoordinate = barycentricCoordinate;
        this.textureCoordinates = textureCoordinates;
        this.triangleIndex = triangleIndex;
        this.zoneTag = zoneTag;
        this.hitObjectType = hitObjectType;
        this.meshTarget = meshTarget;
    }

    public MeshHitInfo CopyTo()
    {
        var copy = new MeshHitInfo();
        CopyTo(copy);
        return copy;
    }

    public void CopyTo(MeshHitInfo info)
    {
        info.hitObject = hitObject;
        info.hitObjectRenderer = hitObjectRenderer;
        info.shapeTransform = shapeTransform;
        info.hitPoint = hitPoint;
        info.hitNormal = hitNormal;
        info.hitDistance = hitDistance;
        info.barycentricCoordinate = barycentricCoordinate;
        info.textureCoordinates = textureCoordinates;
        info.triangleIndex = triangleIndex;
        info.zoneTag = zoneTag;
        info.hitObjectType = hitObjectType;
        info.meshTarget = meshTarget;
    }

    public void Clear()
    {
        hitObject = null;
        hitObjectRenderer = null;
        shapeTransform = null;
        hitPoint = hitNormal = barycentricCoordinate = Vector3.Zero;
        hitDistance = float.MaxValue;
        textureCoordinates = Vector2.Zero;
        triangleIndex = 0;
        zoneTag = "";
        hitObjectType = ObjectType.SkinnedMesh;
        meshTarget = null;
    }
}
