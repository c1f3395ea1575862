using Farlane.Engine;

namespace Farlane.Tests.Support;

/// <summary>
/// The desktop's real clock as a test moves it: time stands still while a picture's steps run back to back, and
/// moves on only between pictures, by the frame time the test asks for. Each <see cref="Picture"/> runs the steps that
/// time calls for through <see cref="Loop.Advance"/>, as the window's loop does.
/// </summary>
public sealed class PictureClock : IClock
{
    double seconds;

    public double RealSeconds() => seconds;
    public DateTime UtcNow() => Headless.Epoch.AddSeconds(seconds);

    /// <summary>Lets <paramref name="frameSeconds"/> of real time pass, then draws a picture; returns the steps it held.</summary>
    public int Picture(double frameSeconds)
    {
        seconds += frameSeconds;
        return Loop.Advance();
    }

    /// <summary>Draws pictures at <paramref name="fps"/> for <paramref name="realSeconds"/>.</summary>
    public void Pictures(double fps, double realSeconds)
    {
        for (var i = (int)Math.Round(realSeconds * fps); i > 0; i--) Picture(1 / fps);
    }
}
