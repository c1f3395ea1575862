using Farlane.Engine.Animation;
using Farlane.Engine.Input;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Engine;

/// <summary>
/// Drives the engine in steps of exactly 1/60 s. A step is: input; background work and web answers landing; starts;
/// physics point (physics hooks, animators in physics mode, routines waiting for it); updates; routines and delayed
/// calls; other animators and tweens; late updates; layout; visibility; end-of-frame routines; destruction.
/// </summary>
public static class Loop
{
    /// <summary>
    /// The most steps one picture runs: enough for 7.5 pictures a second to play at full speed, so every rate a player
    /// meets plays the same game; only a longer stall, such as a load or a dragged window, is dropped.
    /// </summary>
    public const int MaxStepsPerPicture = 8;

    /// <summary>A step's length in real seconds, exact, so that a steady rate runs a steady number of steps a picture.</summary>
    const double StepSeconds = 1.0 / Time.StepsPerSecond;

    /// <summary>How far short of a whole step the time may fall and still run it: the rounding of a picture's period.</summary>
    const double StepSlack = 1e-9;

    static readonly HookList updates = new(HookList.Slot.Update);
    static readonly HookList lateUpdates = new(HookList.Slot.LateUpdate);
    static readonly HookList physicsSteps = new(HookList.Slot.Physics);
    static readonly List<Component> starts = [];
    static double accumulated;
    static double lastReal;

    public static bool IsQuitting { get; private set; }

    /// <summary>Raised once when the application begins to quit, before any quit hook.</summary>
    public static event Action? Quitting;

    /// <summary>Hands the engine its clock, random seed and data folder. Called once by the host before anything else.</summary>
    public static void Boot(IClock clock, int seed, string dataFolder, bool windowless)
    {
        Host.Set(clock, dataFolder, windowless);
        Rng.Shared = new Rng(seed);
        Rng.Shown = new Rng(Rng.ShownSeed(seed));
        Time.Reset();
        Physics.Rigidbody.StepSeconds = Time.Delta;
        lastReal = clock.RealSeconds();
    }

    /// <summary>Runs one logic step.</summary>
    public static void Step()
    {
        Time.StepCount++;
        Time.Now = Time.StepCount * (double)Time.Delta;

        Controls.BeginStep();
        Background.LandDue();
        WebRequest.LandDue();
        Scenes.ProcessPending();
        RunStarts();

        physicsSteps.Run();
        Physics.Rigidbody.StepAll(Time.Delta);
        AnimationPhase.RunPhysics();
        RoutineScheduler.Resume(WaitKind.Physics);

        updates.Run();

        RoutineScheduler.Resume(WaitKind.Step);
        DelayedCalls.Run();
        AnimationPhase.RunNormal();

        lateUpdates.Run();
        Ui.Canvases.Step();
        Rendering.Visibility.Run();

        RoutineScheduler.Resume(WaitKind.EndOfFrame);
        Destruction.Run();
        Audio.AudioMixer.Step();
    }

    /// <summary>
    /// Runs the steps that the real time since the last picture calls for, at most <see cref="MaxStepsPerPicture"/>,
    /// and returns how many ran. Time beyond that is dropped, so a stall slows the game instead of racing it.
    /// </summary>
    public static int Advance()
    {
        var now = Host.Clock.RealSeconds();
        Time.FrameSeconds = (float)(now - lastReal);
        accumulated += now - lastReal;
        lastReal = now;
        var ran = 0;
        while (accumulated >= StepSeconds - StepSlack && ran < MaxStepsPerPicture)
        {
            Step();
            accumulated -= StepSeconds;
            ran++;
        }
        if (accumulated >= StepSeconds - StepSlack) accumulated = 0;
        accumulated = Math.Max(accumulated, 0);
        Time.Interpolation = (float)(accumulated / StepSeconds);
        Time.FrameCount++;
        return ran;
    }

    /// <summary>
    /// Forgets the real time since the last picture, so that logic resumed after a pause or a lost focus carries on
    /// where it stopped instead of running a burst of catch-up steps.
    /// </summary>
    internal static void ForgetElapsed()
    {
        lastReal = Host.Clock.RealSeconds();
        accumulated = 0;
    }

    /// <summary>Quits: every quit hook runs, then everything is disabled and destroyed.</summary>
    public static void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Quitting?.Invoke();
        WebRequest.AbortAll();
        var roots = new List<SceneObject>();
        Scenes.CollectRoots(roots);
        var all = new List<Component>();
        foreach (var root in roots) root.CollectInChildren(all, includeInactive: true);
        foreach (var component in all) Guard(component, component.OnQuit, "quit");
        foreach (var root in roots) Destruction.Now(root);
    }

    internal static void Register(Component component)
    {
        var flags = HookFlagsOf.Get(component.GetType());
        if ((flags & HookFlags.Update) != 0) updates.Add(component);
        if ((flags & HookFlags.LateUpdate) != 0) lateUpdates.Add(component);
        if ((flags & HookFlags.Physics) != 0) physicsSteps.Add(component);
        if (!component.started) starts.Add(component);
    }

    internal static void Unregister(Component component)
    {
        updates.Remove(component);
        lateUpdates.Remove(component);
        physicsSteps.Remove(component);
    }

    /// <summary>Runs one hook; an exception ends only that hook and is logged.</summary>
    internal static void Guard(Component component, Action hook, string name)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{name} hook of {component}");
        }
    }

    static void RunStarts()
    {
        for (var i = 0; i < starts.Count; i++) starts[i].RunStart();
        starts.Clear();
    }
}
