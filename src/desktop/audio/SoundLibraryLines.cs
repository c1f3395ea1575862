using System.Runtime.InteropServices;
using Farlane.Engine;

namespace Farlane.Desktop.Audio;

/// <summary>
/// What the system's sound libraries print straight to standard error while the device starts, sent to the log
/// instead: ALSA, for one, prints every step of its search for a sound card at each start. The game's own lines to
/// standard error are not caught, since the runtime writes them through a copy of the stream taken before.
/// </summary>
static unsafe partial class SoundLibraryLines
{
    const int StandardError = 2;

    /// <summary>How long the end of what was said may take to arrive; a library that kept a copy of the stream would hold it off for ever.</summary>
    static readonly TimeSpan endWait = TimeSpan.FromSeconds(1);

    /// <summary>Runs <paramref name="start"/> with standard error going to the log, and returns what it returned.</summary>
    public static T ToLog<T>(Func<T> start)
    {
        if (OperatingSystem.IsWindows()) return start();
        // The runtime takes its own copy of standard error when the stream is first used: take it now, before the switch.
        Console.Error.Flush();
        var ends = stackalloc int[2];
        if (Pipe(ends) != 0) return start();
        var saved = Dup(StandardError);
        Dup2(ends[1], StandardError);
        Close(ends[1]);
        var readEnd = ends[0];
        // A thread of its own, never one of the shared pool: a sound server started meanwhile can keep the pipe open
        // for good, and the reader then waits with it until the game ends.
        string? said = null;
        var reader = new Thread(() => said = ReadToEnd(readEnd)) { IsBackground = true, Name = "sound library lines" };
        reader.Start();
        try
        {
            return start();
        }
        finally
        {
            // Putting standard error back closes the last writer, so the reader reaches the end of what was said.
            Dup2(saved, StandardError);
            Close(saved);
            if (reader.Join(endWait) && said is not null)
            {
                foreach (var line in said.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                    Log.Info($"Sound library: {line}");
                Close(readEnd);
            }
        }
    }

    static string ReadToEnd(int from)
    {
        var text = new System.Text.StringBuilder();
        var buffer = new byte[4096];
        while (true)
        {
            nint count;
            fixed (byte* data = buffer) count = Read(from, data, buffer.Length);
            if (count <= 0) return text.ToString();
            text.Append(System.Text.Encoding.UTF8.GetString(buffer, 0, (int)count));
        }
    }

    [LibraryImport("libc", EntryPoint = "pipe")]
    private static partial int Pipe(int* ends);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int into);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int descriptor, byte* into, nint count);
}
