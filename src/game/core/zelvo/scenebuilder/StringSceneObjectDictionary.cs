namespace Zelvo.SceneBuilder;

/// <summary>The scene builder's meshed objects by name.</summary>
public sealed class StringSceneObjectDictionary : SerializedDictionary<StringSceneObjectKeyValuePair, string, SceneObject?>
{
    protected override StringSceneObjectKeyValuePair NewPair(string key, SceneObject? value) => new(key, value);

    public StringSceneObjectDictionary() { }

    /// <summary>A dictionary of its own list holding the same pair records in the same order.</summary>
    public StringSceneObjectDictionary(List<StringSceneObjectKeyValuePair> pairs) => m_keyValuePairs = [.. pairs];
}
