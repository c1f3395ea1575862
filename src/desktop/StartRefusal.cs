using static SDL.SDL3;

namespace Farlane.Desktop;

/// <summary>
/// A start that cannot go on, told in one sentence: on standard error for a terminal, and in a message box for the
/// player who started the game from a desktop icon and sees no terminal. Where no box can open, the line is all.
/// </summary>
static unsafe class StartRefusal
{
    /// <summary>Tells the player and returns <paramref name="exitCode"/>, for the caller to end with.</summary>
    public static int Show(string sentence, int exitCode)
    {
        Console.Error.WriteLine(sentence);
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Farlane", sentence, null);
        return exitCode;
    }
}
