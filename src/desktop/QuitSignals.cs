using System.Runtime.InteropServices;
using Farlane.Engine;

namespace Farlane.Desktop;

/// <summary>
/// The system's requests to end, such as a logout, <c>kill</c> or Ctrl+C in a terminal, handled as the player closing
/// the window: the game quits at the end of its picture, so the profile and the window's settings are written first.
/// A second request ends the process at once, as the system would have, for a game that no longer answers.
/// </summary>
sealed class QuitSignals : IDisposable
{
    static readonly PosixSignal[] handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    readonly List<PosixSignalRegistration> registrations = [];
    int asked;

    public static QuitSignals Listen(DesktopHost host)
    {
        var listening = new QuitSignals();
        foreach (var signal in handled)
            listening.registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref listening.asked) > 1) return;
                context.Cancel = true;
                Log.Info($"The system asked the game to end ({context.Signal}); it quits as when the window is closed.");
                host.RequestQuit();
            }));
        return listening;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
