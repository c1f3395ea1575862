using Farlane.Dev;
using Farlane.Engine;

namespace Farlane.Tests.Support;

/// <summary>Starts the engine without a window on a stepped clock, inside an isolated test body.</summary>
public static class Headless
{
    public static readonly DateTime Epoch = WindowlessHost.Epoch;

    /// <summary>
    /// Boots as the developer tool does, but with no content registered unless asked, so that a test can put its own
    /// small tables and templates where the shipped ones would be. The data folder goes when the test's process ends.
    /// </summary>
    public static SteppedClock Boot(int seed = 1, bool withContent = false) => Start(seed, withContent, null).Clock;

    /// <summary>
    /// Boots as <see cref="Boot"/> does, but on a clock that a test moves a picture at a time at
    /// <paramref name="picturesPerSecond"/>, through the loop as the desktop runs it: several steps a picture at a low
    /// rate, none in some pictures at a high one. <see cref="PictureClock.Play"/> plays real seconds, and a change of
    /// <see cref="PictureClock.PicturesPerSecond"/> plays on at another rate, so one test can play the same input over
    /// the same real time at every rate.
    /// </summary>
    public static PictureClock BootPictures(double picturesPerSecond, int seed = 1, bool withContent = false) =>
        Start(seed, withContent, picturesPerSecond).Pictures;

    static WindowlessHost Start(int seed, bool withContent, double? picturesPerSecond)
    {
        var host = WindowlessHost.Boot(seed, withContent: withContent, picturesPerSecond: picturesPerSecond);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            if (Directory.Exists(host.DataFolder)) Directory.Delete(host.DataFolder, recursive: true);
        };
        return host;
    }

    public static void Steps(int count)
    {
        for (var i = 0; i < count; i++) Loop.Step();
    }
}
