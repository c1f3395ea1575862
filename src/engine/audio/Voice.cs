namespace Farlane.Engine.Audio;

/// <summary>
/// One clip sounding through one group: a source's clip or one of its one-shots, or a fading tail. Its position
/// advances with every rendered block whether or not it is heard, so the logic knows when it ends.
/// </summary>
internal sealed class Voice
{
    /// <summary>5 ms: short enough to keep attacks sharp, long enough that a cut does not click.</summary>
    public const int FadeFrames = 240;

    /// <summary>The cross-fade at the seam of a loop whose ends do not join.</summary>
    const int SeamFrames = 480;

    /// <summary>A fade this close to its end has arrived; adding steps of 1/240 never lands on 0 or 1 exactly.</summary>
    const float FadeEnds = 1e-4f;

    public AudioClip Clip = null!;
    public AudioSource? Source;
    public MixerGroup Group = null!;
    public VoiceState State;
    public double Position;
    public float Pitch = 1f;
    public bool Loop;
    public bool OneShot;
    public float VolumeScale = 1f;
    public int Priority;
    public long Order;

    /// <summary>Gains at the start of the next block and where they ramp to by its end.</summary>
    public float GainLeft, GainRight, TargetLeft, TargetRight;

    /// <summary>Started since the last block: the first block begins at the target gains, with no ramp to soften the attack.</summary>
    public bool Fresh;

    public bool Audible;
    public bool Finished;
    public float Fade = 1f;
    public float FadeStep;

    public float Loudness => MathF.Max(TargetLeft, TargetRight);

    public void Start(AudioClip clip, AudioSource? source, bool oneShot, float volumeScale, long order)
    {
        Clip = clip;
        Source = source;
        OneShot = oneShot;
        VolumeScale = volumeScale;
        Order = order;
        State = VoiceState.Playing;
        Restart();
        Audible = false;
    }

    /// <summary>Back to the first sample, heard at once at full level.</summary>
    public void Restart()
    {
        Position = 0;
        Fresh = true;
        Finished = false;
        Fade = 1f;
        FadeStep = 0f;
    }

    public void FadeIn()
    {
        Fade = 0f;
        FadeStep = 1f / FadeFrames;
    }

    /// <summary>Turns this voice into a fading copy of <paramref name="voice"/> as it sounds now.</summary>
    public void BecomeTailOf(Voice voice)
    {
        Clip = voice.Clip;
        Source = null;
        Group = voice.Group;
        State = VoiceState.Tail;
        Position = voice.Position;
        Pitch = voice.Pitch;
        Loop = voice.Loop;
        GainLeft = TargetLeft = voice.GainLeft;
        GainRight = TargetRight = voice.GainRight;
        Fresh = false;
        Audible = true;
        Finished = false;
        Fade = voice.Fade;
        FadeStep = -1f / FadeFrames;
    }

    /// <summary>Adds <paramref name="frames"/> frames of this voice into a stereo bus, ramping its gains across the block.</summary>
    public void Render(float[] bus, int frames)
    {
        var data = Clip.Data;
        var scale = Clip.Scale;
        var stereo = Clip.Channels == 2;
        var end = Clip.Frames;
        var seam = Loop && !Clip.JoinsWhenLooped ? Math.Min(SeamFrames, end / 4) : 0;
        var period = end - seam;
        var after = Loop ? seam : end - 1;
        var stepLeft = (TargetLeft - GainLeft) / frames;
        var stepRight = (TargetRight - GainRight) / frames;
        for (var i = 0; i < frames; i++)
        {
            if (Position >= end)
            {
                if (!Loop || period <= 0) { Finished = true; break; }
                Position -= period;
            }
            Read(data, scale, stereo, Position, end, after, out var left, out var right);
            if (seam > 0 && Position >= period)
            {
                var weight = (float)((Position - period) / seam);
                Read(data, scale, stereo, Position - period, end, after, out var headLeft, out var headRight);
                left += (headLeft - left) * weight;
                right += (headRight - right) * weight;
            }
            var fade = Fade;
            Fade += FadeStep;
            if (Fade <= FadeEnds) Fade = 0f;
            else if (Fade >= 1f - FadeEnds) Fade = 1f;
            bus[2 * i] += left * (GainLeft + stepLeft * i) * fade;
            bus[2 * i + 1] += right * (GainRight + stepRight * i) * fade;
            Position += Pitch;
        }
        GainLeft = TargetLeft;
        GainRight = TargetRight;
        EndBlock(end, seam);
    }

    /// <summary>Moves on as <see cref="Render"/> would, without being heard: a voice over the limit keeps its time.</summary>
    public void Skip(int frames)
    {
        var end = Clip.Frames;
        var seam = Loop && !Clip.JoinsWhenLooped ? Math.Min(SeamFrames, end / 4) : 0;
        Position += Pitch * (double)frames;
        if (Position >= end && Loop && end - seam > 0) Position = seam + (Position - end) % (end - seam);
        GainLeft = TargetLeft;
        GainRight = TargetRight;
        EndBlock(end, seam);
    }

    void EndBlock(int end, int seam)
    {
        if (Position >= end && (!Loop || end - seam <= 0)) Finished = true;
        if (State == VoiceState.Tail && Fade <= 0f) Finished = true;
    }

    static void Read(short[] data, float scale, bool stereo, double position, int end, int after, out float left, out float right)
    {
        var index = (int)position;
        var fraction = (float)(position - index);
        var next = index + 1 < end ? index + 1 : after;
        if (stereo)
        {
            left = Between(data[2 * index], data[2 * next], fraction) * scale;
            right = Between(data[2 * index + 1], data[2 * next + 1], fraction) * scale;
        }
        else
        {
            left = right = Between(data[index], data[next], fraction) * scale;
        }
    }

    static float Between(short from, short to, float fraction) => from + (to - from) * fraction;
}
