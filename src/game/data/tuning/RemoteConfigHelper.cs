using System.Collections;
using Farlane.Engine.Scene;

namespace Farlane.Data;

/// <summary>The remote-configuration helper: it records its offline defaults and downloads nothing.</summary>
public sealed class RemoteConfigHelper : Component
{
    public const string ObjectName = "Remote Config Helper";
    public static readonly string logTag = "[RemoteConfig]";

    static RemoteConfigHelper? instance;

    public readonly Dictionary<string, object> defaults = [];

    public static TimeSpan Expiration => TimeSpan.Zero;

    public static RemoteConfigHelper Instance
    {
        get
        {
            if (instance.IsAlive) return instance!;
            var obj = new SceneObject(ObjectName);
            obj.KeepAcrossScenes();
            instance = obj.AddComponent<RemoteConfigHelper>();
            return instance;
        }
    }

    /// <summary>Run by start-up on its own object: records the defaults, then lets the (empty) download take its frame.</summary>
    public IEnumerator Init()
    {
        Log("Initializing");
        SetDevMode(false);
        SetDefaults();
        yield return StartRoutine(DownloadConfig());
        DebugTest();
    }

    public void SetDefaults() => defaults["test_value"] = "OFFLINE : Test Value";

    public IEnumerator DownloadConfig()
    {
        SetValues();
        yield return null;
    }

    /// <summary>Does nothing: there are no downloaded values to take.</summary>
    public void SetValues() { }

    /// <summary>Does nothing: the helper has no developer mode.</summary>
    public void SetDevMode(bool flag) { }

    /// <summary>Does nothing: the helper has nothing to try out.</summary>
    public void DebugTest() { }

    /// <summary>Does nothing: the helper writes no log.</summary>
    public void Log(string text) { }
}
