/*
 * Scans the tool's own assembly by reflection for marked static methods, checks and sorts them,
 * then invokes them; a static flag turns later calls away.
 */
using System.Reflection;

namespace Farlane.Dev;

/// <summary>Runs every <see cref="RegistersAttribute"/> method of the developer tool, once, in a stable order.</summary>
static class Registrations
{
    static bool ran;

    public static void EnsureRun()
    {
        if (ran) return;
        // Set before the scan, so a registering method that calls back into here returns at once
        // instead of recursing.
        ran = true;
        var methods = new List<MethodInfo>();
        foreach (var type in typeof(Registrations).Assembly.GetTypes())
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (method.IsDefined(typeof(RegistersAttribute)))
                {
                    // Thrown while still collecting, so one bad signature stops the run before any
                    // method is invoked.
                    if (method.GetParameters().Length != 0 || method.ReturnType != typeof(void))
                        throw new InvalidOperationException($"{type.FullName}.{method.Name} is marked [Registers] but is not a static void method without parameters.");
                    methods.Add(method);
                }
        // Reflection promises no order; ordinal comparison keeps this one independent of culture.
        methods.Sort((a, b) => string.CompareOrdinal(a.DeclaringType!.FullName + "." + a.Name, b.DeclaringType!.FullName + "." + b.Name));
        foreach (var method in methods) method.Invoke(null, null);
    }
}
