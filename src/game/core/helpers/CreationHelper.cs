using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>The popup framework's and the timers' spawn helper: a template under a parent, with a name.</summary>
public static class CreationHelper
{
    /// <summary>None for an empty path or one that holds no template.</summary>
    public static SceneObject? Spawn(string path, string name, Transform? parent, bool keepPosition) =>
        string.IsNullOrEmpty(path) ? null : Spawn(Resources.Load<Template>(path), name, parent, keepPosition);

    /// <summary>Under the parent keeping the world position when asked, else the template's local placement.</summary>
    public static SceneObject? Spawn(Template? template, string name, Transform? parent, bool keepPosition)
    {
        if (template is null) return null;
        var instance = template.Instantiate();
        if (parent is not null) instance.Transform.SetParent(parent, keepPosition);
        if (!string.IsNullOrEmpty(name)) instance.Name = name;
        return instance;
    }

    public static T? Spawn<T>(string path, string name, Transform? parent, bool keepPosition) where T : class =>
        GetComponentFrom<T>(Spawn(path, name, parent, keepPosition));

    public static T? Spawn<T>(Template? template, string name, Transform? parent, bool keepPosition) where T : class =>
        GetComponentFrom<T>(Spawn(template, name, parent, keepPosition));

    public static T SpawnScriptInstance<T>(Transform? anchor) where T : Component, new() => GlobalHelper.SpawnScriptInstance<T>(anchor);

    static T? GetComponentFrom<T>(SceneObject? obj) where T : class => obj?.GetComponent<T>();
}
