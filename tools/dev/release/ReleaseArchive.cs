using System.Formats.Tar;
using System.IO.Compression;

namespace Farlane.Dev.Release;

/// <summary>
/// Packs a published folder into one archive under its own folder name: a zip for Windows, a gzipped tar elsewhere,
/// so that the executable keeps the mode that lets it run as soon as it is unpacked.
/// </summary>
static class ReleaseArchive
{
    public static string Pack(string stage, string target, string folder)
    {
        var name = Path.GetFileName(stage);
        var windows = target.StartsWith("win", StringComparison.Ordinal);
        var archive = Path.Combine(folder, name + (windows ? ".zip" : ".tar.gz"));
        if (File.Exists(archive)) File.Delete(archive);
        if (windows)
        {
            ZipFile.CreateFromDirectory(stage, archive, CompressionLevel.Optimal, includeBaseDirectory: true);
            return archive;
        }
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.Optimal);
        TarFile.CreateFromDirectory(stage, gzip, includeBaseDirectory: true);
        return archive;
    }
}
