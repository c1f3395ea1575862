using System.Collections;
using System.Globalization;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;

namespace Farlane.Data;

/// <summary>
/// The string table of the current language: text ids to texts, the language choice and its storage, and the
/// caching of the language's characters a hundred per frame, which start-up waits for. A language whose texts
/// cannot be loaded falls back to English, so start-up always gets its texts.
/// </summary>
public static class StringManager
{
    public const string PrefsKey = "Lang";
    public const string ForcedPrefsKey = "ForcedEn";
    public const string DefaultLangId = "en";
    public const string spriteIDFormat = "<sprite={0}>";
    public const string spriteNameFormat = "<sprite name={0}>";
    public const string MissingText = "#ARGH";
    const string MissingDataText = "KEY NOT FOUND";
    const string EmptyIdDataText = "ARGH";
    const int CharactersPerFrame = 100;

    public static readonly Dictionary<string, StringData> strings = new(StringComparer.Ordinal);
    public static string currentLangId = DefaultLangId;
    public static string currentLoadedLangId = "";
    public static bool fontCached;
    public static bool usesMainFont;
    public static float sizeOverride = 1f;
    public static bool forceEnglish = true;
    public static FontSwapper? fontSwapper;

    /// <summary>The face of the font group in force; none before the first language loads.</summary>
    public static Farlane.Engine.Ui.Font? CurrentFont { get; private set; }

    public static readonly List<string> supportedLangs = [.. LanguageIds.All];

    public static readonly List<string> mainFontLangs = ["en", "id"];
    public static readonly Dictionary<string, string> languageCharacters = new(StringComparer.Ordinal);

    static StringManager()
    {
        try
        {
            Init();
        }
        catch (Exception e) when (e is TableException or KeyNotFoundException)
        {
            Log.Warning(GetTag() + "The texts could not be loaded at first use: " + e.Message);
        }
    }

    public static string SystemLang => DefaultLangId;

    public static string GetTag() => "[StringManager] ";

    public static string Get(string id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        return strings.TryGetValue(id, out var data) ? data.text : MissingText;
    }

    public static string Get(string id, params object?[] args) =>
        strings.TryGetValue(id, out var data) ? StringData.GetFormatedText(data.text, args) : MissingText;

    public static StringData? GetData(string id) =>
        !string.IsNullOrEmpty(id) && strings.TryGetValue(id, out var data) ? data : null;

    public static StringData GetData(string id, params object?[] args)
    {
        if (string.IsNullOrEmpty(id)) return new StringData(EmptyIdDataText);
        return strings.TryGetValue(id, out var data) ? new StringData(data, args) : new StringData(MissingDataText);
    }

    public static bool Has(string id) => strings.ContainsKey(id);

    public static bool HasLanguage(string id) => supportedLangs.Contains(id);

    public static string GetCurrencyName(int itemId) => itemId switch
    {
        Constants.DIAMOND_ID => Get("diamonds_id"),
        Constants.GOLD_ID => Get("gold_id"),
        _ => MissingText,
    };

    public static string GetSpriteFormat(int n) => string.Format(CultureInfo.InvariantCulture, spriteIDFormat, n);

    public static string GetSpriteFormat(int n, string suffix) =>
        string.Format(CultureInfo.InvariantCulture, spriteNameFormat, "icon_" + n.ToString(CultureInfo.InvariantCulture) + suffix);

    public static string ColoredText(string text, Color color) =>
        "<color=#" + Hex(color.R) + Hex(color.G) + Hex(color.B) + Hex(color.A) + ">" + text + "</color>";

    public static void Init()
    {
        Load();
        SwitchTo(currentLangId);
    }

    public static void Load()
    {
        forceEnglish = Prefs.Store.GetInt(ForcedPrefsKey) == 1;
        currentLangId = Prefs.Store.GetString(PrefsKey);
        if (currentLangId.Length == 0) currentLangId = DefaultLangId;
    }

    public static void Save()
    {
        Prefs.Store.SetString(PrefsKey, currentLangId);
        Prefs.Store.Save();
    }

    /// <summary>Chooses a language; an unsupported one, or one whose texts cannot be loaded, becomes English.</summary>
    public static void SwitchTo(string id)
    {
        if (id == currentLoadedLangId) return;
        currentLangId = HasLanguage(id) ? id : DefaultLangId;
        try
        {
            LoadLang(currentLangId);
        }
        catch (Exception e) when (e is TableException or KeyNotFoundException && currentLangId != DefaultLangId)
        {
            Log.Warning(GetTag() + $"The texts of \"{currentLangId}\" cannot be loaded ({e.Message}); English is shown instead.");
            currentLangId = DefaultLangId;
            LoadLang(DefaultLangId);
        }
        Save();
        CacheFontTex();
    }

    /// <summary>Loads the character list and the translation of <paramref name="id"/>, which must have characters listed.</summary>
    public static void LoadLang(string id)
    {
        currentLoadedLangId = id;
        GameDataHolder.LoadCharacters();
        if (!languageCharacters.ContainsKey(id))
            throw new KeyNotFoundException($"language_characters.txt lists no characters for \"{id}\".");
        GameDataHolder.LoadTranslation();
        Farlane.Engine.Ui.Font.Language = id;
        Farlane.Engine.Ui.Text.CapsCulture = CapsCultureOf(id);
        Farlane.Engine.Ui.Text.EnglishNames = EnglishNames();
        Farlane.Engine.Ui.Canvases.RightToLeft = LanguageIds.ReadsRightToLeft(id);
        usesMainFont = mainFontLangs.Contains(id);
        EnsureSwapperSpawned(usesMainFont ? MainFontGroup : FakeFontGroup);
        if (fontSwapper is null) return;
        sizeOverride = fontSwapper.sizeOverride;
        CurrentFont = fontSwapper.font;
        fontSwapper.SwapMatsToCurrent();
    }

    /// <summary>The rifles' names, which every language keeps in English, capitals included.</summary>
    static string[] EnglishNames()
    {
        var names = new List<string>();
        foreach (var (id, data) in strings)
            if (id.StartsWith(GunNamePrefix, StringComparison.Ordinal)) names.Add(data.text);
        return [.. names];
    }

    const string GunNamePrefix = "gunName_";

    /// <summary>Capitals follow the language's own rules where they differ from the common ones.</summary>
    static CultureInfo CapsCultureOf(string id) => id == "tr" ? CultureInfo.GetCultureInfo("tr-TR") : CultureInfo.InvariantCulture;

    public const string MainFontGroup = "main";
    public const string FakeFontGroup = "fake";

    /// <summary>Puts the font group <paramref name="name"/> in force, replacing another one; the group lives across scenes.</summary>
    public static void EnsureSwapperSpawned(string name)
    {
        var fullName = FontSwapper.TemplatePrefix + name;
        if (fontSwapper.IsAlive && fontSwapper!.SceneObject.Name == fullName) return;
        if (fontSwapper.IsAlive) ClearSwapper();
        CreateSwapper(fullName);
    }

    /// <summary>Spawns the font group template <paramref name="fullName"/> under the persistent anchor; a missing template spawns nothing.</summary>
    public static void CreateSwapper(string fullName)
    {
        if (Farlane.Engine.Scene.Templates.Find(fullName) is not { } template) return;
        var swapper = GlobalHelper.SpawnLocal(template, PersistentAnchor.Get(), System.Numerics.Vector3.Zero);
        swapper.Name = fullName;
        fontSwapper = swapper.GetComponent<FontSwapper>();
    }

    public static void ClearSwapper()
    {
        if (fontSwapper.IsAlive) fontSwapper!.SceneObject.Destroy();
        fontSwapper = null;
    }

    public static void RefreshCurrentFont()
    {
        if (fontSwapper.IsAlive) fontSwapper!.SwapMatsToCurrent();
    }

    /// <summary>Each language's characters; an empty cell repeats the row before, and the first row of an id wins.</summary>
    public static void LoadCharacters(TSVData table)
    {
        languageCharacters.Clear();
        string name = "", chars = "";
        foreach (var row in table.list)
        {
            if (row.TryGetValue("short_name", out var shortName)) name = shortName;
            if (row.TryGetValue("unique_characters", out var unique) && unique.Length > 0) chars = unique;
            if (name.Length > 0) languageCharacters.TryAdd(name, chars);
        }
    }

    /// <summary>The texts by id; an empty "size_mod" is 1, and the first row of an id wins.</summary>
    public static void LoadTranslation(TSVData table)
    {
        strings.Clear();
        var id = "";
        for (var i = 0; i < table.Count; i++)
        {
            var row = table[i];
            var record = new StringData(row.GetValueOrDefault("string") ?? "");
            if (row.TryGetValue("size_mod", out var sizeMod) && sizeMod.Length > 0)
            {
                if (!float.TryParse(sizeMod, NumberStyles.Float, CultureInfo.InvariantCulture, out record._sizeMod))
                    throw new TableException(GameDataHolder.TranslationPrefix + currentLangId, table.LineOf(i), $"column \"size_mod\": \"{sizeMod}\" is not a number");
            }
            if (row.TryGetValue("string_id", out var rowId)) id = rowId;
            if (id.Length > 0) strings.TryAdd(id, record);
        }
    }

    public static void CacheFontTex()
    {
        fontCached = false;
        CoroutineManager.LaunchCoroutine(CacheFonts());
    }

    /// <summary>Goes through the language's characters a hundred per frame, then marks the texts ready.</summary>
    public static IEnumerator CacheFonts()
    {
        var chars = languageCharacters.GetValueOrDefault(currentLangId) ?? "";
        var count = 0;
        foreach (var rune in chars.EnumerateRunes())
        {
            CurrentFont?.RequestCharacter(rune.Value);
            if (++count % CharactersPerFrame == 0) yield return null;
        }
        fontCached = true;
        LangChangeHandler.RefreshUI();
    }

    public static bool ForceEnglish
    {
        get => forceEnglish;
        set
        {
            if (value == forceEnglish) return;
            forceEnglish = value;
            SwitchTo(DefaultLangId);
            Prefs.Store.SetInt(ForcedPrefsKey, value ? 1 : 0);
            Prefs.Store.Save();
        }
    }

    static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
