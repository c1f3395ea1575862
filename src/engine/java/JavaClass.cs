namespace Farlane.Engine.Java;

/// <summary>
/// A handle on a Java class of the device's plug-ins, called by static method name. Where the class is not
/// present (every desktop build) the handle logs "Binding not loaded" under its owner's tag, its calls do nothing and
/// those with a result answer the empty value.
/// </summary>
public sealed class JavaClass
{
    readonly object? standIn;

    public string ClassName { get; }

    public bool Loaded => standIn is not null;

    public JavaClass(string className, string logTag)
    {
        ClassName = className;
        standIn = JavaClasses.Find(className);
        if (standIn is null) Log.Warning(logTag + "Binding not loaded");
    }

    /// <summary>Calls the static method of that name whose parameters take these arguments, in order.</summary>
    public void CallStatic(string method, params object?[] args)
    {
        if (standIn is null) return;
        JavaClasses.Invoke(standIn, ClassName, method, args);
    }

    public T? CallStatic<T>(string method, params object?[] args)
    {
        if (standIn is null) return default;
        return JavaClasses.Invoke(standIn, ClassName, method, args) is { } result ? (T)result : default;
    }
}
