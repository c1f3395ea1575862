using Farlane.Data;
using Farlane.Engine.Storage;

namespace Farlane.Desktop;

/// <summary>
/// <c>--lang ID</c>: the language is stored before start-up, as the game's own choice is, so it holds for this and
/// every later start. A language whose texts do not ship falls back to English when the texts load.
/// </summary>
public static class StartLanguage
{
    public static void Store(string? id)
    {
        if (id is null) return;
        Prefs.Store.SetString(StringManager.PrefsKey, id);
        Prefs.Store.Save();
    }
}
