using Farlane.Data;

namespace Farlane.Missions;

/// <summary>
/// Names that players choose are shown as they were typed: a name is text, never markup, so a "&lt;color&gt;" or a
/// "&lt;sprite&gt;" in one is drawn as those letters rather than obeyed.
/// </summary>
public static class PlayerNames
{
    public const string PrefsKey = "PlayerName";
    public const string DefaultName = "Hunter";

    public static void Show(StringLabelRich? label, string name)
    {
        if (label is null) return;
        if (label.display is { } text) text.RichTags = false;
        label.RefreshText(name);
    }
}
