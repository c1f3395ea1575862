using Farlane.Engine;

namespace Farlane.Dev;

/// <summary>The log of a developer run: warnings and errors on standard error, where a failing run shows them.</summary>
static class ConsoleLog
{
    public static void Write(LogLevel level, string message, Exception? e)
    {
        if (level >= LogLevel.Warning) Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
    }
}
