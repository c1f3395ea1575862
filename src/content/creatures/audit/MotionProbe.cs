/*
 * Puts one creature into the scene and holds it still at chosen moments of its clips, so that
 * checks can measure bones and skin. The constructor builds the instance and its player; after
 * that, a call to Pose comes before each reading of Bone or LowestSkin, which see only the current
 * pose. The caller owns the instance and destroys Creature when done.
 */
using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Animation;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Creatures;

/// <summary>A creature instance with its clips, posed at chosen times through its own clip player, and what can be read off it.</summary>
public sealed class MotionProbe
{
    public MotionProbe(Species species)
    {
        // Instantiate looks the template up by name, so registration has to come first.
        if (!Templates.Exists(species.Name)) CreatureTemplates.Register();
        Species = species;
        Set = ClipSet.For(species);
        Creature = Templates.Instantiate(species.Name);
        Player = Set.Equip(Creature);
        Body = Creature.Require<CreatureBody>();
        Skin = Creature.Transform.Find("Skin")!.SceneObject.Require<SkinnedMeshRenderer>();
    }

    public Species Species { get; }
    public ClipSet Set { get; }
    public SceneObject Creature { get; }
    public ClipPlayer Player { get; }
    public CreatureBody Body { get; }
    public SkinnedMeshRenderer Skin { get; }
    public Skeleton Skeleton => Body.Model!.Skeleton;

    public static IEnumerable<Species> Walkers => Bestiary.All.Where(s => s.Plan != BodyPlan.Swimmer);

    /// <summary>The bones whose origin stays put while a foot bears weight: the ball of a toed foot, the ankle over a pad.</summary>
    public static string[] PlantedBones(BodyPlan plan) => plan == BodyPlan.Quadruped
        ? ["Foot.L", "Foot.R", "Hand.L", "Hand.R"]
        : ["Toes.L", "Toes.R"];

    public static bool IsDeath(AnimationClip clip) =>
        clip.Name is ClipNames.DieLeft or ClipNames.DieRight or ClipNames.DeadFront or ClipNames.DeadGeneric or ClipNames.Death;

    /// <summary>
    /// Speed 0 holds the frame. Time is in seconds and becomes a share of the clip: 0.5 into a 2
    /// second clip plays at 0.25. The length must not be zero.
    /// </summary>
    public void Pose(AnimationClip clip, float time) => Player.Play(clip.Name, speed: 0f, normalizedTime: time / clip.Length);

    /// <summary>
    /// Relies on Body.Bones keeping the skeleton's order.
    /// </summary>
    public Transform Bone(string name) => Body.Bones[Skeleton.IndexOf(name)];

    /// <summary>
    /// Read from the model's skeleton, so posing does not change it.
    /// </summary>
    public Vector3 RestPosition(string bone) => Skeleton[Skeleton.IndexOf(bone)].Position;

    public float LowestSkin()
    {
        var baked = new Mesh("probe");
        Skin.BakeMesh(baked, worldSpace: true);
        // Stays the result if the mesh has no vertices.
        var lowest = float.MaxValue;
        foreach (var p in baked.Positions) lowest = MathF.Min(lowest, p.Y);
        return lowest;
    }

    /// <summary>
    /// Evaluated lazily, so a foreign event throws during enumeration, not at the call.
    /// </summary>
    public static IEnumerable<(float Time, CreatureCue Cue, float Strength)> Cues(AnimationClip clip) =>
        clip.Events.Select(e => e.Call.Target is CueCall call ? (e.Time, call.Cue, call.Strength) : throw new InvalidOperationException($"Clip '{clip.Name}' has an event that is no cue."));
}
