namespace Farlane.Core;

public sealed class StringStringDictionary : PairListDictionary<StringStringKeyValuePair, string, string>
{
    public StringStringDictionary() { }

    public StringStringDictionary(string[] keys) : base(keys, "") { }
}
