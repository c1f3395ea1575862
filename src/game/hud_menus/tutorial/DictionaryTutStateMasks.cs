using Farlane.Core;

namespace Farlane.HudMenus;

public sealed class TutorialStepMaskNameKeyValuePair : StoredPair<int, TutStepData>
{
    public TutorialStepMaskNameKeyValuePair(int key, TutStepData value) : base(key, value) { }
}

/// <summary>
/// Each tutorial step's overlay by step number. Adding never fails: a step that is already there takes the places of
/// the added data into its own, and a single place joins the step's places once.
/// </summary>
public sealed class DictionaryTutStateMasks : PairListDictionary<TutorialStepMaskNameKeyValuePair, int, TutStepData>
{
    protected override TutorialStepMaskNameKeyValuePair NewPair(int key, TutStepData value) => new(key, value);

    public List<TutorialStepMaskNameKeyValuePair> GetKeyValuePairs() => m_keyValuePairs;

    public override void Add(int key, TutStepData value)
    {
        if (TryGetValue(key, out var data)) data.AddRange(value);
        else m_keyValuePairs.Add(NewPair(key, value));
    }

    public void Add(int key, TutorialElementID value)
    {
        if (TryGetValue(key, out var data)) data.Add(value);
        else m_keyValuePairs.Add(NewPair(key, new TutStepData(value)));
    }
}
