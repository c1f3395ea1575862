using System.Reflection;
using Farlane.Engine.Scene;

namespace Zelvo.Ads.Internal;

/// <summary>Delayed calls of a component's own method by its name; a name the component lacks calls nothing.</summary>
public static class CallByName
{
    const BindingFlags AnyInstance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    public static void Invoke(Component target, string methodName, float delaySeconds)
    {
        var method = target.GetType().GetMethod(methodName, AnyInstance, Type.EmptyTypes);
        if (method is null) return;
        target.Invoke(() => method.Invoke(target, null), delaySeconds);
    }
}
