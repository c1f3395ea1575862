using Farlane.Engine;

namespace Farlane.Content.Sounds;

/// <summary>
/// A piece of music: a key (root note and scale), a tempo and a length in bars, and the parts that play it. A looping
/// score is rendered round a circle, so a note still ringing at the end sounds on at the start and the loop has no seam.
/// </summary>
public sealed record Score(int Root, Scale Key, double Tempo, int Bars, params Part[] Parts)
{
    public const int BeatsPerBar = 4;

    /// <summary>How long the room of the music takes to fall silent.</summary>
    public double RoomDecay { get; init; } = 1.8;
    public double RoomWet { get; init; } = 0.18;

    public double BeatSeconds => 60 / Tempo;
    public double Seconds => Bars * BeatsPerBar * BeatSeconds;

    /// <summary>Plays the score; a stinger gets <paramref name="tail"/> seconds to ring out, a loop wraps its tails round.</summary>
    public Stereo Render(Rng rng, SoundUse use, double tail = 2)
    {
        var length = use == SoundUse.Loop ? Seconds : Seconds + tail;
        var music = Stereo.Of(Signal.Silence(length), Signal.Silence(length));
        var around = use == SoundUse.Loop;
        foreach (var part in Parts)
            foreach (var note in part.Notes)
            {
                var midi = Root + 12 * part.Octave + Key.Semitones(note.Degree);
                var played = part.Play(rng, Scale.Hz(midi), note.Beats * BeatSeconds, note.Velocity);
                music.AddPanned(played, note.Beat * BeatSeconds, part.Pan, part.Gain, around);
            }
        return around ? InRoomAround(music) : InRoom(music);
    }

    Stereo InRoom(Stereo music)
    {
        var left = music.Left.Copy();
        var right = music.Right.Copy();
        var wetLeft = new Room(RoomDecay, 4000, 0).Answer(music.Left.Samples);
        var wetRight = new Room(RoomDecay, 4000, 1).Answer(music.Right.Samples);
        for (var i = 0; i < left.Length; i++)
        {
            left[i] += (float)(wetLeft[i] * RoomWet);
            right[i] += (float)(wetRight[i] * RoomWet);
        }
        return Stereo.Of(left, right);
    }

    /// <summary>
    /// The room heard on a loop: the room hears the loop's last bars first, long enough for their echoes to die
    /// away, then the whole loop, which is kept; so the tails of the end ring on into the start.
    /// </summary>
    Stereo InRoomAround(Stereo music)
    {
        var seconds = music.Left.Seconds;
        var before = Math.Min(seconds, RoomDecay * 2);
        var ringing = Stereo.Of(RunIn(music.Left, before), RunIn(music.Right, before));
        var wet = InRoom(ringing);
        return Stereo.Of(wet.Left.Last(seconds), wet.Right.Last(seconds));
    }

    static Signal RunIn(Signal loop, double seconds)
    {
        var before = Math.Min(loop.Length, Signal.FramesIn(seconds));
        var drawn = new float[before + loop.Length];
        Array.Copy(loop.Samples, loop.Length - before, drawn, 0, before);
        Array.Copy(loop.Samples, 0, drawn, before, loop.Length);
        return new Signal(drawn);
    }
}
