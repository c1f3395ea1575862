using System.Collections;
using System.Numerics;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// A small object pinned to a spot of a skinned zone mesh (a bullet hole, a decal): the spot is a triangle and its
/// weights, so the sticker follows the animated body every frame. It may go by itself after a set time.
/// </summary>
public sealed class HitSticker : Component
{
    public enum StickerOrientation { triangleNormal = 0, customOrientation = 1 }

    public StickerOrientation lookDir;
    public float destroyAfter;
    public SkinnedZoneMesh? skinnedMesh;
    public Vector3 barycentricCoordinate;
    public int triangleIndex;
    public Vector3 lookDirection = Vector3.UnitY;

    public void Load(SkinnedZoneMesh mesh, int triangle, Vector3 barycentric)
    {
        skinnedMesh = mesh;
        triangleIndex = triangle;
        barycentricCoordinate = barycentric;
        if (!mesh.GetPointOnSkinnedMesh(triangle, barycentric, out var face)) return;
        Transform.Position = face!.point;
        Transform.LookAt(face.point + lookDirection);
    }

    public void Load(SkinnedZoneMesh mesh, int triangle, Vector3 barycentric, Vector3 facing)
    {
        lookDirection = facing;
        Load(mesh, triangle, barycentric);
    }

    protected override void OnStart()
    {
        if (destroyAfter > 0f) StartRoutine(DestroyLater());
    }

    public override void OnUpdate()
    {
        if (!skinnedMesh.IsAlive || !skinnedMesh!.GetPointOnSkinnedMesh(triangleIndex, barycentricCoordinate, out var face)) return;
        Transform.Position = face!.point;
        switch (lookDir)
        {
            case StickerOrientation.triangleNormal:
                Transform.LookAt(face.point - face.normal);
                break;
            case StickerOrientation.customOrientation:
                Transform.LookAt(face.point + lookDirection);
                break;
        }
    }

    IEnumerator DestroyLater()
    {
        yield return Wait.Seconds(destroyAfter);
        SceneObject.Destroy();
    }
}
