using System.Numerics;

namespace Farlane.Engine.Scene;

/// <summary>
/// A named recipe that builds and wires a tree. Instantiating runs the recipe again, so references inside the copy are
/// right by construction; nothing is cloned.
/// </summary>
public sealed class Template(string name, Func<SceneObject> recipe)
{
    SceneObject? prototype;

    public string Name { get; } = name;

    /// <summary>Builds the shared parts the recipe uses, on any thread; none when the recipe has nothing to ready.</summary>
    public Action? Prepare { get; init; }

    /// <summary>A dormant copy that code may read without spawning anything: it never joins a scene and runs no hook.</summary>
    public SceneObject Prototype => prototype ??= Build();

    /// <summary>
    /// Builds a copy under <paramref name="parent"/> or as a root of the active scene; its created and enabled hooks
    /// run inside this call. Inside another recipe the copy stays dormant with the tree being built.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null) => Place(Build(), parent, keepWorldPose: false);

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var root = Build();
        root.Transform.SetLocalPose(position, rotation);
        return Place(root, parent, keepWorldPose: true);
    }

    public T Instantiate<T>(Transform? parent = null) where T : class => Instantiate(parent).Require<T>();

    static SceneObject Place(SceneObject root, Transform? parent, bool keepWorldPose)
    {
        if (parent is not null) root.Transform.SetParent(parent, keepWorldPose);
        else if (!Templates.IsBuilding) root.AttachAsRoot(Scenes.Building ?? Scenes.Active);
        if (!Templates.IsBuilding && Scenes.Building is null && !root.IsBorn) root.Born();
        return root;
    }

    internal SceneObject Build()
    {
        SceneObject root;
        Templates.BuildDepth++;
        try
        {
            root = recipe();
        }
        finally
        {
            Templates.BuildDepth--;
        }
        root.Template = this;
        return root;
    }

    public override string ToString() => Name;
}
