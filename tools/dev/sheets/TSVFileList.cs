/*
 * Keeps the definitions in a dictionary for lookup and their names in a separate list for
 * sequence; Add and Remove keep the two in step, and enumeration follows the list. ToJson and
 * FromJson go through the private Stored type, which has the shape of the file.
 */
using System.Collections;
using System.Text.Json;

namespace Zelvo.GoogleDriveAccess;

/// <summary>The table definitions by internal name, in the order they were added, with the document they default to.</summary>
public sealed class TSVFileList : IEnumerable<KeyValuePair<string, TSVFile>>
{
    public const string ExampleName = "testfile";

    /// <summary>
    /// The stored members are fields, which the serializer skips unless IncludeFields is set.
    /// </summary>
    static readonly JsonSerializerOptions json = new() { IncludeFields = true, WriteIndented = true };

    public string? editorTSVStorageOverride;
    public string? externalTSVStorageOverride;
    public string? spreadsheetId;
    public Dictionary<string, TSVFile> tsvs = [];

    readonly List<string> order = [];

    /// <summary>A new list holds the example definition, in the developer's default document.</summary>
    public static TSVFileList WithExample()
    {
        var list = new TSVFileList();
        // Reads the current settings at the time of the call, so they must be assigned first.
        list.Add(new TSVFile(ExampleName, SheetSettings.Current.spreadsheetId, "0") { descriptorRow = TSVData.DefaultDescriptorRowNumber });
        return list;
    }

    public TSVFile? this[string name] => tsvs.GetValueOrDefault(name);
    public int Count => tsvs.Count;

    public void Add(TSVFile file)
    {
        // Throws on a name already present, before order is touched, so the two collections still
        // agree.
        tsvs.Add(file.internalName, file);
        order.Add(file.internalName);
    }

    public void Remove(TSVFile file)
    {
        // Removes by name, so another instance with the same internalName removes the entry too.
        if (tsvs.Remove(file.internalName)) order.Remove(file.internalName);
    }

    public bool TryGetValue(string name, out TSVFile? file) => tsvs.TryGetValue(name, out file);

    /// <summary>
    /// Copies through the enumerator, so definitions are collected in the order they were added.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(new Stored
    {
        editorTSVStorageOverride = editorTSVStorageOverride,
        externalTSVStorageOverride = externalTSVStorageOverride,
        spreadsheetId = spreadsheetId,
        tsvs = this.ToDictionary(p => p.Key, p => p.Value),
    }, json);

    /// <summary>Reads a definition file; each definition takes its internal name from its member name.</summary>
    public static TSVFileList FromJson(string text)
    {
        // The text "null" gives an empty list; malformed JSON throws JsonException, on which
        // TSVManager sets the file aside.
        var stored = JsonSerializer.Deserialize<Stored>(text, json) ?? new Stored();
        var list = new TSVFileList
        {
            editorTSVStorageOverride = stored.editorTSVStorageOverride,
            externalTSVStorageOverride = stored.externalTSVStorageOverride,
            spreadsheetId = stored.spreadsheetId,
        };
        foreach (var (name, file) in stored.tsvs ?? [])
        {
            // Must precede Add, which takes its key from internalName.
            file.internalName = name;
            list.Add(file);
        }
        return list;
    }

    public void RefreshKeys()
    {
        foreach (var (name, file) in tsvs) file.internalName = name;
    }

    public IEnumerator<KeyValuePair<string, TSVFile>> GetEnumerator()
    {
        // Adding or removing definitions while this runs makes the list's enumerator throw.
        foreach (var name in order) yield return new(name, tsvs[name]);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public static string GetTag() => "[TSVFileList] ";

    /// <summary>
    /// The serializer would write TSVFileList as an array, since it is enumerable, and lose the
    /// other settings; this plain type is written as an object.
    /// </summary>
    sealed class Stored
    {
        public string? editorTSVStorageOverride;
        public string? externalTSVStorageOverride;
        public string? spreadsheetId;
        public Dictionary<string, TSVFile>? tsvs;
    }
}
