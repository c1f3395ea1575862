namespace Farlane.Core;

/// <summary>
/// The name under which a service's template is found and its object is shown. The game's own classes go by their
/// bare name ("TimeManager"); the makers' library classes keep their namespace ("Zelvo.TimeSmoother").
/// </summary>
public static class ServiceName
{
    const string GameNamespace = "Farlane";

    public static string Of(Type type)
    {
        var ns = type.Namespace;
        if (ns is null || ns == GameNamespace || ns.StartsWith(GameNamespace + ".", StringComparison.Ordinal)) return type.Name;
        return type.FullName ?? type.Name;
    }

    public static string Of<T>() => Of(typeof(T));
}
