namespace Farlane.Dev;

/// <summary>
/// The keys that code hands to a family of lookups, such as the text ids given to the string table. A method that
/// passes its own parameter on to a lookup becomes a lookup too, and so does a field whose value reaches one, until
/// nothing more is found; so a constant handed through a popup's button parameters still counts as a text id.
/// </summary>
public static class LiteralKeys
{
    /// <summary>A key as the code gives it: whole, or only its start when the rest is made at run time; and where.</summary>
    public readonly record struct Use(string Key, bool IsPrefix, string Site, string Tail = "")
    {
        /// <summary>Whether <paramref name="name"/> is this key, or for a built key, its start and tail around a number.</summary>
        public bool MatchesNumbered(string name) => !IsPrefix
            ? name == Key
            : name.Length > Key.Length + Tail.Length && name.StartsWith(Key, StringComparison.Ordinal) && name.EndsWith(Tail, StringComparison.Ordinal)
                && name[Key.Length..^Tail.Length].All(char.IsAsciiDigit);
    }

    /// <summary>A lookup's key parameter: the method by its start ("Type::Name(") and the parameter's position.</summary>
    public readonly record struct Sink(string Method, int Parameter);

    public static List<Use> Find(IlFlow flow, IEnumerable<Sink> seeds, IEnumerable<string> seedFields)
    {
        var sinks = new HashSet<(string, int)>();
        var prefixSinks = new List<Sink>(seeds);
        var fields = new HashSet<string>(seedFields, StringComparer.Ordinal);
        var uses = new HashSet<Use>();
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var argument in flow.Arguments)
                if (sinks.Contains((argument.Callee, argument.Parameter)) || prefixSinks.Any(s => s.Parameter == argument.Parameter && argument.Callee.StartsWith(s.Method, StringComparison.Ordinal)))
                    grown |= Follow(argument.Value, argument.Caller, flow, sinks, fields, uses);
            foreach (var store in flow.Stores)
                if (fields.Contains(store.Field)) grown |= Follow(store.Value, store.Method, flow, sinks, fields, uses);
        }
        var ordered = new List<Use>(uses);
        ordered.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key) is var c && c != 0 ? c : string.CompareOrdinal(a.Site, b.Site));
        return ordered;
    }

    static bool Follow(IEnumerable<IlAtom> value, string site, IlFlow flow, HashSet<(string, int)> sinks, HashSet<string> fields, HashSet<Use> uses)
    {
        var grown = false;
        foreach (var atom in value)
            grown |= atom.Kind switch
            {
                IlAtomKind.Literal => uses.Add(new Use(atom.Text, false, Readable(site))),
                IlAtomKind.Prefix => uses.Add(new Use(atom.Text, true, Readable(site), atom.Tail)),
                IlAtomKind.Parameter => AddWithBases(site, atom.Index, flow, sinks),
                IlAtomKind.Field => fields.Add(atom.Text),
                _ => false,
            };
        return grown;
    }

    /// <summary>The method takes a key, and so does the same method on each of its type's bases, which it may override.</summary>
    static bool AddWithBases(string method, int parameter, IlFlow flow, HashSet<(string, int)> sinks)
    {
        var split = method.IndexOf("::", StringComparison.Ordinal);
        var grown = sinks.Add((method, parameter));
        for (var type = method[..split]; flow.BaseOf.TryGetValue(type, out var baseType); type = baseType)
            grown |= sinks.Add((baseType + method[split..], parameter));
        return grown;
    }

    /// <summary>"Farlane.Weapons.Gun.GetGunName" for a method key.</summary>
    public static string Readable(string method)
    {
        var open = method.IndexOf('(', StringComparison.Ordinal);
        return (open < 0 ? method : method[..open]).Replace("::", ".", StringComparison.Ordinal);
    }
}
