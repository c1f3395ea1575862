using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Sprites by name, in the order they were listed.</summary>
public sealed class DictionaryStringSprite : PairListDictionary<StringSpriteKeyValuePair, string, Sprite?>
{
    protected override StringSpriteKeyValuePair NewPair(string key, Sprite? value) => new(key, value);

    public List<StringSpriteKeyValuePair> GetKeyValuePairs() => m_keyValuePairs;

    /// <summary>The sprite of the pair at <paramref name="index"/> in list order.</summary>
    public Sprite? Get(int index) => m_keyValuePairs[index]?.m_value;
}
