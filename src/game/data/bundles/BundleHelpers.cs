using System.Collections;
using System.Numerics;
using System.Text;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Zelvo.AssetBundles;

/// <summary>
/// The persistent host on which the bundle library's static code runs its routines. It is made on first use and made
/// again should it ever be destroyed, so a start always has a host; a start that still cannot run says why.
/// </summary>
public sealed class StaticCoroutineAnchor : Component
{
    static StaticCoroutineAnchor? instance;

    /// <summary>The live host, made when there is none.</summary>
    public static StaticCoroutineAnchor? Instance
    {
        get
        {
            if (instance.IsAlive) return instance!;
            if (Loop.IsQuitting) return null;
            instance = AssetBundleHelper.SpawnScriptInstance<StaticCoroutineAnchor>();
            instance.SceneObject.KeepAcrossScenes();
            return instance;
        }
    }

    public static Routine? StartCoro(IEnumerator coro)
    {
        if (Instance is not { } host)
        {
            Log.Warning($"[StaticCoroutineAnchor] {coro.GetType().Name} was not started: the game is quitting and has no routine host.");
            return null;
        }
        return host.StartRoutine(coro);
    }

    public static Routine? StartCoroWithCallback(IEnumerator coro, Action? onComplete) => StartCoro(WithCallback(coro, onComplete));

    static IEnumerator WithCallback(IEnumerator coro, Action? onComplete)
    {
        if (Instance is { } host) yield return host.StartRoutine(coro);
        onComplete?.Invoke();
    }

    public static void StopCoro(Routine? coro)
    {
        if (coro is not null && instance is { IsDestroyed: false } host) host.StopRoutine(coro);
    }

    public void SetParent(Transform? parent) => Transform.SetParent(parent);
}

/// <summary>Whether the device can reach the internet, and whether through the mobile carrier.</summary>
public sealed class ConnectionState : Component
{
    public enum State { NoFaking, FakeNotAvailable, FakeAvailable, FakeAvailableCarrier }

    public static NetworkReachability Reachability => Network.Reachability;

    public static bool IsInternetAvailable() => Reachability != NetworkReachability.NotReachable;

    public static bool IsInternetViaCarrier() => Reachability == NetworkReachability.ReachableViaCarrierDataNetwork;

    public static void EnsureCreated() { }
}

/// <summary>Binds materials to shaders by name when first started.</summary>
public sealed class AssetBundleShaderConnector : Component
{
    public sealed record MaterialShaderPair(Material material, string shaderName);

    public MaterialShaderPair[] pairs = [];

    protected override void OnStart()
    {
        foreach (var pair in pairs)
            if (Shader.Find(pair.shaderName) is { } shader) pair.material.Shader = shader;
            else Log.Warning($"[AssetBundleShaderConnector] No shader is named \"{pair.shaderName}\"; {pair.material.Name} keeps its own.");
    }
}

/// <summary>Spawning for the bundle library, and the printable form of collections.</summary>
public static class AssetBundleHelper
{
    public static T SpawnScriptInstance<T>(Transform? anchor = null) where T : Component, new() => GlobalHelper.SpawnScriptInstance<T>(anchor);

    public static SceneObject? SpawnLocal(string path, Transform? anchor, Vector3 pos) => GlobalHelper.SpawnLocal(path, anchor, pos);

    public static SceneObject SpawnLocal(Template template, Transform? anchor, Vector3 pos) => GlobalHelper.SpawnLocal(template, anchor, pos);

    public static T? SpawnLocal<T>(string path, Transform? anchor, Vector3 pos) where T : class => GlobalHelper.SpawnLocal<T>(path, anchor, pos);

    public static T? SpawnLocal<T>(Template template, Transform? anchor, Vector3 pos) where T : class => GlobalHelper.SpawnLocal<T>(template, anchor, pos);

    /// <summary>Places the instance at the spawn point's position and rotation, with no parent.</summary>
    public static T? Spawn<T>(string path, Transform spawnPoint) where T : class => GlobalHelper.Spawn<T>(path, spawnPoint);

    /// <summary>Places the instance at the spawn point's position and rotation, with no parent, unlike the game's own.</summary>
    public static T? Spawn<T>(Template template, Transform spawnPoint) where T : class =>
        template.Instantiate(spawnPoint.Position, spawnPoint.Rotation).GetComponent<T>();

    public static T? Spawn<T>(string path, Vector3 position) where T : class => GlobalHelper.Spawn<T>(path, position);

    public static T? Spawn<T>(Template template, Vector3 position) where T : class => GlobalHelper.Spawn<T>(template, position);

    /// <summary>The instance where the template puts it: the position is not applied.</summary>
    public static SceneObject? Spawn(string path, Vector3 position) => Resources.Load<Template>(path) is { } template ? Spawn(template, position) : null;

    /// <summary>The instance where the template puts it: the position is not applied.</summary>
    public static SceneObject Spawn(Template template, Vector3 position) => template.Instantiate();

    public static string ToPrintableString<T>(IList<T>? collection, bool vertical) => Printable(collection, vertical, collection is T[] ? "{" : "[", collection is T[] ? "}" : "]");

    static string Printable<T>(IList<T>? collection, bool vertical, string open, string close)
    {
        if (collection is null || collection.Count == 0) return "[]";
        var text = new StringBuilder(open);
        if (vertical) text.Append("\n\t");
        for (var i = 0; i < collection.Count; i++)
        {
            if (i > 0) text.Append(vertical ? ",\n\t" : ", ");
            text.Append(collection[i]);
        }
        if (vertical) text.Append('\n');
        return text.Append(close).ToString();
    }
}
