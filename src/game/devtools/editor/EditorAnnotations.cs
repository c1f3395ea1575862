namespace Farlane.Devtools;

// Field annotations for a development editor's property views. The game reads none of them at run time.

/// <summary>A range for a two-value field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Vector2RangeAttribute(float min, float max) : Attribute
{
    public readonly float min = min, max = max;
}

[AttributeUsage(AttributeTargets.Field)]
public sealed class ZelvoVector3Attribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class TurnDataAttribute : Attribute;

[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>Flags of an enumeration shown as a mask, under a name of its own when given.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute
{
    public readonly string? enumName;

    public EnumFlagAttribute() { }

    public EnumFlagAttribute(string name) => enumName = name;
}

/// <summary>A text field chosen from a list: the texts of an <see cref="Enumeration"/> type, or those given.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumPropertyAttribute : Attribute
{
    public const string Unassigned = "Assign Enumeration Type";

    public readonly string[] items;
    public int selected;

    public EnumPropertyAttribute(Type type) =>
        items = typeof(Enumeration).IsAssignableFrom(type)
            && type.GetField(nameof(Enumeration.items), System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.FlattenHierarchy)?.GetValue(null) is string[] listed
            ? listed : [Unassigned];

    public EnumPropertyAttribute(params string[] enumerations) => items = enumerations;
}

/// <summary>Hides the field while the named switch is off, or always.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideAttribute(string boolName, bool hideInInspector = false) : Attribute
{
    public string GetName() => boolName;
    public bool IsHidden() => hideInInspector;
}

/// <summary>An integer field shown as the named enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IntEnumAttribute(Type type) : Attribute
{
    public readonly Type drawType = type;
}

/// <summary>A divider above a group of fields; what the view shows for it is the view's own.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SectionDivider : Attribute
{
    public string header = "", subtitle = "";

    public SectionDivider() { }

    public SectionDivider(string header) { }

    public SectionDivider(string header, string subtitle) { }
}

/// <summary>A hint beside a render-texture field: the view shows the texture's size and format as its tooltip.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RenderTextureTooltip : Attribute;

/// <summary>The texts that an enumeration-like type offers to <see cref="EnumPropertyAttribute"/>.</summary>
public class Enumeration
{
    public static string[] items = [];
}
