using SDL;
using static SDL.SDL3;

namespace Farlane.Desktop;

/// <summary>Tells the player that the game stopped on an error, and where the log with the details is.</summary>
static unsafe class CrashReport
{
    public static void Show(Exception error, string? logPath)
    {
        Farlane.Engine.Log.Exception(error, "Farlane stopped");
        var where = logPath is null ? "" : $" The details are in {logPath}.";
        var message = $"Farlane stopped because of an error: {error.Message}.{where}";
        Console.Error.WriteLine(message);
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO) & SDL_InitFlags.SDL_INIT_VIDEO) != 0)
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Farlane", message, null);
    }
}
