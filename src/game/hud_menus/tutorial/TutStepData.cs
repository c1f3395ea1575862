namespace Farlane.HudMenus;

/// <summary>
/// What the overlay shows for one step: the places it lights up, the hints beside them, the buttons it locks and how
/// the dimming comes in.
/// </summary>
public sealed class TutStepData
{
    /// <summary>One hint box: where it stands and its lines, each a text id.</summary>
    public sealed class TutText
    {
        public TutorialElementID element;
        public List<string> textsID = [];

        /// <summary>Above 0 the hint hides itself after that many seconds of the enemies' time.</summary>
        public float destroyTime = -1f;
    }

    public List<TutorialElementID> masks = [];
    public List<TutorialElementID> antiMasks = [];
    public List<TutText> tutorialTexts = [];
    public List<string> disabledButtons = [];

    /// <summary>How long the dimming takes to come in; 0 or less shows it at once.</summary>
    public float animTime;

    /// <summary>How clear the dimmed screen stays for this step, 0 to 1; -1 keeps the strength as it is.</summary>
    public float alpha = -1f;

    public TutStepData() { }

    public TutStepData(TutorialElementID mask) => masks.Add(mask);

    public void Add(TutorialElementID id)
    {
        if (!masks.Contains(id)) masks.Add(id);
    }

    public void AddRange(TutStepData other) => masks.AddRange(other.masks);

    /// <summary>Does nothing: a step's hints are written with the step, never copied from another.</summary>
    public void CopyTuts() { }
}
