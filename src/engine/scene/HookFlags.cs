/*
 * Reflects over a component type to see which per-step hooks it or a base class overrides, and
 * caches the answer as combined bits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Farlane.Engine.Scene;

/// <summary>Which per-step hooks a component type declares, found once per type.</summary>
[Flags]
internal enum HookFlags
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    Physics = 4,
}

internal static class HookFlagsOf
{
    static readonly ConcurrentDictionary<Type, HookFlags> cache = new();

    /// <summary>
    /// Racing threads may both run Find for one type; both get the same flags, so either result
    /// serves.
    /// </summary>
    public static HookFlags Get(Type type) => cache.GetOrAdd(type, Find);

    static HookFlags Find(Type type)
    {
        var flags = HookFlags.None;
        if (Overrides(type, nameof(Component.OnUpdate))) flags |= HookFlags.Update;
        if (Overrides(type, nameof(Component.OnLateUpdate))) flags |= HookFlags.LateUpdate;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) flags |= HookFlags.Physics;
        return flags;
    }

    /// <summary>
    /// An override inherited from an intermediate class counts too, since DeclaringType is then
    /// that class, not Component.
    /// </summary>
    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
