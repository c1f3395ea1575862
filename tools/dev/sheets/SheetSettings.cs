using System.Text.Json;

namespace Zelvo.GoogleDriveAccess;

/// <summary>
/// What the developer who runs the download tool supplies, never the repository or the build: the token service's
/// and the spreadsheet service's hosts, the parameter file, the key container's password and the default document.
/// They live in memory for the run, read from a file the developer names; none of them is ever logged.
/// </summary>
public sealed class SheetSettings
{
    public string tokenHost = "";
    public string exportHost = "";

    /// <summary>The parameter record of the service account (user, scope, audience, lifetime and key container).</summary>
    public string paramsFile = "";
    public string keyPassword = "";
    public string spreadsheetId = "";

    public static SheetSettings Current { get; set; } = new();

    /// <summary>Reads a settings file; a file that cannot be read gives the reason and no settings.</summary>
    public static SheetSettings? Read(string path, out string? reason)
    {
        reason = null;
        try
        {
            return JsonSerializer.Deserialize<SheetSettings>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true })
                ?? throw new JsonException("the file holds no settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            reason = $"could not read the settings file {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>Lists which settings are present without showing any of them.</summary>
    public override string ToString() =>
        $"[SheetSettings: tokenHost {Set(tokenHost)}, exportHost {Set(exportHost)}, paramsFile {Set(paramsFile)}, keyPassword {Set(keyPassword)}, spreadsheetId {Set(spreadsheetId)}]";

    static string Set(string value) => value.Length > 0 ? "set" : "unset";
}
