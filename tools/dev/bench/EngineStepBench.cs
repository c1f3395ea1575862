using System.Diagnostics;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// The cost of one logic step for a scene of the size of a busy hunt: 5,000 objects, of which 1,000 move every step.
/// Targets: at most 1 ms, and no allocation at all.
/// </summary>
static class EngineStepBench
{
    const int Objects = 5_000;
    const int Movers = 1_000;
    const int ChildrenPerRoot = 4;
    const float Spread = 500f;
    const int WarmUpSteps = 600;
    const int MeasuredSteps = 6_000;

    /// <summary>Wanders and turns, and reads back where one of its parts now is, as a creature's logic would.</summary>
    sealed class Drifter : Component
    {
        const float TurnDegreesPerSecond = 45f;
        public float Phase;
        public Vector3 PartSeen;

        public override void OnUpdate()
        {
            var t = Time.NowF + Phase;
            var transform = Transform;
            transform.LocalPosition += new Vector3(MathF.Cos(t), 0, MathF.Sin(t)) * Time.Delta;
            transform.Rotate(new Vector3(0, TurnDegreesPerSecond * Time.Delta, 0));
            PartSeen = transform.GetChild(ChildrenPerRoot - 1).Position;
        }
    }

    [Registers]
    static void Register() => Benchmarks.Register("engine.step", Measure);

    static void Measure(BenchReport report)
    {
        using var host = WindowlessHost.Boot(seed: 1);
        Populate();
        host.Steps(WarmUpSteps);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        host.Steps(MeasuredSteps);
        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var sample = Scenes.FindFirst<Drifter>() ?? throw new InvalidOperationException("The step benchmark lost its drifters.");
        if (sample.PartSeen == Vector3.Zero) throw new InvalidOperationException("The drifters never updated, so the step benchmark measured an idle engine.");

        report.Figure("engine.step.ms", elapsed.TotalMilliseconds / MeasuredSteps);
        report.Figure("engine.step.bytes", bytes / (double)MeasuredSteps);
    }

    /// <summary>Each moving root carries four still children, as a creature carries its parts.</summary>
    static void Populate()
    {
        var rng = new Rng(seed: 7);
        for (var r = 0; r < Movers; r++)
        {
            var root = new SceneObject("drifter");
            root.Transform.LocalPosition = new Vector3(rng.Range(-Spread, Spread), 0, rng.Range(-Spread, Spread));
            root.Add(new Drifter { Phase = rng.Range(0f, MathF.Tau) });
            for (var c = 0; c < ChildrenPerRoot; c++)
                new SceneObject("part", root.Transform).Transform.LocalPosition = new Vector3(0, c, 0);
        }
        if (Movers * (1 + ChildrenPerRoot) != Objects) throw new InvalidOperationException($"The step benchmark must hold {Objects} objects.");
    }
}
