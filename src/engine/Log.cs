namespace Farlane.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The engine's log. The host decides where lines go; every error is also counted, so a test or scenario fails on
/// any error that was only logged.
/// </summary>
public static class Log
{
    static readonly Lock gate = new();

    /// <summary>Where lines go: a file in play, the test output in tests. Called under a lock, from any thread.</summary>
    public static Action<LogLevel, string, Exception?>? Sink { get; set; }

    public static int ErrorCount { get; private set; }

    /// <summary>The first error since the count was last taken, for the message that fails a run.</summary>
    public static string? FirstError { get; private set; }

    public static void Debug(string message) => Write(LogLevel.Debug, message, null);
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);
    public static void Error(string message) => Write(LogLevel.Error, message, null);

    public static void Exception(Exception e, string where) => Write(LogLevel.Error, $"{where}: {e.GetType().Name}: {e.Message}", e);

    public static (int Count, string? First) TakeErrors()
    {
        lock (gate)
        {
            var taken = (ErrorCount, FirstError);
            ErrorCount = 0;
            FirstError = null;
            return taken;
        }
    }

    static void Write(LogLevel level, string message, Exception? e)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
            {
                ErrorCount++;
                FirstError ??= e is null ? message : $"{message}\n{e}";
            }
            Sink?.Invoke(level, message, e);
        }
    }
}
