using System.Collections.Concurrent;
using System.Reflection;

namespace Farlane.Engine.Scene;

/// <summary>
/// Calls a method by its name on the components of an object, for scene data that names what a hit or a shot
/// should do ("ApplyDamage", "Kill"). A receiver is an instance method of that name, public or not, taking nothing
/// or one parameter that the argument fits; a component that is disabled or on an inactive object hears nothing.
/// </summary>
public static class Messages
{
    static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> receivers = new();

    /// <summary>Calls every receiver on the object; returns how many there were, and throws when none was required in vain.</summary>
    public static int Send(SceneObject target, string method, object? argument = null, bool requireReceiver = false)
    {
        var heard = SendTo(target, method, argument);
        if (heard == 0 && requireReceiver)
            throw new InvalidOperationException($"Nothing on \"{target.Name}\" receives the message \"{method}\".");
        return heard;
    }

    /// <summary>
    /// Calls the receiver of that name on one component, as a scene's control or trigger names it; true when there
    /// was one. A component that is disabled or on an inactive object hears nothing.
    /// </summary>
    public static bool Invoke(Component target, string method, object? argument = null)
    {
        if (target.IsDestroyed || !target.IsActiveAndEnabled || string.IsNullOrEmpty(method)) return false;
        var receiver = Receiver(target.GetType(), method, argument?.GetType());
        if (receiver is null) return false;
        receiver.Invoke(target, receiver.GetParameters().Length == 0 ? null : [argument]);
        return true;
    }

    /// <summary>Sends to the object and to all its children, depth first.</summary>
    public static int Broadcast(SceneObject target, string method, object? argument = null, bool requireReceiver = false)
    {
        var heard = BroadcastTo(target, method, argument);
        if (heard == 0 && requireReceiver)
            throw new InvalidOperationException($"Nothing in \"{target.Name}\" receives the message \"{method}\".");
        return heard;
    }

    static int BroadcastTo(SceneObject target, string method, object? argument)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy) return 0;
        var heard = SendTo(target, method, argument);
        foreach (var child in target.Transform.Children.ToArray())
            heard += BroadcastTo(child.SceneObject, method, argument);
        return heard;
    }

    static int SendTo(SceneObject target, string method, object? argument)
    {
        if (!target.IsAlive || !target.ActiveInHierarchy || string.IsNullOrEmpty(method)) return 0;
        var heard = 0;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed || !component.IsActiveAndEnabled) continue;
            var receiver = Receiver(component.GetType(), method, argument?.GetType());
            if (receiver is null) continue;
            receiver.Invoke(component, receiver.GetParameters().Length == 0 ? null : [argument]);
            heard++;
        }
        return heard;
    }

    static MethodInfo? Receiver(Type type, string method, Type? argument) =>
        receivers.GetOrAdd((type, method, argument), key =>
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? bare = null;
            for (var t = key.Item1; t is not null && t != typeof(Component); t = t.BaseType)
                foreach (var candidate in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (candidate.Name != key.Item2 || candidate.IsGenericMethodDefinition) continue;
                    var parameters = candidate.GetParameters();
                    if (parameters.Length == 1 && Fits(parameters[0].ParameterType, key.Item3)) return candidate;
                    if (parameters.Length == 0) bare ??= candidate;
                }
            return bare;
        });

    static bool Fits(Type parameter, Type? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsAssignableFrom(argument);
}
