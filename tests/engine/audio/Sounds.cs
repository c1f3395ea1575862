using Farlane.Engine.Audio;
using Farlane.Engine.Scene;

namespace Farlane.Tests.Engine.Audio;

/// <summary>Small clips whose every sample is known by hand, and the sources that play them.</summary>
static class Sounds
{
    public const int Block = AudioMixer.FramesPerStep;

    public static AudioClip Sine(float hertz, float amplitude, float seconds) =>
        AudioClip.Generate($"sine {hertz}", seconds, t => amplitude * (float)Math.Sin(2 * Math.PI * hertz * t));

    public static AudioClip Constant(float value, float seconds) => AudioClip.Generate($"constant {value}", seconds, _ => value);

    /// <summary>Each sample holds its own time in seconds, so what is heard tells where the voice was.</summary>
    public static AudioClip Clock(float seconds) => AudioClip.Generate("clock", seconds, t => (float)t);

    public static AudioSource Source(AudioClip clip, string name = "source")
    {
        var source = new AudioSource { Clip = clip };
        new SceneObject(name).Add(source);
        return source;
    }

    public static float Peak(AudioCapture capture, int fromFrame, int toFrame, bool right = false)
    {
        var peak = 0f;
        for (var i = fromFrame; i < toFrame; i++) peak = MathF.Max(peak, MathF.Abs(right ? capture.Right(i) : capture.Left(i)));
        return peak;
    }

    public static float LargestStep(AudioCapture capture, int fromFrame, int toFrame, bool right = false)
    {
        var largest = 0f;
        for (var i = fromFrame + 1; i < toFrame; i++)
        {
            var step = right ? capture.Right(i) - capture.Right(i - 1) : capture.Left(i) - capture.Left(i - 1);
            largest = MathF.Max(largest, MathF.Abs(step));
        }
        return largest;
    }

    /// <summary>The last frame of the last block rendered, where every ramp has arrived.</summary>
    public static (float Left, float Right) Settled(AudioCapture capture) =>
        (capture.Left(capture.Frames - 1), capture.Right(capture.Frames - 1));
}
