using System.Reflection;
using Farlane.Engine.Ui;

namespace Farlane.Content.Fonts;

/// <summary>
/// The faces that draw what Open Sans lacks: Arabic, Thai, and the Japanese, Korean and Chinese faces, each in a
/// regular weight behind Open Sans and a bold one behind its condensed bold. The Han faces are tagged with their
/// language, so a character that both Japanese and Chinese write takes the shape of the language being read. Each is
/// read from the content assembly the first time a character needs it. tools/fonts/make_faces.py makes them.
/// </summary>
public static class ScriptFaces
{
    const string ResourcePrefix = "fonts/";

    /// <summary>Every shipped face, by file, with the language its Han characters belong to.</summary>
    public static readonly (string Regular, string Bold, string? Language)[] All =
    [
        ("NotoSansArabic-Regular.ttf", "NotoSansArabic-Bold.ttf", null),
        ("NotoSansThai-Regular.ttf", "NotoSansThai-Bold.ttf", null),
        ("NotoSansJP-Regular.otf", "NotoSansJP-Bold.otf", "jp"),
        ("NotoSansKR-Regular.otf", "NotoSansKR-Bold.otf", "ko"),
        ("NotoSansSC-Regular.otf", "NotoSansSC-Bold.otf", "zh"),
    ];

    public static void Register()
    {
        foreach (var (regular, bold, language) in All)
        {
            Font.Regular.AddFallback(() => Load(regular), language);
            Font.CondensedBold.AddFallback(() => Load(bold), language);
        }
    }

    static Font Load(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourcePrefix + file)
            ?? throw new InvalidOperationException($"The content lacks its face \"{file}\".");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return Font.FromBytes(Path.GetFileNameWithoutExtension(file), copy.ToArray());
    }
}
