namespace Farlane.Dev;

/// <summary>What kind of thing nothing reaches, and how a report says so.</summary>
public enum UnreachedKind
{
    Component,
    Constructor,
    Method,
    Property,
    Field,
    Listen,
    Raise,
}

/// <summary>One thing nothing reaches: its kind and its name, together the key that the list of those kept unreached uses.</summary>
public readonly record struct Unreached(UnreachedKind Kind, string Name)
{
    public string Key => Word(Kind) + " " + Name;

    public string Why => Kind switch
    {
        UnreachedKind.Component => "no template or scene places it, and no code adds it",
        UnreachedKind.Constructor => "nothing makes one",
        UnreachedKind.Method => "nothing calls or binds it",
        UnreachedKind.Property => "nothing reads or sets it",
        UnreachedKind.Field => "nothing reads or writes it",
        UnreachedKind.Listen => "nothing listens to it",
        _ => "nothing raises it",
    };

    public override string ToString() => $"{Key}: {Why}";

    static string Word(UnreachedKind kind) => kind switch
    {
        UnreachedKind.Listen => "event",
        UnreachedKind.Raise => "raising",
        _ => kind.ToString().ToLowerInvariant(),
    };
}
