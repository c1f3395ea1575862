using System.Collections;
using System.Globalization;
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Settings;
using Farlane.Engine.Storage;

namespace Farlane.Data;

/// <summary>
/// The developer's content update: fetches the tuning table, the data tables and the translations from two published
/// spreadsheets as tab-separated text and keeps each tab as a text file in the data folder. Only the tuning table's
/// copy is read back, and only when it may replace the built-in one. One request runs at a time, and each has a
/// time-out of its own, so a tab that stalls ends and the update goes on with the next.
/// </summary>
public sealed class TSVLoader : Component
{
    public const string ObjectName = "TSVLOADER";
    public const string TuningFile = "modificators-and.tsv";
    public const string TuningTab = "1762391714";

    /// <summary>How long one tab may take to arrive.</summary>
    public const double RequestTimeoutSeconds = 30;

    /// <summary>The address of a tab of each spreadsheet, with "{0}" where the tab's id goes; empty in a shipped build.</summary>
    public static readonly WebAddress ContentSheet = new("content_sheet");
    public static readonly WebAddress TranslationSheet = new("translation_sheet");

    /// <summary>The tabs of the content spreadsheet after the tuning table, with the table each reloads.</summary>
    public static readonly (string Tab, string File, Action Loaded)[] ContentTabs =
    [
        ("253406103", "bounties.tsv", GameDataHolder.LoadBounties),
        ("691511466", "dailymissions.tsv", GameDataHolder.LoadDailyMissions),
        ("105928060", "dailyquestsmodificators.tsv", GameDataHolder.LoadDailyQuestsModificators),
        ("367464895", "dailyrewards.tsv", GameDataHolder.LoadDailyRewards),
        ("591718837", "enemies.tsv", GameDataHolder.LoadEnemies),
        ("565135019", "guns.tsv", GameDataHolder.LoadGuns),
        ("178354320", "enemiesonmap.tsv", GameDataHolder.LoadEnemiesOnMap),
        ("2077154446", "dailyhuntingmissions.tsv", GameDataHolder.LoadDailyHuntingMissions),
        ("109611570", "freelancepreymissions.tsv", GameDataHolder.LoadExterminationMissions),
        ("969259106", "bossmissions.tsv", GameDataHolder.LoadBossMissions),
        ("542614885", "normalmissions.tsv", GameDataHolder.LoadNormalMissions),
        ("1890515146", "playerranks.tsv", GameDataHolder.LoadLevelUpPrizes),
        ("646068961", "shopitems.tsv", GameDataHolder.LoadShopItems),
        ("529854537", "specialoffers.tsv", GameDataHolder.LoadSpecialOffers),
        ("1007095071", "sensitivities.tsv", GameDataHolder.LoadSensitivities),
        ("1654135497", "freebox.tsv", GameDataHolder.LoadFreebox),
        ("815785867", "lootbox.tsv", GameDataHolder.LoadLootbox),
        ("1236834601", "survivalprizes.tsv", GameDataHolder.LoadSurvivalPrizes),
        ("1648856284", "exterminationrankingrewards.tsv", GameDataHolder.LoadExterminationRewards),
        ("978584975", "exterminationmoderewards.tsv", GameDataHolder.LoadExterminationModeRewards),
        ("1199907715", "bonusgiftad.tsv", GameDataHolder.LoadBonusGiftAdRewards),
    ];

    /// <summary>
    /// The tabs of the translation spreadsheet: the character list and one tab a language. The languages "dk", "nl"
    /// and "ar" have no tab, so their files are not fetched.
    /// </summary>
    public static readonly (string Tab, string File)[] TranslationTabs =
    [
        ("295767243", "language_characters.tsv"),
        ("1908631628", "Translations - en.tsv"),
        ("1108237392", "Translations - pl.tsv"),
        ("2058037849", "Translations - es.tsv"),
        ("1331746131", "Translations - id.tsv"),
        ("780668643", "Translations - th.tsv"),
        ("534797486", "Translations - pt.tsv"),
        ("436711496", "Translations - tr.tsv"),
        ("1356538459", "Translations - vi.tsv"),
        ("228394622", "Translations - it.tsv"),
        ("56176531", "Translations - fr.tsv"),
        ("1805564950", "Translations - zh.tsv"),
        ("819996861", "Translations - de.tsv"),
        ("1229667415", "Translations - jp.tsv"),
        ("150299676", "Translations - ko.tsv"),
        ("107430874", "Translations - ru.tsv"),
    ];

    /// <summary>Every request one update starts: the tuning table, the content tabs and the translation tabs.</summary>
    public static int DownloadCount => 1 + ContentTabs.Length + TranslationTabs.Length;

    static TSVLoader? instance;

    public List<string> Lines = [];
    public int _ValuesCount;
    public readonly List<string> _URLs = [];
    public WebRequest? _WWW;
    public TextAsset? _TextAsset;

    public static TSVLoader Instance
    {
        get
        {
            if (instance.IsAlive) return instance!;
            instance = new SceneObject(ObjectName).AddComponent<TSVLoader>();
            return instance;
        }
    }

    /// <summary>
    /// One tab: fetched, checked when a check is given, then written as "name.txt" and followed by the callback. A
    /// failed, empty or refused answer writes nothing and calls nothing but <paramref name="onFailed"/>.
    /// </summary>
    public IEnumerator LoadFromWWW(string template, string tab, string fileName, Action? callback, Func<string, string?>? check = null, Action? onFailed = null)
    {
        var url = template.Length == 0 ? "" : template.Replace("{0}", tab);
        WebRequest? own = null;
        yield return StartRoutine(Queued(url, r => own = r));
        if (DebugMenu.downloadsLeft > 0) DebugMenu.downloadsLeft--;
        var name = Path.ChangeExtension(fileName, ".txt");
        string? failure = own is not { } request ? "no request was made"
            : request.Error is { Length: > 0 } error ? error
            : request.Text.Length == 0 ? "the tab is empty"
            : !DataFiles.IsSafeName(name) ? $"\"{name}\" is not a file name"
            : check?.Invoke(request.Text);
        if (failure is null && DataFiles.WriteText(name, own!.Text))
        {
            callback?.Invoke();
            yield break;
        }
        Log.Warning($"[TSVLoader] The tab {tab} was not kept as {name}: {failure ?? "the disk refused it"}.");
        onFailed?.Invoke();
    }

    /// <summary>One GET, after every request before it in the queue has ended.</summary>
    public IEnumerator LoadURL(string url) => Queued(url, null);

    /// <summary>
    /// The queued GET, handing its own request to <paramref name="got"/>: by the time the step that asked for it
    /// reads the answer, the next request of the queue may already be in <see cref="_WWW"/>.
    /// </summary>
    IEnumerator Queued(string url, Action<WebRequest>? got)
    {
        while (_URLs.Count > 0) yield return null;
        _URLs.Add(url);
        try
        {
            var request = _WWW = WebRequest.Get(url, timeoutSeconds: RequestTimeoutSeconds);
            got?.Invoke(request);
            yield return request;
        }
        finally
        {
            _URLs.RemoveAt(0);
        }
    }

    public IEnumerator LoadContent(string template)
    {
        foreach (var (tab, file, loaded) in ContentTabs) yield return StartRoutine(LoadFromWWW(template, tab, file, loaded));
        DebugMenu.isDownloadingContent = false;
    }

    public IEnumerator LoadTranslations(string template)
    {
        foreach (var (tab, file) in TranslationTabs) yield return StartRoutine(LoadFromWWW(template, tab, file, null));
        StringManager.Init();
        DebugMenu.isDownloadingTranslations = false;
    }

    /// <summary>A row of the older reader: its id and its cells by column name.</summary>
    public sealed class TSVData
    {
        public int ID;
        public List<Entry> entries = [];

        public string GetString(string name) =>
            entries.FirstOrDefault(e => e.name.ToLowerInvariant() == name.ToLowerInvariant())?.value ?? "0";

        public int GetInt(string name) => int.Parse(GetString(name), CultureInfo.CurrentCulture);

        public float GetFloat(string name) => float.Parse(GetString(name), CultureInfo.InvariantCulture);

        public int GetValuesCount(string name, char separator) => GetString(name).Split(separator).Length;

        public string GetStringFromSplit(string name, int index, char separator)
        {
            var parts = GetString(name).Split(separator);
            return parts[Math.Clamp(index, 0, parts.Length - 1)];
        }

        public int GetIntFromSplit(string name, int index, char separator) => int.Parse(GetStringFromSplit(name, index, separator), CultureInfo.CurrentCulture);

        public float GetFloatFromSplit(string name, int index, char separator) => float.Parse(GetStringFromSplit(name, index, separator), CultureInfo.InvariantCulture);

        public int[] GetInts(string name, char separator) => GetString(name).Split(separator).Select(p => int.Parse(p, CultureInfo.CurrentCulture)).ToArray();

        public float[] GetFloats(string name, char separator) => GetString(name).Split(separator).Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();

        public int GetContenetVersion(int id) => GetInt("content_ver");
    }

    public sealed class Entry(string name, string value)
    {
        public string name = name;
        public string value = value;
    }

    public void LoadFromFile(string fileName, out List<TSVData> data, Action? callback)
    {
        if (DataFiles.IsSafeName(fileName) && DataFiles.ReadText(fileName) is { } text)
        {
            Lines = SplitLines(text);
            LoadFile(out data, callback);
        }
        else LoadFromResources(fileName, out data, callback);
    }

    public void LoadFromResources(string fileName, out List<TSVData> data, Action? callback)
    {
        _TextAsset = Resources.Load<TextAsset>(Path.ChangeExtension(fileName, null));
        if (_TextAsset is null || !DataFiles.IsSafeName(fileName)) throw new FileNotFoundException($"There is no table \"{fileName}\" to read.");
        Lines = SplitLines(_TextAsset.Text);
        DataFiles.WriteText(fileName, _TextAsset.Text);
        LoadFile(out data, callback);
    }

    /// <summary>Rows from the third line on, keyed by a whole number in their first cell; a text too short to have a header reads as no rows.</summary>
    public void LoadFile(out List<TSVData> data, Action? callback)
    {
        data = [];
        if (Lines.Count < 3)
        {
            callback?.Invoke();
            return;
        }
        var header = Lines[2].Split('\t');
        _ValuesCount = header.Length;
        foreach (var line in Lines.Skip(3))
        {
            var cells = line.Split('\t');
            if (!int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.CurrentCulture, out var id)) continue;
            var row = new TSVData { ID = id };
            for (var j = 1; j < _ValuesCount; j++)
                row.entries.Add(new Entry(header[j].Length == 0 ? "Name " + j : header[j], j < cells.Length && cells[j].Length > 0 ? cells[j] : "0"));
            data.Add(row);
        }
        callback?.Invoke();
    }

    static List<string> SplitLines(string text) => text.Split(["\r\n", "\r", "\n"], StringSplitOptions.RemoveEmptyEntries).ToList();
}
