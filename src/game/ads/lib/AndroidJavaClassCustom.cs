using System.Reflection;

namespace Zelvo.Ads.Internal;

/// <summary>
/// A handle on one class of the device's Java plug-ins, reached through the platform's Java bridge, which is looked
/// up by name so that the library builds without it. Where no bridge is found the handle does nothing and answers
/// empty values.
/// </summary>
public sealed class AndroidJavaClassCustom
{
    public const string LogTag = "[AndroidJavaClassCustom] ";

    /// <summary>The platform's Java bridge type, by full name; the desktop build has none.</summary>
    public static string BridgeTypeName = "Farlane.Engine.Android.JavaClass";

    /// <summary>The module that would hold the bridge: the platform's own.</summary>
    public static Assembly? BridgeModule = typeof(Farlane.Engine.App).Assembly;

    static Type? type;
    static MethodInfo? callStaticVoidMethod;
    static MethodInfo? callStaticGenericMethod;

    readonly object? obj;

    public AndroidJavaClassCustom(string className)
    {
        if (type is null) SetType();
        if (type is null)
        {
            Logger.LogWarning(LogTag, "Binding not loaded");
            return;
        }
        obj = Activator.CreateInstance(type, className);
    }

    public static void SetType()
    {
        if (BridgeModule is null) return;
        var found = BridgeModule.GetType(BridgeTypeName);
        if (found is null)
        {
            Logger.LogError(LogTag, "Cannot find the bridge class " + BridgeTypeName);
            return;
        }
        type = found;
        callStaticVoidMethod = null;
        callStaticGenericMethod = null;
        foreach (var method in found.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (method.Name != "CallStatic") continue;
            if (method.IsGenericMethodDefinition) callStaticGenericMethod = method;
            else callStaticVoidMethod = method;
        }
    }

    /// <summary>Forgets the bridge found, so that the next handle looks again.</summary>
    internal static void ForgetBridge() => type = null;

    public void CallStatic(string methodName, params object[] args)
    {
        if (callStaticVoidMethod is null || obj is null) return;
        callStaticVoidMethod.Invoke(obj, [methodName, args]);
    }

    public T? CallStatic<T>(string methodName, params object[] args)
    {
        if (callStaticGenericMethod is null || obj is null) return default;
        var method = callStaticGenericMethod.MakeGenericMethod(typeof(T));
        var result = method.Invoke(obj, [methodName, args]);
        return result is null ? default : (T)result;
    }
}
