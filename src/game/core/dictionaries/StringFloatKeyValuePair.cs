/*
 * Holds one text key and its number for DictionaryStringFloat.
 */
namespace Farlane.Core;

public sealed class StringFloatKeyValuePair : StoredPair<string, float>
{
    public StringFloatKeyValuePair(string key, float value) : base(key, value) { }
}
