/*
 * Holds one string key and its string value, neither nullable.
 */
namespace Farlane.Core;

public sealed class StringStringKeyValuePair : StoredPair<string, string>
{
    public StringStringKeyValuePair(string key, string value) : base(key, value) { }
}
