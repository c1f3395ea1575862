namespace Farlane.Data;

/// <summary>Everything on screen that must redraw its texts after a language change. Duplicates are allowed.</summary>
public static class LangChangeHandler
{
    static readonly List<ILangUpdatable> uiObjects = [];

    public static int Count => uiObjects.Count;

    public static void Register(ILangUpdatable item) => uiObjects.Add(item);

    public static void Unregister(ILangUpdatable item) => uiObjects.Remove(item);

    /// <summary>Refreshes in order; the length is read again each step, so items added meanwhile refresh too.</summary>
    public static void RefreshUI()
    {
        for (var i = 0; i < uiObjects.Count; i++) uiObjects[i].RefreshText();
    }
}
