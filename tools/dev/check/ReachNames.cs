using System.Reflection;

namespace Farlane.Dev;

/// <summary>Names as a reader of the code writes them: "Farlane.Core.Rng.Next(int, int)", "Farlane.Data.Table&lt;T&gt;.Rows".</summary>
public static class ReachNames
{
    static readonly Dictionary<Type, string> keywords = new()
    {
        [typeof(bool)] = "bool", [typeof(byte)] = "byte", [typeof(char)] = "char", [typeof(short)] = "short",
        [typeof(ushort)] = "ushort", [typeof(int)] = "int", [typeof(uint)] = "uint", [typeof(long)] = "long",
        [typeof(ulong)] = "ulong", [typeof(float)] = "float", [typeof(double)] = "double", [typeof(decimal)] = "decimal",
        [typeof(string)] = "string", [typeof(object)] = "object", [typeof(void)] = "void",
    };

    /// <summary>The full name of a type, with its namespace and the types it is nested in.</summary>
    public static string Type(Type type)
    {
        var outer = type.DeclaringType is { } declaring && !type.IsGenericParameter ? Type(declaring) : type.Namespace;
        return string.IsNullOrEmpty(outer) ? Short(type) : outer + "." + Short(type);
    }

    /// <summary>A type as a parameter list names it: no namespace.</summary>
    public static string Short(Type type)
    {
        if (keywords.TryGetValue(type, out var keyword)) return keyword;
        if (type.IsByRef) return "ref " + Short(type.GetElementType()!);
        if (type.IsArray) return Short(type.GetElementType()!) + "[" + new string(',', type.GetArrayRank() - 1) + "]";
        if (type.IsPointer) return Short(type.GetElementType()!) + "*";
        if (Nullable.GetUnderlyingType(type) is { } inner) return Short(inner) + "?";
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        if (tick >= 0) name = name[..tick];
        if (!type.IsGenericType) return name;
        // A nested type repeats its outer types' parameters first; it shows only its own.
        var all = type.GetGenericArguments();
        var own = type.DeclaringType is { IsGenericType: true } outer ? outer.GetGenericArguments().Length : 0;
        return own >= all.Length ? name : name + "<" + string.Join(", ", all.Skip(own).Select(Short)) + ">";
    }

    public static string Member(MemberInfo member) => member switch
    {
        ConstructorInfo ctor => Type(ctor.DeclaringType!) + Parameters(ctor),
        MethodInfo method => Type(method.DeclaringType!) + "." + method.Name
            + (method.IsGenericMethodDefinition ? "<" + string.Join(", ", method.GetGenericArguments().Select(Short)) + ">" : "")
            + Parameters(method),
        _ => Type(member.DeclaringType!) + "." + member.Name,
    };

    static string Parameters(MethodBase method) => "(" + string.Join(", ", method.GetParameters().Select(p => Short(p.ParameterType))) + ")";
}
