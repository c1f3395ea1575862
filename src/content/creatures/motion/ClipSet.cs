using System.Collections.Concurrent;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Content.Creatures;

/// <summary>
/// Every clip of one species, made from its body plan and its proportions the first time it is asked for and then
/// shared by all its instances. The travelling clips carry root motion along the creature's heading at a known speed,
/// and their feet stay planted at that speed; the rest stand still on the spot.
/// </summary>
public sealed class ClipSet
{
    /// <summary>Each species' clips are made once, by whichever thread asks first; two species may make theirs side by side.</summary>
    static readonly ConcurrentDictionary<Species, Lazy<ClipSet>> built = new();
    readonly Dictionary<string, AnimationClip> byName = [];

    internal ClipSet(Species species, IReadOnlyList<AnimationClip> clips, float walkSpeed, float runSpeed, float turnRate = 0f)
    {
        Species = species;
        Clips = clips;
        WalkSpeed = walkSpeed;
        RunSpeed = runSpeed;
        TurnRate = turnRate;
        foreach (var clip in clips) byName.Add(clip.Name, clip);
    }

    public Species Species { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }

    /// <summary>Metres a second of the walk's root motion; for a swimmer, of its slow swim.</summary>
    public float WalkSpeed { get; }

    /// <summary>Metres a second of the run's root motion; for a swimmer, of its fast swim.</summary>
    public float RunSpeed { get; }

    /// <summary>Degrees a second of a swimmer's turning clips; 0 for the plans that turn as they walk.</summary>
    public float TurnRate { get; }

    public AnimationClip this[string name] =>
        byName.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"\"{Species.Name}\" has no clip '{name}'.");

    public bool Has(string name) => byName.ContainsKey(name);

    public static ClipSet For(Species species) =>
        built.GetOrAdd(species, static s => new Lazy<ClipSet>(() => Build(s, CreatureTemplates.ModelOf(s)))).Value;

    /// <summary>
    /// Gives a creature a clip player holding every clip of its species, and the receiver of their cues. Nothing plays
    /// until asked, so the creature stands at rest.
    /// </summary>
    public ClipPlayer Equip(SceneObject creature)
    {
        var player = creature.GetComponent<ClipPlayer>() ?? creature.Add(new ClipPlayer());
        foreach (var clip in Clips) player.Add(clip);
        if (creature.GetComponent<CreatureEvents>() is null) creature.Add(new CreatureEvents());
        return player;
    }

    static ClipSet Build(Species species, CreatureModel model) => species.Plan switch
    {
        BodyPlan.Biped => BipedMotion.Build(species, model),
        BodyPlan.Quadruped => QuadrupedMotion.Build(species, model),
        BodyPlan.Humanoid => HumanoidMotion.Build(species, model),
        BodyPlan.Swimmer => SwimmerMotion.Build(species, model),
        _ => throw new ArgumentOutOfRangeException(nameof(species), species.Plan, $"Species \"{species.Name}\" has a body plan with no motion."),
    };
}
