/*
 * Decides how an IlAtom is read: Parameter uses Index, the other kinds use Text, and Prefix may
 * add Tail.
 */
namespace Farlane.Dev;

public enum IlAtomKind
{
    Literal,
    Prefix,
    Parameter,
    Field,
}
