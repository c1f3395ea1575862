using static SDL.SDL3;

namespace Farlane.Desktop;

/// <summary>
/// A start that cannot go on, told in one sentence on standard error; and, when that is no terminal, as for a player
/// who started the game from a desktop icon, in a message box too, where a display lets one open. A player at a
/// terminal reads the line there, and a script is never held up by a box that waits for a click.
/// </summary>
static unsafe class StartRefusal
{
    /// <summary>A box shows each line as it comes, so a long sentence is broken into lines about this long.</summary>
    const int BoxLineLength = 72;

    /// <summary>Tells the player and returns <paramref name="exitCode"/>, for the caller to end with.</summary>
    public static int Show(string sentence, int exitCode)
    {
        Console.Error.WriteLine(sentence);
        if (Console.IsErrorRedirected) SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, "Farlane", InLines(sentence), null);
        return exitCode;
    }

    /// <summary>The sentence broken between words into lines of at most <see cref="BoxLineLength"/>, or a longer word.</summary>
    internal static string InLines(string sentence)
    {
        var text = new System.Text.StringBuilder();
        var line = 0;
        foreach (var word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line > 0 && line + 1 + word.Length > BoxLineLength)
            {
                text.Append('\n');
                line = 0;
            }
            else if (line > 0)
            {
                text.Append(' ');
                line++;
            }
            text.Append(word);
            line += word.Length;
        }
        return text.ToString();
    }
}
