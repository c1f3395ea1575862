using System.Numerics;
using Farlane.Desktop;
using Farlane.Engine.Rendering;

namespace Farlane.Dev;

/// <summary>How a scenario plays in the real window: on which clock, and at most how many pictures a second.</summary>
/// <param name="RealTime">On the real clock, each picture holding the steps that real time calls for, the input taking real time; else one step a picture.</param>
public sealed record WindowPace(bool RealTime, double PicturesPerSecond = DesktopHost.DefaultPicturesPerSecond);

/// <summary>
/// Plays a scenario in the real window on the engine that a <see cref="WindowlessHost"/> booted (on the stepped
/// clock, or on the real one for <see cref="WindowPace.RealTime"/>): the window's own loop steps the game and draws
/// it, the same <see cref="ScenarioPlayer"/> takes a turn after each picture's steps, and its input goes as real X
/// events through <see cref="PlayerInput"/>.
/// </summary>
static class WindowPlay
{
    /// <summary>
    /// Plays <paramref name="scenario"/> to its end and returns how it went; throws <see cref="ScenarioFailedException"/>
    /// as <see cref="Scenarios.Play(Scenario, Action)"/> does, also when the window is closed before the end, and
    /// <see cref="HostStartException"/> when no window opens.
    /// </summary>
    /// <param name="pictures">How many pictures the window drew while the scenario played.</param>
    public static ScenarioResult Play(Scenario scenario, WindowPace pace, out long pictures)
    {
        var drawn = 0L;
        var title = $"Farlane: {scenario.Name}";
        using var window = DesktopHost.Open(new WindowOptions { Title = title, MaxPicturesPerSecond = pace.PicturesPerSecond });
        XInput.Focus(title);
        using var hands = pace.RealTime ? XInput.RealTime(window, 1 / pace.PicturesPerSecond) : XInput.Stepped(window);
        var player = new ScenarioPlayer(scenario);
        ScenarioFailedException? failure = null;
        Scenarios.Playing = player;
        PlayerInput.UseWindow(hands);
        try
        {
            // Without a window manager the keyboard goes where the pointer is, as it goes to a window clicked.
            PlayerInput.MoveTo(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
            // The player takes its first turn before the first step; then one after each picture's steps.
            if (player.Advance())
                window.Run(() =>
                {
                    drawn++;
                    if (failure is not null) return;
                    try
                    {
                        if (!player.Advance()) window.Close();
                    }
                    catch (ScenarioFailedException e)
                    {
                        failure = e;
                        window.Close();
                    }
                });
        }
        finally
        {
            Scenarios.Playing = null;
            PlayerInput.UseQueue();
            pictures = drawn;
        }
        if (failure is not null) throw failure;
        if (!player.Finished)
            throw new ScenarioFailedException(scenario.Name, 0, player.Doing, "the window was closed before the scenario ended");
        return player.Result;
    }
}
