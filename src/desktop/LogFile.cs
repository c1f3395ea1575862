using Farlane.Engine;
using Log = Farlane.Engine.Log;
using Serilog;
using Serilog.Events;

namespace Farlane.Desktop;

/// <summary>The log in the data folder, which the player can send us when something goes wrong.</summary>
sealed class LogFile : IDisposable
{
    public const string FileName = "farlane.log";
    const long MaxBytes = 8 * 1024 * 1024;
    const int KeptFiles = 3;
    const string Layout = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}";

    readonly Serilog.Core.Logger logger;

    public string Path { get; }

    LogFile(string path, Serilog.Core.Logger logger)
    {
        Path = path;
        this.logger = logger;
    }

    /// <summary>Opens the log and sends the engine's lines to it; warnings and errors also go to standard error.</summary>
    public static LogFile Start(string dataFolder)
    {
        var path = System.IO.Path.Combine(dataFolder, FileName);
        var logger = new LoggerConfiguration()
            .MinimumLevel.Debug()
            .WriteTo.File(path, outputTemplate: Layout, fileSizeLimitBytes: MaxBytes, rollOnFileSizeLimit: true, retainedFileCountLimit: KeptFiles,
                hooks: new OwnerOnly())
            .CreateLogger();
        Log.Sink = (level, message, exception) =>
        {
            logger.Write(LevelOf(level), exception, "{Message:l}", message);
            if (level >= LogLevel.Warning) Console.Error.WriteLine(message);
        };
        return new LogFile(path, logger);
    }

    /// <summary>The log names the player's folders and account: each file of it, the rolled ones too, is theirs alone.</summary>
    sealed class OwnerOnly : Serilog.Sinks.File.FileLifecycleHooks
    {
        public override Stream OnFileOpened(string path, Stream underlyingStream, System.Text.Encoding encoding)
        {
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            return underlyingStream;
        }
    }

    static LogEventLevel LevelOf(LogLevel level) => level switch
    {
        LogLevel.Debug => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };

    public void Dispose()
    {
        Log.Sink = null;
        logger.Dispose();
    }
}
