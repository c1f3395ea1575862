using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Walks of the scene tree.</summary>
public static partial class GlobalHelper
{
    public static void SetLayerRecursively(SceneObject? go, int layerNumber)
    {
        if (go is null) return;
        go.Layer = layerNumber;
        foreach (var child in go.Transform.Children) SetLayerRecursively(child.SceneObject, layerNumber);
    }

    public static void SetActiveRecursively(SceneObject rootObject, bool active)
    {
        rootObject.SetActive(active);
        foreach (var child in rootObject.Transform.Children) SetActiveRecursively(child.SceneObject, active);
    }

    /// <summary>The first descendant with the exact name, depth first: a child's own descendants come before its next sibling.</summary>
    public static Transform? FindChildrenRecursive(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.SceneObject.Name == name) return child;
            if (FindChildrenRecursive(child, name) is { } found) return found;
        }
        return null;
    }
}
