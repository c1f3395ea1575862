using System.Reflection;

namespace Farlane.Engine.Java;

/// <summary>One static call made through a <see cref="JavaClass"/>.</summary>
public sealed record JavaCall(string ClassName, string Method, IReadOnlyList<object?> Args)
{
    public override string ToString() => $"{Method}({string.Join(", ", Args.Select(Show))})";

    static string Show(object? arg) => arg switch
    {
        null => "null",
        string text => "\"" + text + "\"",
        bool flag => flag ? "true" : "false",
        long number => number.ToString(System.Globalization.CultureInfo.InvariantCulture) + "L",
        IFormattable number => number.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => arg.ToString() ?? "",
    };
}

/// <summary>
/// The Java classes present on this device, by full class name. Nothing is present on the desktop; tests and
/// tools put C# objects in their place, whose public methods stand for the class's static methods and are picked
/// by name and by the exact types of the arguments passed (int, long, bool and string, as Java's primitives and
/// strings; a null string fits a string parameter). Every call made is recorded.
/// </summary>
public static class JavaClasses
{
    static readonly Dictionary<string, object> present = new(StringComparer.Ordinal);
    static readonly List<JavaCall> calls = [];

    public static IReadOnlyList<JavaCall> Calls => calls;

    public static void Register(string className, object standIn) => present[className] = standIn;

    public static void Clear()
    {
        present.Clear();
        calls.Clear();
    }

    internal static object? Find(string className) => present.GetValueOrDefault(className);

    /// <summary>A method the class lacks, as Java would have it, fails the call.</summary>
    internal static object? Invoke(object standIn, string className, string method, object?[] args)
    {
        calls.Add(new JavaCall(className, method, args));
        var found = standIn.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static)
            .FirstOrDefault(m => m.Name == method && Fits(m.GetParameters(), args))
            ?? throw new MissingMethodException($"The Java class {className} has no static method {method} taking ({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))}).");
        try
        {
            return found.Invoke(found.IsStatic ? null : standIn, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            throw e.InnerException;
        }
    }

    static bool Fits(ParameterInfo[] parameters, object?[] args)
    {
        if (parameters.Length != args.Length) return false;
        for (var i = 0; i < args.Length; i++)
        {
            var type = parameters[i].ParameterType;
            if (args[i] is null ? type != typeof(string) : args[i]!.GetType() != type) return false;
        }
        return true;
    }
}
