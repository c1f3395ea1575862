using System.Collections;
using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// A rendered mesh whose real triangles answer ray, sphere and overlap queries, each triangle carrying a zone tag. The
/// skinned body and the rigid organs derive from it; the registry runs the queries over every registered target.
/// The defaults of the query contract answer "nothing here".
/// </summary>
public abstract partial class MeshTarget : Component
{
    /// <summary>Tag id of triangles that ray and sphere-sweep queries pass through.</summary>
    public const int SkippedTag = 1;

    public bool excludeFromSystem;
    public WhatToTransform transformThe;
    public bool bTransformOnce = true;
    public bool bTransformed;
    public ObjectType objectType;
    public bool useLODMesh;
    public Mesh? LODMesh;
    public Renderer? renderComponent;
    public Transform? rootTransform;
    public bool initialized;
    public string groupID = "default";
    public bool toProcess;
    public List<int> trianglesTags = [];
    public bool bHasUVs;
    public bool aabbIntersectionTest = true;
    public ObjectMemory oM = new();
    public bool bActiveAndEnabled = true;
    public Vector3 v0, v1, v2;
    public float d00, d01, d11, d20, d21, denom;

    /// <summary>The body zone that a rigid target stands for.</summary>
    public HitBoxType hitboxType;

    /// <summary>The enemy whose body this mesh is; none for a mesh of the scene.</summary>
    public Farlane.Enemies.NavPointEnemyController? enemyController;

    public bool IsActiveAndEnabledTarget { get => bActiveAndEnabled; set => bActiveAndEnabled = value; }
    public bool ToProcess { get => toProcess; set => toProcess = value; }
    public bool TestAABB { get => aabbIntersectionTest; set => aabbIntersectionTest = value; }
    public bool TransformOnce { get => bTransformOnce; set => bTransformOnce = value; }
    public WhatToTransform whatToTransform { get => transformThe; set => transformThe = value; }

    /// <summary>Replaces the tags of a skinned or rigid target; a target of any other kind keeps its own.</summary>
    public List<int> TrianglesTags
    {
        get => trianglesTags;
        set
        {
            if (objectType is not (ObjectType.SkinnedMesh or ObjectType.RigidMesh)) return;
            trianglesTags.Clear();
            trianglesTags.AddRange(value);
        }
    }

    public virtual void PreProcessRCMT(HitRay ray, float distance) { }
    public virtual void RayCastRCMT(HitRay ray, float distance) { }
    public virtual bool PostProcessRCMT(ref MeshHitInfo hitInfo) => false;
    public virtual void PreProcessSCMT(float radius, Vector3 oldPosition, Vector3 currentPosition) { }
    public virtual void SphereCastMT(float radius, Vector3 oldPosition, Vector3 currentPosition) { }
    public virtual bool PostProcessSCMT(ref MeshHitInfo hitInfo) => false;
    public virtual bool RayCast(HitRay ray, float distance, ref MeshHitInfo hitInfo) => false;
    public virtual bool RayCastMultiHit(HitRay ray, float distance, Dictionary<int, MeshHitInfo> hitInfos) => false;
    public virtual bool SphereCast(float radius, Vector3 oldPosition, Vector3 currentPosition, ref MeshHitInfo hitInfo) => false;
    public virtual void OverlapSphere(Vector3 sphereCenter, float sphereRadius, List<MeshTarget> overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh) { }
    public virtual void OverlapBox(OBB obb, Quaternion boxOrientation, List<MeshTarget> overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh) { }

    public virtual bool GetClosestBone(int triangleID, Vector3 baryCentriCoords, out Transform? bone)
    {
        bone = null;
        return false;
    }

    public virtual bool GetPointOnSkinnedMesh(int triangleID, Vector3 baryCentriCoords, out SurfacePoint? face)
    {
        face = null;
        return false;
    }

    public virtual void GetTrianglesFromTag(int tagID, out Vector3[]? vertices, out int[]? triangles, out Vector2[]? uvs, out Vector3[]? normals)
    {
        vertices = null;
        triangles = null;
        uvs = null;
        normals = null;
    }

    public virtual float GetHitMod(HitBoxType hitType) => 1f;
    public virtual int GetBonusGold(HitBoxType hitType) => 0;

    public void ExcludeObject(bool exclude) => excludeFromSystem = exclude;

    public void RemoveComponent() => Destroy();

    /// <summary>Lets the next frame pose the mesh again: waits for the end of this frame, then clears the mark.</summary>
    public IEnumerator ResetTransform()
    {
        yield return Wait.EndOfFrame;
        bTransformed = false;
    }

    /// <summary>Whether both this target's object and its root's object take part in the scene.</summary>
    public bool InActiveHierarchy => SceneObject.ActiveInHierarchy && rootTransform is { } root && root.SceneObject.ActiveInHierarchy;

    /// <summary>The enemy is the one on the root that hits report; a target without a root is refused by its set-up.</summary>
    protected override void OnCreated()
    {
        if (rootTransform is { } root) enemyController = root.SceneObject.GetComponent<Farlane.Enemies.NavPointEnemyController>();
    }

    protected override void OnEnabled() => bActiveAndEnabled = true;

    /// <summary>
    /// Leaving the scene ends the routine that would have cleared <see cref="bTransformed"/>, so the mark goes here:
    /// a pooled enemy must not come back with the pose of its last life frozen into its queries.
    /// </summary>
    protected override void OnDisabled()
    {
        bActiveAndEnabled = false;
        bTransformed = false;
    }

    protected override void OnDestroyed() => MeshRegistry.Remove(this);

    /// <summary>The world matrix of a renderer's position and rotation, at unit scale.</summary>
    protected static Matrix4x4 Placement(Transform transform) =>
        Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position);

    protected static Matrix4x4 Inverse(in Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The matrix that carries normals as <paramref name="m"/> carries points: the transpose of its inverse.</summary>
    protected static Matrix4x4 NormalMatrix(in Matrix4x4 m) => Matrix4x4.Transpose(Inverse(m));
}
