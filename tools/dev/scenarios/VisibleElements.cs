using System.Reflection;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// Finds what is on screen by what a player reads there. Any active, enabled component counts that shows a rectangle
/// in screen units as a <c>ScreenRect</c> property (of any type with X, Y, Width and Height) and is not hidden by a
/// false <c>Visible</c> or <c>IsVisible</c>; it answers to its <c>Text</c> or <c>Label</c> or its object's name. So the
/// interface, the HUD and anything later are found without their knowing of scenarios.
/// </summary>
public static class VisibleElements
{
    sealed record Shape(PropertyInfo Rect, Func<object, float>[] Edges, PropertyInfo? Label, PropertyInfo? Visible);

    static readonly Dictionary<Type, Shape?> shapes = [];
    static readonly string[] edgeNames = ["X", "Y", "Width", "Height"];

    /// <summary>Every element showing now, in hierarchy order.</summary>
    public static List<VisibleElement> All()
    {
        var found = new List<VisibleElement>();
        foreach (var component in Scenes.FindAll<Component>())
            if (Read(component) is { } element) found.Add(element);
        return found;
    }

    /// <summary>The last element in hierarchy order, which is drawn on top, whose label or name is exactly this.</summary>
    public static VisibleElement? Find(string label)
    {
        VisibleElement? hit = null;
        foreach (var element in All())
            if (element.Label == label || element.Component.Name == label) hit = element;
        return hit;
    }

    static VisibleElement? Read(Component component)
    {
        if (!component.IsActiveAndEnabled || ShapeOf(component.GetType()) is not { } shape) return null;
        if (shape.Visible?.GetValue(component) is false) return null;
        var rect = shape.Rect.GetValue(component);
        if (rect is null) return null;
        var label = shape.Label?.GetValue(component) as string ?? component.Name;
        return new VisibleElement(component, label, shape.Edges[0](rect), shape.Edges[1](rect), shape.Edges[2](rect), shape.Edges[3](rect));
    }

    static Shape? ShapeOf(Type type)
    {
        if (shapes.TryGetValue(type, out var known)) return known;
        Shape? shape = null;
        if (type.GetProperty("ScreenRect", BindingFlags.Instance | BindingFlags.Public) is { } rect && EdgesOf(rect.PropertyType) is { } edges)
            shape = new Shape(rect, edges, StringProperty(type, "Text") ?? StringProperty(type, "Label"), BoolProperty(type, "Visible") ?? BoolProperty(type, "IsVisible"));
        shapes[type] = shape;
        return shape;
    }

    static Func<object, float>[]? EdgesOf(Type rectType)
    {
        var edges = new Func<object, float>[edgeNames.Length];
        for (var i = 0; i < edgeNames.Length; i++)
        {
            if (rectType.GetProperty(edgeNames[i]) is { } p && IsNumber(p.PropertyType)) edges[i] = r => Convert.ToSingle(p.GetValue(r));
            else if (rectType.GetField(edgeNames[i]) is { } f && IsNumber(f.FieldType)) edges[i] = r => Convert.ToSingle(f.GetValue(r));
            else return null;
        }
        return edges;
    }

    static bool IsNumber(Type t) => t == typeof(float) || t == typeof(int) || t == typeof(double);

    static PropertyInfo? StringProperty(Type type, string name) =>
        type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) is { PropertyType: var t } p && t == typeof(string) ? p : null;

    static PropertyInfo? BoolProperty(Type type, string name) =>
        type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public) is { PropertyType: var t } p && t == typeof(bool) ? p : null;
}
