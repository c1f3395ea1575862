using Farlane.Engine.Input;

namespace Farlane.Engine;

/// <summary>
/// The application's standing with the player: whether its window has focus, whether it is minimised, and whether the
/// player started it with the developer switch. The host changes these as soon as the window does, outside any step,
/// because while the window is unfocused or minimised no step runs at all; the same changes also reach the game inside
/// a step through <see cref="Controls.ApplicationEvent"/> once the logic runs again.
/// </summary>
public static class App
{
    /// <summary>True while the window has the keyboard; always true without a window.</summary>
    public static bool HasFocus { get; private set; } = true;

    /// <summary>True while the window is minimised: the logic, the sound and the pictures all rest.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>True when logic steps may run: focused and not minimised.</summary>
    public static bool IsRunning => HasFocus && !IsPaused;

    /// <summary>Cheat keys and developer scenes are on; set once from the command line.</summary>
    public static bool DeveloperMode { get; internal set; }

    /// <summary>
    /// Raised by the host the moment focus, minimise, restore or a quit request happens, before the logic stops. The
    /// audio device and anything else that must react while no step runs listens here.
    /// </summary>
    public static event Action<InputEventKind>? Changed;

    /// <summary>How the host hands an address to the system's browser; without a window nothing opens.</summary>
    internal static Action<string>? UrlOpener { get; set; }

    /// <summary>
    /// Opens <paramref name="url"/> in the player's browser, outside the game. Only a whole http or https address is
    /// handed on; anything else (a file, a program, a scheme of some other application, a fragment) is refused and
    /// logged, since an address may come from a download.
    /// </summary>
    /// <returns>Whether the address was handed to the browser's opener.</returns>
    public static bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            if (url.Length > 0) Log.Warning($"[App] Not opened: \"{url}\" is no http or https address.");
            return false;
        }
        UrlOpener?.Invoke(url);
        return true;
    }

    /// <summary>A whole address of the web: http or https, with a host.</summary>
    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>How the host ends the run when the game asks; without a window the request is only recorded.</summary>
    internal static Action? Quitter { get; set; }

    /// <summary>Whether the game has asked to end the run.</summary>
    public static bool QuitAsked { get; private set; }

    /// <summary>What the process ends with: 0 unless the game refused what it was started with.</summary>
    public static int ExitCode { get; private set; }

    /// <summary>Asks the host to end the run after this picture, as closing the window does.</summary>
    public static void Quit(int exitCode = 0)
    {
        QuitAsked = true;
        ExitCode = exitCode;
        Quitter?.Invoke();
    }

    /// <summary>Records an application event from the host and passes it to the next step.</summary>
    public static void Report(InputEventKind kind)
    {
        switch (kind)
        {
            case InputEventKind.FocusLost: HasFocus = false; break;
            case InputEventKind.FocusGained: HasFocus = true; break;
            case InputEventKind.Minimised: IsPaused = true; break;
            case InputEventKind.Restored: IsPaused = false; break;
            case InputEventKind.QuitRequested: break;
            default: throw new ArgumentException($"App.Report takes focus, minimise, restore and quit events, not {kind}.", nameof(kind));
        }
        Changed?.Invoke(kind);
        Controls.Queue(new InputEvent(kind));
    }
}
