using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>The root object under which every service that outlives scene changes is kept.</summary>
public static class PersistentAnchor
{
    public const string ObjectName = "PersistentAnchor";

    static bool created;
    static Transform? anchor;

    public static Transform Get()
    {
        if (!created) Create();
        return anchor!;
    }

    public static void Create()
    {
        if (created) return;
        var root = new SceneObject(ObjectName);
        root.KeepAcrossScenes();
        anchor = root.Transform;
        created = true;
    }
}
