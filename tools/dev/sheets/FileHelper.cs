using System.Text;

namespace Zelvo.GoogleDriveAccess.Internal;

/// <summary>The download tool's file helpers, on whole paths; the hooks of a development editor do nothing here.</summary>
public static class FileHelper
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllText(string path, string text, bool writeTime)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(path, text, utf8);
        if (writeTime) WriteModifiedTime(path, DateTime.Now);
    }

    public static string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public static bool DoesFileExist(string path) => File.Exists(path);

    /// <summary>Deletes every file and sub-folder of the folder, which stays; a folder that is not there holds nothing to clear.</summary>
    public static bool ClearDirectory(string path)
    {
        if (!Directory.Exists(path)) return true;
        foreach (var file in Directory.GetFiles(path)) File.Delete(file);
        foreach (var folder in Directory.GetDirectories(path)) Directory.Delete(folder, recursive: true);
        return true;
    }

    public static void BackupFile(string path)
    {
        if (!File.Exists(path)) return;
        File.Copy(path, Path.GetFileNameWithoutExtension(path) + "_backup" + Path.GetExtension(path), overwrite: true);
    }

    public static string GetRelativeEditorPath(string path)
    {
        var data = AppContext.BaseDirectory;
        return path.StartsWith(data, StringComparison.Ordinal) ? path.Replace(data, "Assets/", StringComparison.Ordinal) : path;
    }

    public static bool IsEditor() => false;
    public static void RefreshIfEditor(string assetPath) { }
    public static void WriteModifiedTime(string path, DateTime time) { }
    public static DateTime? ReadModifiedTime(string path) => null;
    public static string GetEditorAssetPath(object asset) => "";

    public static string GetTag() => "[FileManager] ";
}
