namespace Farlane.Engine.Scene;

/// <summary>One loaded scene: its name and its root objects in hierarchy order.</summary>
public sealed class LoadedScene(string name)
{
    public string Name { get; } = name;
    internal List<SceneObject> Roots { get; } = [];
    public IReadOnlyList<SceneObject> RootObjects => Roots;
    public override string ToString() => Name;
}
