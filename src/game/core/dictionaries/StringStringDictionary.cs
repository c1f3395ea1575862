/*
 * Maps strings to strings on top of PairListDictionary; the constructor taking keys passes "" as
 * the value, not null.
 */
namespace Farlane.Core;

public sealed class StringStringDictionary : PairListDictionary<StringStringKeyValuePair, string, string>
{
    protected override StringStringKeyValuePair NewPair(string key, string value) => new(key, value);

    public StringStringDictionary() { }

    public StringStringDictionary(string[] keys) : base(keys, "") { }
}
