namespace Farlane.Core;

/// <summary>
/// Hands the back key to exactly one receiver: the one that registered last. Popups register while they are shown,
/// the menu while its scene lives, the hunt while it plays; the top bar's back button comes through here too, so it
/// behaves exactly like the key.
/// </summary>
public static class EscapeButtonHandler
{
    static readonly List<IEscapeBackable> backStack = [];

    /// <summary>The receivers, oldest first; the last one gets the key. One item may stand here more than once.</summary>
    public static IReadOnlyList<IEscapeBackable> BackStack => backStack;

    /// <summary>Starts listening to the key; the game-wide state calls it once at boot.</summary>
    public static void Init()
    {
        EscapeButtonListener.Create();
        // Once only, however often the chain is set up: a second subscription would answer each Esc twice.
        EscapeButtonListener.EscapeEvent -= EscapePressed;
        EscapeButtonListener.EscapeEvent += EscapePressed;
    }

    public static void Register(IEscapeBackable item) => backStack.Add(item);

    public static void Deregister(IEscapeBackable item) => backStack.Remove(item);

    public static void Clear() => backStack.Clear();

    /// <summary>Asks the last receiver only; when it ignores the key, nothing else happens.</summary>
    public static void EscapePressed()
    {
        if (backStack.Count > 0) backStack[^1].EscapeButtonAction();
    }

    /// <summary>Does nothing.</summary>
    public static void DebugPrint() { }
}
