using Farlane.Core;

namespace Farlane.HudMenus;

/// <summary>
/// A catalogue of the buttons that the tutorial can lock, each with its name, where it stands in its screen and a
/// number of its own. It is kept for whoever writes the step table; the running game never reads it.
/// </summary>
public sealed class TutorialButtonInstancesSO
{
    public sealed class ButtonData
    {
        public string name = "";
        public string fullPath = "";
        public int buttonID;
    }

    /// <summary>Never set: no screen loads the catalogue.</summary>
    public static TutorialButtonInstancesSO? instance;

    public List<ButtonData> buttons = [];

    /// <summary>The number for the next button: one past the highest of the named entries, 1 for an empty catalogue.</summary>
    public int GetNextID()
    {
        var highest = 0;
        foreach (var data in buttons)
            if (data is not null && !string.IsNullOrEmpty(data.name)) highest = Math.Max(highest, data.buttonID);
        return highest + 1;
    }

    /// <summary>Does nothing: buttons are written into the catalogue by hand.</summary>
    public void TryAddButton(UIButton button, string name, int id, string path) { }
}
