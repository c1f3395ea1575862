using System.Reflection;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// Finds every [Wired] reference that a template leaves unset, by reading each template's dormant prototype: nothing
/// is spawned and no hook runs. A destroyed reference counts as unset, as it does everywhere in the game.
/// </summary>
public static class WiredCheck
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<Type, MemberInfo[]> wiredByType = [];

    /// <summary>Checks every registered template; a recipe that throws is reported as a problem of its own.</summary>
    public static List<string> Run()
    {
        var problems = new List<string>();
        var templates = new List<Template>(Templates.All);
        templates.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var template in templates)
        {
            SceneObject prototype;
            try
            {
                prototype = template.Prototype;
            }
            catch (Exception e)
            {
                problems.Add($"template \"{template.Name}\": its recipe threw {e.GetType().Name}: {e.Message}");
                continue;
            }
            var unset = new List<UnsetWire>();
            Walk(template.Name, prototype, prototype.Name, unset);
            foreach (var wire in unset) problems.Add(wire.ToString());
        }
        return problems;
    }

    /// <summary>The unset [Wired] members in one tree, depth first in hierarchy order.</summary>
    public static void Walk(string template, SceneObject obj, string path, List<UnsetWire> into)
    {
        foreach (var component in obj.Components)
            foreach (var member in WiredOf(component.GetType()))
                if (IsUnset(Read(member, component)))
                    into.Add(new UnsetWire(template, path, $"{component.GetType().Name}.{member.Name}"));
        foreach (var child in obj.Transform.Children)
            Walk(template, child.SceneObject, path + "/" + child.SceneObject.Name, into);
    }

    static bool IsUnset(object? value) => value switch
    {
        null => true,
        SceneObject o => o.IsDestroyed,
        Component c => c.IsDestroyed,
        Transform t => t.SceneObject.IsDestroyed,
        _ => false,
    };

    static object? Read(MemberInfo member, Component component) => member switch
    {
        FieldInfo f => f.GetValue(component),
        PropertyInfo p => p.GetValue(component),
        _ => throw new InvalidOperationException($"{member.Name} is neither a field nor a property."),
    };

    /// <summary>The [Wired] fields and readable properties of a component type and its bases up to <see cref="Component"/>, by name, so reports read the same on every run.</summary>
    static MemberInfo[] WiredOf(Type type)
    {
        if (wiredByType.TryGetValue(type, out var known)) return known;
        var found = new List<MemberInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            foreach (var member in t.GetMembers(Members))
            {
                if (!member.IsDefined(typeof(WiredAttribute), inherit: false)) continue;
                if (member is PropertyInfo { CanRead: false })
                    throw new InvalidOperationException($"{t.Name}.{member.Name} is marked [Wired] but cannot be read.");
                if (member is FieldInfo or PropertyInfo) found.Add(member);
            }
        found.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        return wiredByType[type] = [.. found];
    }
}
