using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Ui;

/// <summary>
/// A declared piece of interface, built into scene objects by <see cref="Build"/>. Modifiers read as the look they
/// give: <c>Widgets.Label("title").Width(300).Flexible()</c>.
/// </summary>
public sealed class Node
{
    readonly Action<SceneObject> make;
    readonly List<Action<SceneObject>> after = [];
    readonly Node[] children;
    string name;

    internal Node(string name, Action<SceneObject> make, Node[]? children = null)
    {
        this.name = name;
        this.make = make;
        this.children = children ?? [];
    }

    /// <summary>Makes the objects under <paramref name="parent"/>, or as a root; returns the top one.</summary>
    public SceneObject Build(Transform? parent = null)
    {
        var o = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        o.Add(new RectTransform());
        make(o);
        var container = o.Transform.Find("content") ?? o.Transform;
        foreach (var child in children) child.Build(container);
        foreach (var step in after) step(o);
        return o;
    }

    public Node Named(string value) { name = value; return this; }

    /// <summary>Runs after building, with the node's object, to wire or keep what was made.</summary>
    public Node With(Action<SceneObject> step) { after.Add(step); return this; }

    /// <summary>Hands over a component of the built object, as a pane keeps its buttons.</summary>
    public Node Keep<T>(Action<T> keep) where T : class => With(o => keep(o.GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"'{o.Name}' has no {typeof(T).Name} to keep.")));

    public Node Width(float w) => Element(e => { e.PreferredWidth = w; e.MinWidth = w; });
    public Node Height(float h) => Element(e => { e.PreferredHeight = h; e.MinHeight = h; });
    public Node Size(float w, float h) => Width(w).Height(h);
    public Node Flexible(float width = 1f, float height = 0f) => Element(e => { e.FlexibleWidth = width; e.FlexibleHeight = height; });

    /// <summary>Pins the element to a point of its parent (0,0 bottom left; 1,1 top right), outside any layout.</summary>
    public Node At(Vector2 anchor, Vector2 offset, Vector2 size) => With(o =>
    {
        o.Require<RectTransform>().Place(anchor, offset, size);
        Element(o).IgnoreLayout = true;
    });

    /// <summary>Stretches the element over its parent, inset on every side.</summary>
    public Node Fill(float inset = 0f) => With(o => o.Require<RectTransform>().Fill(inset));

    Node Element(Action<LayoutElement> set) => With(o => set(Element(o)));

    static LayoutElement Element(SceneObject o) => o.GetComponent<LayoutElement>() ?? o.Add(new LayoutElement());
}
