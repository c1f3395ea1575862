using Farlane.Core;

namespace Farlane.HudMenus;

public sealed class IntTutorialPositionerKeyValuePair : StoredPair<int, TutorialPositioner?>
{
    public IntTutorialPositionerKeyValuePair(int key, TutorialPositioner? value) : base(key, value) { }
}

/// <summary>Places a hint can point at, by number; the tutorial's overlay finds its places through their own registry.</summary>
public sealed class DictionaryIntTutorialPositioner : PairListDictionary<IntTutorialPositionerKeyValuePair, int, TutorialPositioner?>
{
    protected override IntTutorialPositionerKeyValuePair NewPair(int key, TutorialPositioner? value) => new(key, value);

    public List<IntTutorialPositionerKeyValuePair> GetKeyValuePairs() => m_keyValuePairs;
}
