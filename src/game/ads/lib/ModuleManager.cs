using System.Reflection;

namespace Zelvo.Ads.Internal;

/// <summary>
/// Reaches an ad-network module that may or may not be part of the build, by class, event and method names only.
/// A class is found among the game's own classes or those a module registers; one that is absent is simply not
/// found, and nothing here ends the game over it.
/// </summary>
public static class ModuleManager
{
    public const string LogTag = "[ZelvoAdsModuleManager] ";

    static readonly Dictionary<string, Type> registered = new(StringComparer.Ordinal);
    static object? classInstance;
    static IAdSetter? adSetter;

    /// <summary>Makes a module's class findable by its full name.</summary>
    public static void Register(Type moduleClass) => registered[moduleClass.FullName!] = moduleClass;

    static Type? Find(string className) =>
        registered.TryGetValue(className, out var type) ? type : typeof(ModuleManager).Assembly.GetType(className);

    /// <summary>Makes the one module instance. A class that is missing, or that is no network, is refused before anything is kept.</summary>
    public static bool InitModule(string moduleManagerClassName)
    {
        var type = Find(moduleManagerClassName);
        if (type is null || classInstance is not null || !typeof(IAdSetter).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Logger.LogError(LogTag, "Init of module: " + moduleManagerClassName + " failed.");
            return false;
        }
        var made = Activator.CreateInstance(type)!;
        classInstance = made;
        adSetter = (IAdSetter)made;
        Logger.Log(LogTag, "Init of module: " + moduleManagerClassName + " success.");
        return true;
    }

    public static IAdSetter? GetModuleIAdSetter() => adSetter;

    public static T? GetClass<T>(string className) where T : class
    {
        var type = Find(className);
        if (type is null || type.GetConstructor(Type.EmptyTypes) is null)
        {
            Logger.Log(LogTag, "Class " + className + " not found.");
            return null;
        }
        return (T)Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// Hooks a callback to a module's static event by name. An event whose callbacks answer a value is refused
    /// before anything is subscribed; a missing class or event is logged and hooks nothing.
    /// </summary>
    public static void HookUpDelegate(string className, string eventName, Action functionDelegate, object classInstance)
    {
        var type = Find(className);
        var info = type?.GetEvent(eventName, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static);
        if (info?.EventHandlerType is not { } handlerType)
        {
            Logger.Log(LogTag, "Event " + eventName + " of class " + className + " not found.");
            return;
        }
        if (GetDelegateReturnType(handlerType) != typeof(void)) throw new ApplicationException("Delegate has a return type.");
        var callback = Delegate.CreateDelegate(handlerType, classInstance, GetMethodInfo(functionDelegate));
        info.GetAddMethod(true)!.Invoke(null, [callback]);
    }

    public static MethodInfo GetMethodInfo(Delegate a) => a.Method;

    public static Type GetDelegateReturnType(Type d)
    {
        if (d.BaseType != typeof(MulticastDelegate)) throw new ApplicationException("Not a delegate.");
        var invoke = d.GetMethod("Invoke") ?? throw new ApplicationException("Not a delegate.");
        return invoke.ReturnType;
    }

    public static void RunMethod(string moduleManagerClassName, string methodName, object[] parameters)
    {
        var type = Find(moduleManagerClassName);
        if (type is null)
        {
            Logger.Log(LogTag, "Type for class name " + moduleManagerClassName + " not found. Abortning invoke method " + methodName);
            return;
        }
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        if (method is null)
        {
            Logger.Log(LogTag, "Method " + methodName + " for class name " + moduleManagerClassName + " not found. Abortning invoke.");
            return;
        }
        if (classInstance is null || (!method.IsStatic && !type.IsInstanceOfType(classInstance)))
        {
            Logger.Log(LogTag, "Internal error while method run.");
            return;
        }
        method.Invoke(method.IsStatic ? null : classInstance, parameters.Length == 0 ? null : parameters);
    }
}
