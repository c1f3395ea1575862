using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>The spawn operations: copies of templates by path or by template, and script-only objects.</summary>
public static partial class GlobalHelper
{
    public static SceneObject? SpawnLocal(string path, Transform? anchor, Vector3 pos) =>
        Resources.Load<Template>(path) is { } template ? SpawnLocal(template, anchor, pos) : null;

    public static SceneObject SpawnLocal(Template template, Transform? anchor, Vector3 pos)
    {
        var instance = template.Instantiate(anchor);
        instance.Transform.LocalPosition = pos;
        return instance;
    }

    public static T? SpawnLocal<T>(string path, Transform? anchor, Vector3 pos) where T : class =>
        SpawnLocal(path, anchor, pos)?.GetComponent<T>();

    public static T? SpawnLocal<T>(Template template, Transform? anchor, Vector3 pos) where T : class =>
        SpawnLocal(template, anchor, pos).GetComponent<T>();

    /// <summary>A copy placed at the spawn point's world pose, with no parent.</summary>
    public static T? Spawn<T>(string path, Transform spawnPoint) where T : class
    {
        if (Resources.Load<Template>(path) is not { } template) return null;
        return template.Instantiate(spawnPoint.Position, spawnPoint.Rotation).GetComponent<T>();
    }

    /// <summary>A copy placed at the spawn point's world pose, then put under it.</summary>
    public static T? Spawn<T>(Template template, Transform spawnPoint) where T : class
    {
        var instance = template.Instantiate(spawnPoint.Position, spawnPoint.Rotation);
        instance.Transform.SetParent(spawnPoint);
        return instance.GetComponent<T>();
    }

    public static T? Spawn<T>(string path, Vector3 position) where T : class =>
        Resources.Load<Template>(path) is { } template ? Spawn<T>(template, position) : null;

    public static T? Spawn<T>(Template template, Vector3 position) where T : class =>
        template.Instantiate(position, Quaternion.Identity).GetComponent<T>();

    /// <summary>A new empty object named after <typeparamref name="T"/>, under the anchor, carrying a new <typeparamref name="T"/>.</summary>
    public static T SpawnScriptInstance<T>(Transform? anchor) where T : Component, new()
    {
        var obj = anchor is null ? new SceneObject(ServiceName.Of<T>()) : new SceneObject(ServiceName.Of<T>(), anchor);
        return obj.AddComponent<T>();
    }
}
