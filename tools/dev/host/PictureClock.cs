using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>
/// The real clock as a machine drawing a steady number of pictures a second sees it: it stands still while the logic
/// steps and moves on by one picture's period when the run says a picture has passed, and then the loop runs the
/// steps that time calls for, as the desktop does. At 15 pictures a second four steps run back to back on the same
/// reading of the clock; at 144 some pictures run none. Runs on it repeat as runs on the stepped clock do.
/// </summary>
public sealed class PictureClock(DateTime start, double picturesPerSecond) : IClock
{
    /// <summary>Real seconds reached at the last change of rate, and pictures drawn since it.</summary>
    double atRateChange;
    long pictures;
    double rate = Checked(picturesPerSecond);

    public double RealSeconds() => atRateChange + pictures / rate;

    public DateTime UtcNow() => start.AddSeconds(RealSeconds());

    /// <summary>Pictures a second; a change holds from the next picture on and keeps the time reached.</summary>
    public double PicturesPerSecond
    {
        get => rate;
        set
        {
            atRateChange = RealSeconds();
            pictures = 0;
            rate = Checked(value);
        }
    }

    /// <summary>One picture's period passes and the loop runs its steps; returns how many ran.</summary>
    public int Picture()
    {
        pictures++;
        return Loop.Advance();
    }

    /// <summary>
    /// <paramref name="seconds"/> of real time pass, however long a picture lasts at the rate, and the loop runs the
    /// steps they call for: a picture that comes late or early. Returns how many ran.
    /// </summary>
    public int Picture(double seconds)
    {
        atRateChange = RealSeconds() + seconds;
        pictures = 0;
        return Loop.Advance();
    }

    /// <summary>Plays on at <paramref name="picturesPerSecond"/> for <paramref name="seconds"/> of real time.</summary>
    public int PlayAt(double picturesPerSecond, double seconds)
    {
        PicturesPerSecond = picturesPerSecond;
        return Play(seconds);
    }

    /// <summary>
    /// Plays <paramref name="seconds"/> of real time picture by picture, calling <paramref name="eachPicture"/> after
    /// each one's steps, as the desktop calls its picture hook; returns the steps that ran.
    /// </summary>
    public int Play(double seconds, Action? eachPicture = null)
    {
        var count = (long)Math.Round(seconds * rate);
        var steps = 0;
        for (var i = 0; i < count; i++)
        {
            steps += Picture();
            eachPicture?.Invoke();
        }
        return steps;
    }

    static double Checked(double picturesPerSecond) =>
        picturesPerSecond > 0 ? picturesPerSecond : throw new ArgumentOutOfRangeException(nameof(picturesPerSecond), picturesPerSecond, "A picture clock needs a positive rate.");
}
