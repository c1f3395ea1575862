/*
 * Covers the hand-run test scripts: the physics step setting, the toggles that hold bodies, the
 * trigger pad, the slow-motion curve and the walk over an object tree. Ball and Animated build the
 * bodies and animators the scene tests use. Those tests boot the headless engine inside
 * Isolated.Run and then alternate between changing a script and stepping, because falls, triggers
 * and routines move on only with the steps. Sixty steps make about one second, which the expected
 * values rely on.
 */
using System.Numerics;
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.EditorTools.ObjectLocker;

namespace Farlane.Tests.Game.Devtools;

public class TestScriptsTests
{
    /// <summary>
    /// The position is set after the parent, and callers give it in world terms even for a child:
    /// the child of a root at height 10 is placed at 11.
    /// </summary>
    static Rigidbody Ball(string name, Vector3 at, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        obj.Transform.Position = at;
        obj.Add(new SphereCollider { Radius = 0.25f });
        return obj.Add(new Rigidbody());
    }

    [Fact]
    public void SET_takes_the_step_in_whole_thousandths_and_hands_it_to_the_bodies() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var test = new SceneObject("test").Add(new CollidersTest());
        Assert.Equal(Time.Delta, test.fixedTimeStep);
        // A tenth of a thousandth is added before the cut, so a value a hair under a thousandth keeps it.
        foreach (var (chosen, expected) in new[] { (0.0199f, 0.020f), (0.02f, 0.020f), (0.0567f, 0.056f), (0.0059f, 0.006f), (0.00589f, 0.005f), (0.005f, 0.005f), (0.0999f, 0.1f) })
        {
            // Worked through: 0.0059 is 5.9 thousandths, plus 0.1 makes 6 and is kept as 0.006,
            // while 0.00589 reaches only 5.99 and is cut to 0.005.
            test.fixedTimeStep = chosen;
            test.Set();
            Assert.Equal(expected, test.fixedTimeStep, 6);
            Assert.Equal(test.fixedTimeStep, Rigidbody.StepSeconds);
        }
        // The screen's step lasts while it stands; the game's bodies get the usual one back when it goes.
        test.SceneObject.Destroy();
        Headless.Steps(1);
        Assert.Equal(Time.Delta, Rigidbody.StepSeconds);
    });

    [Fact]
    public void ROOT_holds_the_roots_and_child_holds_every_body_under_them() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var roots = new[] { Ball("a", new Vector3(0f, 10f, 0f)), Ball("b", new Vector3(3f, 10f, 0f)) };
        var children = roots.Select(r => Ball(r.Name + " child", r.Transform.Position + Vector3.UnitY, r.Transform)).ToArray();
        // Sits two levels below a root, so a toggle that stopped at direct children would be
        // caught.
        var grandchild = Ball("grandchild", new Vector3(0f, 12f, 0f), children[0].Transform);
        // Has no link to the roots and must be untouched by either toggle.
        var stranger = Ball("stranger", new Vector3(-3f, 10f, 0f));
        var test = new SceneObject("test").Add(new CollidersTest { rigids = roots });

        test.ToggleRoot();
        Headless.Steps(30);
        Assert.All(roots, r => Assert.True(r.IsKinematic && r.Transform.Position.Y == 10f));
        Assert.All(children.Append(grandchild), c => Assert.False(c.IsKinematic));
        // Starting from 11, a lower height shows that holding the parent does not hold the child's
        // body.
        Assert.True(children[1].Transform.Position.Y < 11f, "a child of a held root still falls");

        // The two toggles are independent: this one adds the lower bodies while the roots stay
        // held, and the next ToggleRoot frees the roots and leaves the rest held.
        test.ToggleChildren();
        Assert.All(roots.Concat(children).Append(grandchild), b => Assert.True(b.IsKinematic));
        test.ToggleRoot();
        Assert.All(roots, r => Assert.False(r.IsKinematic));
        Assert.All(children.Append(grandchild), c => Assert.True(c.IsKinematic));
        test.ToggleChildren();
        Assert.All(roots.Concat(children).Append(grandchild), b => Assert.False(b.IsKinematic));
        Assert.False(stranger.IsKinematic);
    });

    sealed class Target : Component
    {
        public int heard;

        void Wait5Test() => heard++;
    }

    /// <summary>
    /// Has the same method name as Target and sits on the same object, so a call sent to the whole
    /// object instead of the one script would raise its count.
    /// </summary>
    sealed class Bystander : Component
    {
        public int heard;

        void Wait5Test() => heard++;
    }

    [Fact]
    public void The_trigger_pad_calls_its_script_by_name_once_and_switches_itself_off() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var holder = new SceneObject("holder");
        var target = holder.Add(new Target());
        var bystander = holder.Add(new Bystander());
        var pad = new SceneObject("pad");
        pad.Add(new BoxCollider { Size = new Vector3(2f, 1f, 2f), IsTrigger = true });
        var detector = pad.Add(new CollisionDetector { script = target, methodName = "Wait5Test" });
        Ball("first", new Vector3(0f, 3f, 0f));
        Ball("second", new Vector3(0.3f, 5f, 0f));

        // A third of a second is too short for the ball at height 3 to reach the pad, whose top is
        // at 0.5, so nothing may have been called yet.
        Headless.Steps(20);
        Assert.Equal(0, target.heard);
        Headless.Steps(100);
        // Both balls fall through the pad; only the first is heard, and only on the one script named.
        Assert.Equal((1, 0), (target.heard, bystander.heard));
        Assert.False(pad.ActiveSelf);

        // A name that nothing answers still switches the pad off.
        pad.SetActive(true);
        detector.methodName = "Nothing";
        Ball("third", new Vector3(0f, 3f, 0f));
        // The trigger is called directly, so no fall has to be waited for.
        detector.OnTriggerEnter();
        Assert.Equal(1, target.heard);
        Assert.False(pad.ActiveSelf);
    });

    /// <summary>
    /// Builds an animator whose controller has the named speed floats, starting at 1, the roar flag
    /// and one looping pose. The script under test reads and writes these parameters by name.
    /// </summary>
    static Animator Animated(string name, params string[] floats)
    {
        var c = new AnimatorController(name);
        foreach (var f in floats) c.AddFloat(f, 1f);
        c.AddBool(runRawrrrSloMo.RoarBool);
        c.DefaultState = c.AddState("pose", new AnimationClip("pose", 1f, loop: true));
        return new SceneObject(name).Add(new Animator { Controller = c });
    }

    [Fact]
    public void The_slow_motion_curve_drives_the_creature_and_the_boss_intro_over_its_seconds() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var creature = Animated("creature", runRawrrrSloMo.SpeedFloat);
        var intro = Animated("intro", runRawrrrSloMo.IntroSpeedFloat);
        new SceneObject("intro").Add(new BossAnimEnd { animator = intro });
        var test = creature.SceneObject.Add(new runRawrrrSloMo { start = true, anim = creature, deadTime = 0.5f, timeSlowMo = 1f, animCurve = Curve.Linear(0f, 0.2f, 1f, 1f) });

        // During the dead time of half a second the speed float stands at 100 and the roar is off.
        // The 30 steps that follow bring the total to 32, just past it.
        Headless.Steps(2);
        Assert.Equal(100f, creature.GetFloat(runRawrrrSloMo.SpeedFloat));
        Assert.False(creature.GetBool(runRawrrrSloMo.RoarBool));
        Headless.Steps(30);
        Assert.True(creature.GetBool(runRawrrrSloMo.RoarBool));
        // From the roar on, both speeds follow the curve over one second of steps, together.
        var seen = new List<float>();
        // Seventy steps cover the one-second curve with some to spare, so the last sample lies at
        // its end.
        for (var i = 0; i < 70; i++)
        {
            seen.Add(creature.Speed);
            Assert.Equal(creature.Speed, intro.GetFloat(runRawrrrSloMo.IntroSpeedFloat));
            Headless.Steps(1);
        }
        Assert.InRange(seen.Min(), 0.2f, 0.22f);
        // The lowest sample marks the start of the curve at 0.2. Thirty steps later half of the
        // second has gone: 0.2 + 0.8 * 0.5 = 0.6.
        Assert.True(Math.Abs(0.6f - seen[seen.IndexOf(seen.Min()) + 30]) < 0.01f, string.Join(" ", seen));
        Assert.InRange(seen[^1], 0.98f, 1f);

        // With no boss intro in the scene the curve still slows the creature.
        intro.SceneObject.Destroy();
        BossAnimEnd.instance!.SceneObject.Destroy();
        Headless.Steps(1);
        Assert.Null(BossAnimEnd.instance);
        // Runs the curve routine by itself, without the dead time, so thirty steps again give 0.6.
        test.StartRoutine(test.Anim(1f));
        Headless.Steps(30);
        Assert.Equal(0.6f, creature.Speed, 3);
    });

    [Fact]
    public void A_tree_is_changed_from_its_root_down_each_branch_in_turn()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a", root.Transform);
        new SceneObject("a1", a.Transform);
        new SceneObject("a2", a.Transform);
        new SceneObject("b", root.Transform);
        var order = new List<string>();
        // The callback sees an object before its children, and a branch is finished before its
        // sibling starts, hence a1 and a2 ahead of b.
        TemplateLockerManager.RecursiveChange(root, o => order.Add(o.Name));
        Assert.Equal(["root", "a", "a1", "a2", "b"], order);
    }
}
