/*
 * Checks the components that tie particles, clips and state machines to game time. Most tests
 * change a timeline through TimeManager and read the pace that arrives at the particle system,
 * ClipPlayer or Animator; the QTE timer and the animator guard are called directly instead. The
 * first four build small objects by hand, while the last loads the harbour and puts its real
 * decorations through stop, start and slow-down. TimeManager.Instance is shared by whatever runs
 * in the scene, so a scale set for one object also reaches others on that timeline.
 */
using Farlane.Content.Maps;
using Farlane.Content.Services;
using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using System.Numerics;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class TimelineObjectTests
{
    [Fact]
    public void A_stopped_particle_decoration_starts_again_only_when_its_timeline_runs() => Isolated.Run(() =>
    {
        Headless.Boot();
        ServiceTemplates.Register();
        var particle = new SceneObject("spray").Add(new ParticleSystem { RateOverTime = 50f });
        var decoration = particle.SceneObject.Add(new ParticleSceneObject { particle = particle });
        // Lets the system start by itself, so that the pause below has something running to hold.
        Headless.Steps(2);
        Assert.True(particle.IsPlaying);

        TimeManager.Instance!.StopTime(TimeManager.Timelines.Global);
        Assert.True(decoration.paused && particle.IsPaused);
        var held = particle.ParticleCount;
        // At 50 particles a second, 10 running steps would add about 8, so an unchanged count
        // shows that emission really stands still.
        Headless.Steps(10);
        Assert.Equal(held, particle.ParticleCount);

        // Setting a scale normally wakes the decoration, as 0.5 does below; 0 is the exception and
        // must leave it paused.
        TimeManager.Instance.SetTimeScale(TimeManager.Timelines.Global, 0f);
        Assert.True(decoration.paused && particle.IsPaused, "a scale of 0 leaves it paused");
        Assert.Equal(0f, particle.PlaybackSpeed);

        TimeManager.Instance.SetTimeScale(TimeManager.Timelines.Global, 0.5f);
        Assert.False(decoration.paused || particle.IsPaused);
        Assert.True(particle.IsPlaying);
        Assert.Equal(0.5f, particle.PlaybackSpeed);
    });

    [Fact]
    public void A_QTE_slows_only_playing_systems_and_never_past_their_cap() => Isolated.Run(() =>
    {
        Headless.Boot();
        var playing = new SceneObject("playing").Add(new ParticleSystem());
        var idle = new SceneObject("idle").Add(new ParticleSystem { PlayOnStart = false });
        // The speed is the given time times the multiplier, held between 0 and maxTimeScale: 0.25
        // gives 0.5, 0.75 gives exactly the cap of 1.5, 3 would give 6 and is cut to 1.5, and -1
        // would give -2 and is raised to 0.
        var timer = new SceneObject("timer").Add(new ParticlesTimer { particles = [playing, idle], multiplier = 2f, maxTimeScale = 1.5f });
        // The step lets the first system start; the second has PlayOnStart off and stays idle, so
        // its speed must remain 1 throughout.
        Headless.Steps(1);
        (float Speed, float Expected)[] cases = [(0.25f, 0.5f), (0.75f, 1.5f), (3f, 1.5f), (-1f, 0f)];
        foreach (var (speed, expected) in cases)
        {
            timer.SetTime(speed);
            Assert.Equal(expected, playing.PlaybackSpeed);
            Assert.Equal(1f, idle.PlaybackSpeed);
        }
    });

    [Fact]
    public void An_animation_timer_paces_the_playing_clip_and_leaves_a_stopped_one_alone() => Isolated.Run(() =>
    {
        Headless.Boot();
        ServiceTemplates.Register();
        var root = new SceneObject("flag");
        _ = new SceneObject("Cloth", root.Transform);
        var player = root.Add(new ClipPlayer());
        player.Add(new AnimationClip("wave", 2f, loop: true).Position("Cloth", Curve.Linear(0f, 0f, 2f, 1f), null, null));
        var timer = root.Add(new AnimationTimer { anim = player, timeline = TimeManager.Timelines.Enemy });

        // Set while nothing plays, so it must not touch the player: the speed is still 1 after
        // Play. The timer acts when the scale changes, on the clip playing at that moment, which
        // is why 0.3 gets through below.
        TimeManager.Instance!.SetTimeScale(TimeManager.Timelines.Enemy, 0.2f);
        Assert.Equal("", timer.GetCurrentPlayingAnimationClip());
        player.Play("wave");
        Assert.Equal(1f, player.Speed);

        TimeManager.Instance.SetTimeScale(TimeManager.Timelines.Enemy, 0.3f);
        Assert.Equal("wave", timer.GetCurrentPlayingAnimationClip());
        Assert.Equal(0.3f, player.Speed);
        TimeManager.Instance.StopTime(TimeManager.Timelines.Enemy);
        Assert.Equal(0f, player.Speed);
    });

    [Fact]
    public void The_animator_guard_ignores_calls_until_the_machine_runs_except_speed_and_switching() => Isolated.Run(() =>
    {
        Headless.Boot();
        var controller = new AnimatorController("door");
        controller.AddTrigger("Open");
        controller.AddFloat("Wear", 0f);
        controller.AddState("Shut", new AnimationClip("shut", 1f, loop: true));
        var root = new SceneObject("door");
        // The machine starts disabled, the state in which the guard swallows triggers but still
        // passes the speed on.
        var animator = root.Add(new Animator { Controller = controller, Enabled = false });
        var guard = root.Add(new WeaponAnimator { animator = animator });

        var open = Animator.Hash("Open");
        guard.SetTrigger("Open");
        guard.SetTrigger(open);
        guard.SetSpeed(0.5f);
        Assert.False(guard.IsTriggerSet("Open"));
        Assert.Equal(0.5f, animator.Speed);

        // From here the guard lets calls through. No step runs between setting a trigger and
        // checking it, so the machine has no chance to use it up.
        guard.SetState(true);
        guard.SetTrigger(open);
        Assert.True(guard.IsTriggerSet("Open"), "a trigger is set by its name's hash too");
        guard.ResetTrigger(open);
        Assert.False(guard.IsTriggerSet("Open"));
        // A running guard doesn't hide mistakes: the controller has no parameter named Close, so
        // its hash is refused with an exception.
        Assert.Throws<ArgumentException>(() => guard.SetTrigger(Animator.Hash("Close")));
        guard.SetFloat(Animator.Hash("Wear"), 0.25f);
        Assert.Equal(0.25f, animator.GetFloat("Wear"));
        // Set again first, because the trigger was cleared above and the reset would otherwise
        // have nothing to put back.
        guard.SetTrigger("Open");
        Assert.True(guard.IsTriggerSet("Open"));
        guard.ResetState();
        Assert.False(guard.IsTriggerSet("Open"), "a reset puts every parameter back");
    });

    /// <summary>
    /// The harbour's flag and windsock (their clip on the Global timeline), its beacon (a state machine on the Global
    /// timeline) and its crane hook (a clip on the close fight's timeline): each moves, stands still where its timeline
    /// stops, moves again at the scale it is given, and is cheap and casts no shadow.
    /// </summary>
    [Fact]
    public void The_harbours_decorations_hold_still_and_slow_with_their_timelines() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        Scenes.LoadAsync("Map1Harbor");
        // The map site needs a few steps after loading before its decorations can be looked up.
        Headless.Steps(3);
        var site = MapSite.Current ?? throw new Exception("the harbour has no map site");
        Assert.True(site.IsBuilt);
        var time = TimeManager.Instance!;
        // A stopped clip has no pace, whatever its speed says.
        static float Pace(SceneObject o) => o.GetComponent<ClipPlayer>() is { IsPlaying: true } player ? player.Speed : 0f;
        (string Name, TimeManager.Timelines Timeline, string Part, Func<SceneObject, float> Speed)[] cases =
        [
            ("flag 1", TimeManager.Timelines.Global, "Cloth", Pace),
            ("windsock 2", TimeManager.Timelines.Global, "Sock", Pace),
            ("beacon 3", TimeManager.Timelines.Global, "Head", o => o.GetComponent<Animator>()!.Speed),
            ("hanging 4", TimeManager.Timelines.QTEPart1, "Swing", Pace),
        ];
        Assert.NotNull(site.SceneObject.GetComponentInChildren<AnimatedSceneObject>());
        // Every decoration goes through the same cycle: moving, stopped, started, slowed. Both the
        // speed and the actual movement are checked, since a right speed alone wouldn't show that
        // the part turns.
        foreach (var (name, timeline, partName, speed) in cases)
        {
            var decoration = site.Transform.Find(name)?.SceneObject ?? throw new Exception($"no {name} on the harbour");
            var part = decoration.Transform.Find(partName) ?? throw new Exception($"{name} has no {partName}");
            foreach (var renderer in decoration.GetComponentsInChildren<MeshRenderer>())
            {
                Assert.False(renderer.CastShadows, $"{name} / {renderer.Name} casts a shadow");
                Assert.True(renderer.Mesh!.TriangleCount < 300, $"{name} / {renderer.Name}: {renderer.Mesh.TriangleCount} triangles");
            }
            // Compares the part's local rotation across 8 steps, so any turn counts, however
            // small, while a change of position alone does not.
            bool Moves()
            {
                var before = part.LocalRotation;
                Headless.Steps(8);
                return before != part.LocalRotation;
            }
            Assert.True(Moves(), $"{name} stands still in play");
            time.StopTime(timeline);
            Assert.Equal(0f, speed(decoration));
            Assert.False(Moves(), $"{name} moves on with its timeline stopped");
            // Starting takes no scale of its own, so the expected pace is read back from the
            // timeline instead of being written here as a number.
            time.StartTime(timeline);
            Assert.Equal(time.GetTimeScale(timeline), speed(decoration));
            Assert.True(Moves(), $"{name} stays still once its timeline runs again");
            time.SetTimeScale(timeline, 0.4f);
            Assert.Equal(0.4f, speed(decoration));
            Assert.True(Moves(), $"{name} stands still at a slowed timeline");
            // Three of the four cases share the Global timeline; without this the next one would
            // begin at 0.4.
            time.SetTimeScale(timeline, 1f);
        }
    });
}
