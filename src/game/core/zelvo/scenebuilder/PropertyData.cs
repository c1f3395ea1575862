using Farlane.Engine.Scene;

namespace Zelvo.SceneBuilder;

/// <summary>An override value for one named property of one scene component.</summary>
public sealed class PropertyData
{
    public enum PropertyType
    {
        ObjectProp = 0,
        IntProp = 1,
        FloatProp = 2,
        StringProp = 3,
        BoolProp = 4,
    }

    public Component? serializedObject;
    public PropertyType type;
    public string? propertyName;
    public object? overrideObject;
    public int overrideInt;
    public float overrideFloat;
    public string? overrideString;
    public bool overrideBool;

    public bool isValid() => serializedObject is not null && !string.IsNullOrEmpty(propertyName);

    /// <summary>Two records mean the same property when they name the same component and the same property name.</summary>
    public bool IsSameProperty(PropertyData other) =>
        ReferenceEquals(serializedObject, other.serializedObject) && string.Equals(propertyName, other.propertyName, StringComparison.Ordinal);
}
