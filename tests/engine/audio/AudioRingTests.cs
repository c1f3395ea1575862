/*
 * Checks how AudioRing passes interleaved stereo frames from the mixer to a device that reads
 * amounts of its own choosing. WriteBlocks numbers the frames in sequence, so a value read back
 * tells exactly which frame was played.
 */
using Farlane.Engine.Audio;
using Xunit;

namespace Farlane.Tests.Engine.Audio;

public class AudioRingTests
{
    const int Block = AudioMixer.FramesPerStep;

    // Every frame written carries its own number on the left and its negative on the right.
    int next = 1;

    void WriteBlocks(AudioRing ring, int blocks)
    {
        var block = new float[2 * Block];
        for (var b = 0; b < blocks; b++)
        {
            // The counter is a field and runs on over calls, so a later block continues the
            // numbering.
            for (var i = 0; i < Block; i++, next++) (block[2 * i], block[2 * i + 1]) = (next, -next);
            ring.Write(block, Block);
        }
    }

    static float[] Read(AudioRing ring, int frames)
    {
        var into = new float[2 * frames];
        // NaN equals no expected number, so a sample that Read leaves untouched fails the test.
        into.AsSpan().Fill(float.NaN);
        ring.Read(into);
        return into;
    }

    [Fact]
    public void The_device_waits_for_two_blocks_then_plays_every_frame_in_order_and_fills_a_shortfall_with_silence()
    {
        var ring = new AudioRing();
        WriteBlocks(ring, 1);
        Assert.All(Read(ring, 480), s => Assert.Equal(0f, s));
        WriteBlocks(ring, 1);
        var first = Read(ring, 480);
        Assert.Equal((1f, -1f), (first[0], first[1]));
        Assert.Equal(480f, first[2 * 479]);
        // Of 1600 frames 480 are gone, so 1120 are left for the 1500 asked for, and the last 380
        // must be silence.
        var rest = Read(ring, 1500);
        Assert.Equal(481f, rest[0]);
        Assert.Equal(1600f, rest[2 * 1119]);
        Assert.All(rest[(2 * 1120)..], s => Assert.Equal(0f, s));
        // After running dry the ring waits for two blocks again, so a single one is not played
        // yet.
        WriteBlocks(ring, 1);
        Assert.All(Read(ring, 480), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_device_left_far_behind_skips_to_the_newest_two_blocks()
    {
        var ring = new AudioRing();
        WriteBlocks(ring, 10);
        var heard = Read(ring, 480);
        // Ten blocks hold frames 1 to 8000, and the newest two begin at 8001 - 1600 = 6401.
        Assert.Equal(8001f - 2 * Block, heard[0]);
        Assert.Equal(-(8001f - 2 * Block), heard[1]);
    }
}
