/*
 * Holds what is stored about a table beside the state of the current run, which [JsonIgnore] keeps
 * out of the definition file.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Zelvo.GoogleDriveAccess;

public enum FileUpdateStatus { Ready = 0, Queued = 1, Working = 2, Error = 3, Missing = 4 }

/// <summary>One table definition: which tab of which document to fetch, and the name it is kept under.</summary>
public sealed class TSVFile
{
    public string displayName = "";
    /// <summary>
    /// Not stored, because it is the member name in the file; TSVFileList also uses it as key, so
    /// changing it after Add breaks the lookup on removal.
    /// </summary>
    [JsonIgnore] public string internalName = "";
    public string? category;
    /// <summary>
    /// When empty, the download uses the list's spreadsheetId.
    /// </summary>
    public string id = "";
    public string gid = "";
    public int descriptorRow = TSVData.DefaultDescriptorRowNumber;
    [JsonIgnore] public DateTime? modifiedDate;
    [JsonIgnore] public FileUpdateStatus status = FileUpdateStatus.Ready;
    [JsonIgnore] public float progress;
    [JsonIgnore] public bool isCached, editorUnfolded;

    public TSVFile() { }

    public TSVFile(string internalName, string id, string gid)
    {
        this.internalName = internalName;
        displayName = internalName;
        this.id = id;
        this.gid = gid;
    }

    public override string ToString() => string.Format(CultureInfo.InvariantCulture,
        "[TSVFile: displayName={0}, internalName={1}, id={2}, gid={3}, modifiedDate={4}]", displayName, internalName, id, gid, modifiedDate);
}
