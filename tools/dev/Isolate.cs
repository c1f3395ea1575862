using System.Reflection;

namespace Farlane.Dev;

/// <summary>
/// Runs one static test body in this fresh process, so that the engine's statics start clean. The test side finds
/// the body by assembly, type and method; a failure is the exception text on standard error and exit code 1, after
/// every warning and error that was logged, so the failure arrives with what led to it.
/// </summary>
static class Isolate
{
    public static int Run(string assemblyPath, string typeName, string methodName)
    {
        var assembly = Assembly.LoadFrom(assemblyPath);
        var type = assembly.GetType(typeName, throwOnError: true)!;
        var method = type.GetMethod(methodName, BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(typeName, methodName);
        var target = method.IsStatic ? null : Activator.CreateInstance(type, nonPublic: true);
        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Console.Error.WriteLine(e.InnerException);
            return 1;
        }
        var (errors, first) = Engine.Log.TakeErrors();
        if (errors > 0)
        {
            Console.Error.WriteLine($"{errors} error(s) were logged; the first:\n{first}");
            return 1;
        }
        return 0;
    }
}
