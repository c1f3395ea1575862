/*
 * Turns a bool into fixed text or a number; the words do not follow the current language.
 */
namespace Farlane.Core;

public static class BoolExtensions
{
    public static string ToYesNoString(this bool b) => b ? "YES" : "NO";
    public static string ToBitString(this bool b) => b ? "1" : "0";
    public static int ToBit(this bool b) => b ? 1 : 0;
}
