using Farlane.Engine.Scene;

namespace Zelvo.EditorTools.ObjectLocker;

/// <summary>An editing view's lock on a template's objects. A game has no editing view, so at run time it removes itself.</summary>
public sealed class ObjectLocker : Component
{
    public bool isLock;

    protected override void OnCreated() => Destroy();
}

/// <summary>Unlocks objects an editing view has locked, one or a whole tree at a time.</summary>
public static class TemplateLockerManager
{
    /// <summary>Clears the object's lock against editing; objects of a running game carry none, so nothing changes.</summary>
    public static void Unlock(SceneObject obj) { }

    /// <summary>Applies <paramref name="action"/> to <paramref name="root"/> and then, depth first, to every object under it.</summary>
    public static void RecursiveChange(SceneObject root, Action<SceneObject> action)
    {
        action(root);
        foreach (var child in root.Transform.Children.ToArray()) RecursiveChange(child.SceneObject, action);
    }
}
