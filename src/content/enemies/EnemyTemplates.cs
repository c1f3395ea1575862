/*
 * Registers a template for each enemy a mission can spawn, then builds the object when that
 * template is instantiated. Register pairs a name with a factory and a preparation callback; the
 * factory is Make on land or MakeSwimmer at sea. Both put the controller on a root object and the
 * creature, with its animator, on a child below it. They then fill the controller's fields through
 * Body, Bar, EnemyVoices and, on land, Movement. The controller has to be on the root before Body
 * runs, because Body looks it up there. From then on, Heard passes the cues of the creature's
 * clips to the controller or its voice.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Modelling;
using Farlane.Enemies;
using Farlane.Engine.Animation;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;

namespace Farlane.Content.Enemies;

/// <summary>
/// The enemies as a mission spawns them: "Enemy{model}" and "Enemy{model}Boss" for every land creature, and the
/// zombie's looks "Enemy1_1" to "Enemy1_5". Each wears its creature with zone meshes for the shot, an animator that
/// the controller drives, and the creature's clip cues wired to the controller.
/// </summary>
public static class EnemyTemplates
{
    public const string Prefix = "Enemy";
    public const string BossSuffix = "Boss";

    /// <summary>The HP bar floats this far above the top of the creature, metres.</summary>
    const float BarClearance = 0.6f;

    /// <summary>How far the ground probes stand out from the feet, as a share of the body's length.</summary>
    const float ProbeReach = 0.1f;

    /// <summary>
    /// Builds no enemy itself: the lambdas run when the registry calls them. The tables give 35
    /// names: 12 land and 3 sea models, each plain and boss, and 5 zombie looks.
    /// </summary>
    public static void Register()
    {
        foreach (var (id, species) in EnemyModels.Land)
        {
            var zombie = id == EnemyModels.Zombie;
            // Taken once outside the lambdas, so the boss's factory and its preparation share one
            // species value.
            var boss = species.Boss();
            Templates.Register(Prefix + id, () => Make(Prefix + id, species, zombie), () => CreatureTemplates.Prepare(species));
            Templates.Register(Prefix + id + BossSuffix, () => Make(Prefix + id + BossSuffix, boss, zombie), () => CreatureTemplates.Prepare(boss));
        }
        foreach (var (id, species) in EnemyModels.Sea)
        {
            var boss = species.Boss();
            Templates.Register(Prefix + id, () => MakeSwimmer(Prefix + id, species), () => CreatureTemplates.Prepare(species));
            Templates.Register(Prefix + id + BossSuffix, () => MakeSwimmer(Prefix + id + BossSuffix, boss), () => CreatureTemplates.Prepare(boss));
        }
        for (var look = 0; look < EnemyModels.ZombieLooks.Length; look++)
        {
            // The lambdas must capture these locals and not the loop variable. A for loop has a
            // single "look", which stands at 5 once the loop ends, past the last index of
            // ZombieLooks.
            var species = EnemyModels.ZombieLooks[look];
            // Looks count from 1 in names but from 0 in the array, so index 0, the Walker, becomes
            // "Enemy1_1" and index 4, the Brute, "Enemy1_5".
            var name = $"{Prefix}{EnemyModels.Zombie}_{look + 1}";
            Templates.Register(name, () => Make(name, species, zombie: true), () => CreatureTemplates.Prepare(species));
        }
    }

    /// <summary>
    /// Needs a creature template registered under the species' name. The zombie flag chooses only
    /// the controller type and the voices; hitboxes, movement and HP bar are made alike for all
    /// land enemies.
    /// </summary>
    static SceneObject Make(string name, Species species, bool zombie)
    {
        var root = new SceneObject(name);
        var creature = Templates.Instantiate(species.Name, root.Transform);
        var body = creature.Require<CreatureBody>();
        var model = body.Model!;
        var clips = ClipSet.For(species);
        var controller = root.Add(zombie ? new ZombieController { length = species.Length } : new GroundNavPointEnemyController { length = species.Length });

        var animator = creature.Add(new Animator { Controller = EnemyAnimatorControllers.For(species), UpdateMode = AnimatorUpdateMode.Physics });
        // Each multiplier is a clip's speed divided by the "Speed" value at which the gait blend
        // plays that clip alone. Multiplied by WalkGait or RunGait, it gives the clip's own speed
        // again, so it must change along with the blend's thresholds.
        controller.enemyAnimator = creature.Add(new EnemyAnimatorNew
        {
            animator = animator,
            enemyController = controller,
            walkAnimationMultiplier = clips.WalkSpeed / NavPointEnemyController.WalkGait,
            animationMultiplier = clips.RunSpeed / NavPointEnemyController.RunGait,
        });
        controller.properties = root.Add(Body(root, creature, body));
        controller.em = creature.Add(Movement(creature, model, species, controller));
        // The centre marker is optional; without it the creature's own origin serves.
        controller.dinoCenter = creature.Transform.FindDeep(MarkerNames.Centre) ?? creature.Transform;
        controller.hpBar = Bar(root, model);
        controller.enemySounds = zombie
            ? EnemyVoices.Add(root, controller.enemyAnimator, EnemyVoices.Zombie)
            : EnemyVoices.Add(root, controller.enemyAnimator, EnemyVoices.BySize(species.Length), Sounds.SpeciesVoices.RoarOf(species.Name), species.IsBoss);
        creature.Require<CreatureEvents>().Heard += (cue, value) => Heard(controller, cue, value);
        return root;
    }

    /// <summary>The HP bar, over the highest point of the creature at rest.</summary>
    static Farlane.HudMenus.HPBar Bar(SceneObject root, CreatureModel model)
    {
        var bar = Templates.Instantiate(Hud.HudTemplates.HPBar, root.Transform);
        // Taken from the mesh's bounds, so the height ignores animation: a creature 2.4 m tall has
        // its bar at 3 m. The bar hangs on the root, so moving or tilting the creature below it
        // leaves the bar in place.
        var top = model.Mesh.Bounds.Max.Y;
        bar.Transform.LocalPosition = new Vector3(0f, top + BarClearance, 0f);
        return bar.Require<Farlane.HudMenus.HPBar>();
    }

    /// <summary>
    /// Differs from Make in having no terrain follower and no gait multipliers, as the swimmers'
    /// state machine cruises on a single stroke clip.
    /// </summary>
    static SceneObject MakeSwimmer(string name, Species species)
    {
        var root = new SceneObject(name);
        var creature = Templates.Instantiate(species.Name, root.Transform);
        var body = creature.Require<CreatureBody>();
        var controller = root.Add(new UnderwaterNavPointEnemyController { length = species.Length, isUnderwater = true });
        var animator = creature.Add(new Animator { Controller = EnemyAnimatorControllers.For(species), UpdateMode = AnimatorUpdateMode.Physics });
        controller.enemyAnimator = creature.Add(new EnemyAnimatorNew { animator = animator, enemyController = controller });
        controller.properties = root.Add(Body(root, creature, body));
        controller.dinoCenter = creature.Transform.FindDeep(MarkerNames.Centre) ?? creature.Transform;
        // All four fall triggers of a swimmer play this one clip, so the length is read from it
        // and follows any change to the clip.
        controller.deathMoveParameters.leftDeadLength = ClipSet.For(species)[ClipNames.Death].Length;
        controller.hpBar = Bar(root, body.Model!);
        controller.enemySounds = EnemyVoices.Add(root, controller.enemyAnimator, EnemyVoices.Underwater);
        creature.Require<CreatureEvents>().Heard += (cue, value) => Heard(controller, cue, value);
        return root;
    }

    /// <summary>What the creature's clips tell its controller.</summary>
    static void Heard(NavPointEnemyController controller, CreatureCue cue, float value)
    {
        // The two death cues go to the controller whether or not the enemy still has its sounds;
        // the others are dropped once the sounds are gone.
        if (cue == CreatureCue.DestroyDino) controller.DestroyDino();
        else if (cue == CreatureCue.DeathSound) controller.DeathSound();
        else if (controller.enemySounds.IsAlive) EnemyVoices.Heard(controller.enemySounds!, cue, value);
    }

    /// <summary>
    /// Expects a direct child "Skin" on the creature, and the controller already on the root for
    /// the view check.
    /// </summary>
    static EnemyProperties Body(SceneObject root, SceneObject creature, CreatureBody body)
    {
        var skinObject = creature.Transform.Find("Skin")!.SceneObject;
        var skin = skinObject.Add(new SkinnedZoneMesh
        {
            renderComponent = skinObject.Require<SkinnedMeshRenderer>(),
            rootTransform = root.Transform,
        });
        // The skin tells the enemy when it leaves the view and comes back.
        skinObject.Add(new ObjectRenderDisabler { enemyController = root.GetComponent<NavPointEnemyController>() });
        // Tags are added in the order of the model's zones, so the two lists match index by index.
        foreach (var zone in body.Model!.Zones) skin.trianglesTags.Add(TagOf(zone));
        var properties = new EnemyProperties { skinnedMeshHitbox = skin };
        foreach (var organ in body.Organs)
        {
            var renderer = organ.SceneObject.Require<MeshRenderer>();
            var zone = OrganZone(organ.SceneObject.Name);
            var mesh = organ.SceneObject.Add(new RigidZoneMesh
            {
                renderComponent = renderer,
                rootTransform = root.Transform,
                hitboxType = zone,
            });
            // An organ is one zone throughout, so each triangle repeats the same tag: 120
            // triangles give 120 equal entries. The tag is looked up by the enum member's name, so
            // renaming a HitBoxType member changes the lookup.
            mesh.trianglesTags = [.. Enumerable.Repeat(MeshRegistry.TagId(zone.ToString()), renderer.Mesh!.TriangleCount)];
            properties.organHitboxes.Add(mesh);
            // Lungs are the default case, which holds while OrganZone returns just three zones; a
            // new organ needs its own case here too.
            properties.organs[zone switch { HitBoxType.BrainShot => EnemyProperties.BrainOrgan, HitBoxType.HeartShot => EnemyProperties.HeartOrgan, _ => EnemyProperties.LungOrgan }] = renderer;
        }
        // Must follow the loop that fills the organs. The order is head, brain, heart, lungs, and
        // a missing one stays as null so that the others keep their index.
        properties.hitboxFocusPoints =
        [
            creature.Transform.FindDeep(MarkerNames.FocusHead),
            properties.organs[EnemyProperties.BrainOrgan]?.Transform,
            properties.organs[EnemyProperties.HeartOrgan]?.Transform,
            properties.organs[EnemyProperties.LungOrgan]?.Transform,
        ];
        return properties;
    }

    /// <summary>The terrain follower with a probe before, behind and to each side of the feet.</summary>
    static EnemyMovement Movement(SceneObject creature, CreatureModel model, Species species, NavPointEnemyController controller)
    {
        // Height is dropped so that the probes start level with the creature's origin.
        Vector3 At(string marker) => Array.Find(model.Markers, m => m.Name == marker).Position with { Y = 0f };
        var frontLeft = At(MarkerNames.GroundFrontLeft);
        var frontRight = At(MarkerNames.GroundFrontRight);
        var backLeft = At(MarkerNames.GroundBackLeft);
        var backRight = At(MarkerNames.GroundBackRight);
        var reach = ProbeReach * species.Length;
        Transform Probe(string name, Vector3 position)
        {
            var probe = new SceneObject(name, creature.Transform);
            probe.Transform.LocalPosition = position;
            return probe.Transform;
        }
        // Each probe starts midway between two feet and moves outwards by the reach. With front
        // feet at x -0.5 and 0.5, z 2, and a length of 8, the reach is 0.8 and the front probe
        // stands at x 0, z 2.8. Front is +Z and right is +X.
        return new EnemyMovement
        {
            GC = controller,
            Rotation = creature.Transform,
            Front = Probe("Probe.Front", (frontLeft + frontRight) * 0.5f + Vector3.UnitZ * reach),
            Back = Probe("Probe.Back", (backLeft + backRight) * 0.5f - Vector3.UnitZ * reach),
            Left = Probe("Probe.Left", (frontLeft + backLeft) * 0.5f - Vector3.UnitX * reach),
            Right = Probe("Probe.Right", (frontRight + backRight) * 0.5f + Vector3.UnitX * reach),
        };
    }

    static int TagOf(Zone zone) => zone switch
    {
        Zone.Body => MeshRegistry.BODY_TAG,
        Zone.Head => MeshRegistry.HEAD_TAG,
        _ => MeshTarget.SkippedTag,
    };

    /// <summary>
    /// An unknown organ name throws while the enemy is being built, before any shot can meet an
    /// organ without a zone.
    /// </summary>
    static HitBoxType OrganZone(string name) => name switch
    {
        MarkerNames.Brain => HitBoxType.BrainShot,
        MarkerNames.Heart => HitBoxType.HeartShot,
        MarkerNames.Lungs => HitBoxType.LungShot,
        _ => throw new ArgumentException($"\"{name}\" is no organ that a shot can strike."),
    };
}
