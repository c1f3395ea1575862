using Farlane.Dev;
using Xunit;

namespace Farlane.Tests.Dev;

public class MarkPathTests
{
    /// <summary>A stegosaurus's walk as the scope sees it at 64 m: 0.03 degrees a step across, its head bobbing 0.1 degrees in 24 steps.</summary>
    const float Walk = 0.03f, Bob = 0.1f;
    const int Stride = 24;

    static float BobAt(long step, float phase) => Bob * MathF.Sin(2f * MathF.PI * step / Stride + phase);

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(12)]
    public void A_walking_head_reads_as_its_walk_and_its_bob_at_every_picture_rate(int stepsPerLook)
    {
        foreach (var phase in (float[])[0f, 1f, 2f, 3f, 4f, 5f])
        {
            var path = new MarkPath();
            for (long step = 0; step <= 240; step += stepsPerLook)
            {
                path.See(step, (Walk * step, 10f + BobAt(step + 6, phase)));
                if (step < 2 * MarkPath.WindowSteps) continue;
                var (yawRate, pitchRate) = path.Rate();
                Assert.InRange(yawRate, Walk - 0.002f, Walk + 0.002f);
                Assert.InRange(pitchRate, -0.002f, 0.002f);
                // The bob of the moment is told apart from the walk within a quarter of its size.
                var (yawOff, pitchOff) = path.OffMean();
                Assert.InRange(yawOff, -0.025f, 0.025f);
                Assert.InRange(pitchOff - BobAt(step + 6, phase), -0.025f, 0.025f);
            }
        }
    }

    /// <summary>Pictures of 1, 5 and 7 steps fall at every phase of the bob in turn, so the path sees its top within a fifth of the bob.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_path_knows_how_high_the_bob_rises_above_the_walk(int stepsPerLook)
    {
        foreach (var phase in (float[])[0f, 1.5f, 3f, 4.5f])
        {
            var path = new MarkPath();
            for (long step = 0; step <= 240; step += stepsPerLook)
            {
                path.See(step, (Walk * step, 10f - 0.01f * step + BobAt(step, phase)));
                if (step >= MarkPath.WindowSteps) Assert.InRange(path.Highest(), Bob - 0.02f, Bob + 0.015f);
            }
        }
    }

    [Fact]
    public void A_mark_walking_through_the_turns_seam_keeps_its_walk_and_a_stopped_one_stands()
    {
        var path = new MarkPath();
        long step = 0;
        for (; step <= 160; step += 8) path.See(step, (Wrapped(178f + 0.05f * step), 0f));
        Assert.InRange(path.Rate().Yaw, 0.049f, 0.051f);
        Assert.InRange(path.OffMean().Yaw, -0.001f, 0.001f);
        // It stops: after a window and a picture its path stands still where it stopped.
        var stoppedAt = Wrapped(178f + 0.05f * step);
        for (var end = step + MarkPath.WindowSteps + 8; step <= end; step += 8) path.See(step, (stoppedAt, 0f));
        Assert.InRange(path.Rate().Yaw, -0.001f, 0.001f);
    }

    static float Wrapped(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);
}
