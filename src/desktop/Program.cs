/*
 * Takes the game from its command line to its exit code. Main parses the arguments and has Play
 * run the game. Play first settles what can refuse a start (the data folder, OpenSSL, the folder's
 * lock), and only under the lock opens the log, boots the engine, then opens the window and the
 * sound and runs the host until it ends. What it opened is let go in reverse order, so the lock
 * outlives the log written under it.
 */
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using static SDL.SDL3;

namespace Farlane.Desktop;

static class Program
{
    /// <summary>The scene that content registers as the game's first; without one the window shows an empty picture.</summary>
    public const string BootScene = "Boot";

    const string Organisation = "Farlane";
    const string Application = "Farlane";
    const int ExitUnusable = 1;
    const int ExitRefused = 3;
    const int ExitCrashed = 70;

    static int Main(string[] args)
    {
        if (OperatingSystem.IsWindows()) WindowsConsole.AttachToParent();
        return GameOptions.Command(Play).Parse(args).Invoke();
    }

    static int Play(GameOptions options)
    {
        // On success the pattern names the full path folder; otherwise unnamed holds the sentence
        // to show.
        if (DataFolderOf(options.DataFolder, out var unnamed) is not { } folder) return StartRefusal.Show(unnamed, ExitUnusable);
        if (options.LocalBackend && OpenSsl.Missing() is { } lacking) return StartRefusal.Show(lacking, ExitUnusable);
        using var folderLock = FolderLock.TryTake(folder, out var refusal);
        if (folderLock is null) return StartRefusal.Show(refusal.Sentence, refusal.InUse ? ExitRefused : ExitUnusable);
        using var log = LogFile.Start(folder);
        // The catch blocks below see only what is thrown on this thread; this handler reports
        // exceptions that end the process from others.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => CrashReport.Show((Exception)e.ExceptionObject, log.Path);
        App.DeveloperMode = options.Developer;
        Missions.DeveloperStart.Requested = options.Hunt;
        if (options.LocalBackend) Online.BackendStart.UseLocal();
        App.UrlOpener = url => SDL_OpenURL(url);
        try
        {
            Loop.Boot(new SystemClock(), Environment.TickCount, folder, windowless: false);
            StartLanguage.Store(options.Language);
            Background.Deterministic = false;
            Content.ContentLibrary.Register();
            // Subscribed before the boot scene is asked for, so that its arrival is logged too.
            Scenes.Loaded += LogArrival;
            // Without the full-screen option the value passed is null, not false, so the last
            // run's choice stands.
            using var host = DesktopHost.Open(new WindowOptions
            {
                Width = options.Width,
                Height = options.Height,
                Fullscreen = options.Fullscreen ? true : null,
            });
            App.Quitter = host.Close;
            using var signals = QuitSignals.Listen(host);
            // The result is not looked at: without a sound card the game runs on in silence.
            Audio.AudioDevice.Open();
            // The command line's quality holds for this run; the options' choice, or else the graphics', for the rest.
            RenderSettings.Quality = options.HighQuality is { } high
                ? high ? RenderQuality.High : RenderQuality.Low
                : Engine.Settings.DesktopSettings.QualityFor(host.IsSoftwareRasteriser);
            Log.Info($"Farlane started: data folder {folder}, {host.RendererName}, {RenderSettings.Quality} quality.");
            if (Scenes.Exists(BootScene)) Scenes.LoadAsync(BootScene);
            var code = host.Run();
            Audio.AudioDevice.Close();
            return code;
        }
        catch (HostStartException e)
        {
            // A warning also reaches standard error through the log's sink, so a player at a
            // terminal sees it.
            Log.Warning(e.Message);
            return 1;
        }
        catch (Exception e)
        {
            // The host and the signals, declared inside the try, are already disposed here, while
            // the log outside it is still open for the report.
            CrashReport.Show(e, log.Path);
            return ExitCrashed;
        }
    }

    /// <summary>The data folder asked for, or the system's own for this user; null, with the reason, for a name that is none.</summary>
    static string? DataFolderOf(string? asked, out string refusal)
    {
        refusal = "";
        // When SDL has no folder to give, the local application data folder takes its place.
        if (asked is null)
            return Path.GetFullPath(SDL_GetPrefPath(Organisation, Application)
                ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Application));
        if (asked.Trim().Length == 0)
        {
            refusal = "--data-dir needs the name of a folder, and was given an empty one.";
            return null;
        }
        try
        {
            return Path.GetFullPath(asked);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            refusal = $"--data-dir \"{asked}\" is not a folder name this system takes ({e.Message}).";
            return null;
        }
    }

    /// <summary>Each scene as it comes, with the time since the process started: the log shows how long start-up took.</summary>
    static void LogArrival(LoadedScene scene)
    {
        // StartTime is in local time, hence Now and not UtcNow.
        var since = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Scene {scene.Name} loaded, {since.TotalSeconds:F2} s after the game started."));
    }
}
