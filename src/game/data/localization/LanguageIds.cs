namespace Farlane.Data;

/// <summary>
/// The ids of the languages the game can be played in, in their order. Apart from the string table, so that the
/// command line can name them before anything of the game has started.
/// </summary>
public static class LanguageIds
{
    public static readonly IReadOnlyList<string> All =
        ["en", "pl", "de", "dk", "es", "fr", "id", "it", "jp", "ko", "nl", "pt", "ru", "th", "tr", "zh", "ar", "vi"];

    /// <summary>Whether the language reads right to left, and its screens are laid out mirrored.</summary>
    public static bool ReadsRightToLeft(string id) => id == "ar";
}
