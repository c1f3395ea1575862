namespace Farlane.Dev;

/// <summary>
/// One thing a value on the IL stack may be: a string literal, text made at run time between a literal start and
/// a literal <see cref="Tail"/> ("SM_All" + zone + "DmgChange"), the calling method's own parameter, or what a field
/// holds. Anything else is not tracked.
/// </summary>
public readonly record struct IlAtom(IlAtomKind Kind, string Text, int Index = 0, string Tail = "")
{
    public static IlAtom Literal(string text) => new(IlAtomKind.Literal, text);
    public static IlAtom Prefix(string text, string tail = "") => new(IlAtomKind.Prefix, text, 0, tail);
    public static IlAtom Parameter(int index) => new(IlAtomKind.Parameter, "", index);
    public static IlAtom Field(string field) => new(IlAtomKind.Field, field);
}
