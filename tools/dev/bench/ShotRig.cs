using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Modelling;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Dev;

/// <summary>
/// Creatures from the content wearing their zone meshes as an enemy would: the skin tagged by the model's zones, each
/// organ tagged with its own zone. For the shot benchmark and the hit tests; the enemies' own set-up does this in play.
/// </summary>
public static class ShotRig
{
    /// <summary>The largest turn, in degrees, that a random pose gives a bone about each axis.</summary>
    public const float PoseDegrees = 25f;

    public static MeshRegistry EnsureRegistry() =>
        MeshRegistry.Instance ?? new SceneObject("Mesh registry").Add(new MeshRegistry());

    /// <summary>A creature at <paramref name="position"/>, turned by <paramref name="yaw"/>; its targets register at the next step.</summary>
    public static ShotTarget Spawn(Species species, Vector3 position, float yaw, int hp, int enemyId = 2)
    {
        EnsureRegistry();
        var root = Templates.Instantiate(species.Name);
        root.Transform.SetPose(position, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0));
        var body = root.Require<CreatureBody>();
        var skinObject = root.Transform.Find("Skin")!.SceneObject;
        var skin = skinObject.Add(new SkinnedZoneMesh { renderComponent = skinObject.Require<Farlane.Engine.Rendering.SkinnedMeshRenderer>(), rootTransform = root.Transform });
        var tags = new List<int>(body.Model!.Zones.Length);
        foreach (var zone in body.Model.Zones) tags.Add(TagOf(zone));
        skin.trianglesTags = tags;
        var meshes = new List<MeshTarget> { skin };
        foreach (var organ in body.Organs)
        {
            var renderer = organ.SceneObject.Require<Farlane.Engine.Rendering.MeshRenderer>();
            var zone = OrganZone(organ.SceneObject.Name);
            var mesh = organ.SceneObject.Add(new RigidZoneMesh { renderComponent = renderer, rootTransform = root.Transform, hitboxType = zone });
            mesh.trianglesTags = [.. Enumerable.Repeat(MeshRegistry.TagId(zone.ToString()), renderer.Mesh!.TriangleCount)];
            meshes.Add(mesh);
        }
        if (!root.ActiveSelf) root.SetActive(true);
        return new ShotTarget(new Enemy { id = enemyId, hp = hp }, [.. meshes]);
    }

    public static int TagOf(Zone zone) => zone switch
    {
        Zone.Body => MeshRegistry.BODY_TAG,
        Zone.Head => MeshRegistry.HEAD_TAG,
        _ => MeshTarget.SkippedTag,
    };

    public static HitBoxType OrganZone(string name) => name switch
    {
        MarkerNames.Brain => HitBoxType.BrainShot,
        MarkerNames.Heart => HitBoxType.HeartShot,
        MarkerNames.Lungs => HitBoxType.LungShot,
        _ => throw new ArgumentException($"\"{name}\" is no organ that a shot can strike."),
    };

    /// <summary>The bones' local rotations as they stand, to pose from.</summary>
    public static Quaternion[] RestPose(CreatureBody body) => [.. body.Bones.Select(b => b.LocalRotation)];

    /// <summary>Turns every bone but the root a little about each axis, away from its rest rotation.</summary>
    public static void Pose(CreatureBody body, Quaternion[] rest, Rng rng)
    {
        for (var b = 1; b < body.Bones.Length; b++)
            body.Bones[b].LocalRotation = rest[b] * Quaternion.CreateFromYawPitchRoll(Angle(rng), Angle(rng), Angle(rng));
    }

    static float Angle(Rng rng) => rng.Range(-PoseDegrees, PoseDegrees) * MathF.PI / 180f;
}
