namespace Zelvo.Ads.Internal;

/// <summary>The ad library's logger. Its lines are kept quiet in this game: all three levels write nothing.</summary>
public static class Logger
{
    public static void Log(string logTag, string message)
    {
    }

    public static void LogWarning(string logTag, string message)
    {
    }

    public static void LogError(string logTag, string message)
    {
    }
}
