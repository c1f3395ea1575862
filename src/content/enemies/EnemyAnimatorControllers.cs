using Farlane.Content.Creatures;
using Farlane.Enemies;
using Farlane.Engine.Animation;
using Farlane.Missions;

namespace Farlane.Content.Enemies;

/// <summary>
/// The land enemies' state machine, one per species. The gait blends idle, walk and run on "Speed", every state plays
/// at "TimeScale", a shot's flinch and fall come by trigger, and "Dead" alone, as the QTE's kill sets it, lays the
/// body down without the clip that clears corpses.
/// </summary>
public static class EnemyAnimatorControllers
{
    public const string Idle = "Idle";
    public const string Locomotion = "Locomotion";
    public const string Attack = "Attack";
    public const string Alert = "Alert";
    public const string Dead = "Dead";
    public const string BossRoar = "Boss roar";
    public const string BossWalkIn = "Boss walk-in";

    const float GaitFade = 0.25f;
    const float FlinchFade = 0.1f;
    const float DeathFade = 0.15f;
    const float BackFromFlinch = 0.85f;

    static readonly Dictionary<Species, AnimatorController> built = [];
    static readonly Lock building = new();

    public static AnimatorController For(Species species)
    {
        lock (building)
        {
            if (!built.TryGetValue(species, out var controller))
                built[species] = controller = species.Plan == BodyPlan.Swimmer ? Swimmer(species, ClipSet.For(species)) : Build(species, ClipSet.For(species));
            return controller;
        }
    }

    static AnimatorController Build(Species species, ClipSet clips)
    {
        var c = new AnimatorController(species.Name + " enemy");
        c.AddFloat(EnemyAnimatorNew.SpeedFloat);
        c.AddFloat(EnemyAnimatorNew.TimeScaleFloat, 1f);
        foreach (var trigger in new[] { EnemyAnimatorNew.MoveTrigger, EnemyAnimatorNew.HitLeftTrigger, EnemyAnimatorNew.HitRightTrigger, Alert, Attack, GroundNavPointEnemyController.AttackAnimationOnTrigger,
                     EnemyAnimatorNew.DieLeftTrigger, EnemyAnimatorNew.DieRightTrigger, EnemyAnimatorNew.DeadFrontTrigger, EnemyAnimatorNew.DeadGenericTrigger })
            c.AddTrigger(trigger);
        c.AddBool(EnemyAnimatorNew.DeadBool);
        c.AddBool(BossMapLoader.RoarBool);

        var idle = State(c, Idle, clips[ClipNames.Idle]);
        c.DefaultState = idle;
        // A boss's intro: it roars where it stands, then walks on at its own pace until the hunt takes over.
        var roar = State(c, BossRoar, clips[ClipNames.Roar]);
        var walkIn = State(c, BossWalkIn, clips[ClipNames.Walk]);
        idle.To(roar).WhenTrue(BossMapLoader.RoarBool).Fade(GaitFade);
        roar.To(walkIn).AtExitTime(BackFromFlinch).Fade(GaitFade);
        var gait = c.AddState(Locomotion, new BlendTree1D(EnemyAnimatorNew.SpeedFloat, [.. Gaits(clips)])).SpeedFrom(EnemyAnimatorNew.TimeScaleFloat);
        idle.To(gait).WhenTrue(EnemyAnimatorNew.MoveTrigger).Fade(GaitFade);
        var living = new List<AnimatorState> { idle, gait };

        foreach (var (trigger, clip) in new[] { (EnemyAnimatorNew.HitLeftTrigger, ClipNames.HitLeft), (EnemyAnimatorNew.HitRightTrigger, ClipNames.HitRight),
                     (Alert, ClipNames.Alert), (Attack, ClipNames.Attack) })
        {
            if (!clips.Has(clip)) continue;
            var state = State(c, clip, clips[clip]);
            gait.To(state).WhenTrue(trigger).Fade(FlinchFade);
            idle.To(state).WhenTrue(trigger).Fade(FlinchFade);
            state.To(gait).AtExitTime(BackFromFlinch).Fade(GaitFade);
            living.Add(state);
        }

        // The shot's falls cut in from anywhere; each clip clears its corpse late in its fall.
        var fallback = clips.Has(ClipNames.DieLeft) ? ClipNames.DieLeft : ClipNames.DeadGeneric;
        foreach (var (trigger, clip) in new[] { (EnemyAnimatorNew.DieLeftTrigger, ClipNames.DieLeft), (EnemyAnimatorNew.DieRightTrigger, ClipNames.DieRight),
                     (EnemyAnimatorNew.DeadFrontTrigger, ClipNames.DeadFront), (EnemyAnimatorNew.DeadGenericTrigger, ClipNames.DeadGeneric) })
        {
            var fall = State(c, trigger, clips[clips.Has(clip) ? clip : fallback]);
            c.FromAnyState(fall).WhenTrue(trigger).Fade(DeathFade);
        }

        // "Dead" with no fall asked for: only the living states lead here, so it never cuts into a fall under way.
        var dead = State(c, Dead, clips[ClipNames.Dead]);
        foreach (var state in living) state.To(dead).WhenTrue(EnemyAnimatorNew.DeadBool).Fade(DeathFade);
        return c;
    }

    /// <summary>
    /// Standing, walking and running on "Speed", with the paces between walk and run where the plan has them, each at
    /// its share of the way, so no blend lays a walking foot over a running one.
    /// </summary>
    static IEnumerable<(float, AnimationClip)> Gaits(ClipSet clips)
    {
        yield return (0f, clips[ClipNames.Idle]);
        yield return (NavPointEnemyController.WalkGait, clips[ClipNames.Walk]);
        for (var i = 0; i < ClipNames.Paces.Length; i++)
            if (clips.Has(ClipNames.Paces[i]))
                yield return (NavPointEnemyController.WalkGait + (NavPointEnemyController.RunGait - NavPointEnemyController.WalkGait) * Creatures.Locomotion.PaceShare(i), clips[ClipNames.Paces[i]]);
        yield return (NavPointEnemyController.RunGait, clips[ClipNames.Run]);
    }

    /// <summary>
    /// The sea's creatures cruise in one stroke, bite on "Attack", flinch on either hit, and roll over and sink on any
    /// fall; "Dead" alone sinks them without the clip that clears corpses.
    /// </summary>
    static AnimatorController Swimmer(Species species, ClipSet clips)
    {
        var c = new AnimatorController(species.Name + " enemy");
        c.AddFloat(EnemyAnimatorNew.SpeedFloat);
        c.AddFloat(EnemyAnimatorNew.TimeScaleFloat, 1f);
        foreach (var trigger in new[] { EnemyAnimatorNew.MoveTrigger, EnemyAnimatorNew.HitLeftTrigger, EnemyAnimatorNew.HitRightTrigger, Attack,
                     GroundNavPointEnemyController.AttackAnimationOnTrigger, EnemyAnimatorNew.DieLeftTrigger, EnemyAnimatorNew.DieRightTrigger,
                     EnemyAnimatorNew.DeadFrontTrigger, EnemyAnimatorNew.DeadGenericTrigger })
            c.AddTrigger(trigger);
        c.AddBool(EnemyAnimatorNew.DeadBool);
        var swim = State(c, Locomotion, clips[ClipNames.SwimSlow]);
        // Back to cruising after a bite or a flinch, the strokes take up the pace the swimmer swims at.
        swim.Behaviours.Add(new UnderwaterEnemyAnimBehaviour { enter = true, enterAction = nameof(UnderwaterNavPointEnemyController.NormalSpeedAnimation) });
        c.DefaultState = swim;
        var bite = State(c, UnderwaterNavPointEnemyController.SwimAttackState, clips[ClipNames.Bite]);
        swim.To(bite).WhenTrue(Attack).Fade(FlinchFade);
        bite.To(swim).AtExitTime(BackFromFlinch).Fade(GaitFade);
        var hit = State(c, ClipNames.Hit, clips[ClipNames.Hit]);
        foreach (var trigger in new[] { EnemyAnimatorNew.HitLeftTrigger, EnemyAnimatorNew.HitRightTrigger }) swim.To(hit).WhenTrue(trigger).Fade(FlinchFade);
        hit.To(swim).AtExitTime(BackFromFlinch).Fade(GaitFade);
        var death = State(c, ClipNames.Death, clips[ClipNames.Death]);
        foreach (var trigger in new[] { EnemyAnimatorNew.DieLeftTrigger, EnemyAnimatorNew.DieRightTrigger, EnemyAnimatorNew.DeadFrontTrigger, EnemyAnimatorNew.DeadGenericTrigger })
            c.FromAnyState(death).WhenTrue(trigger).Fade(DeathFade);
        var dead = State(c, Dead, clips[ClipNames.Dead]);
        foreach (var state in new[] { swim, bite, hit }) state.To(dead).WhenTrue(EnemyAnimatorNew.DeadBool).Fade(DeathFade);
        return c;
    }

    static AnimatorState State(AnimatorController c, string name, AnimationClip clip) =>
        c.AddState(name, clip).SpeedFrom(EnemyAnimatorNew.TimeScaleFloat);
}
