using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;
using System.Xml.Linq;
using Xunit;

namespace Farlane.Tests.Desktop;

/// <summary>
/// The Windows and macOS archives, made here by <c>./dev release</c> and read as those systems read them: Windows
/// opens no console for a windowed program, and a Mac runs the bundle that its <c>Info.plist</c> describes. In the
/// collection of the Linux release's test, since each publish restores the desktop project for its own target in the
/// one project folder, and two at once fail each other.
/// </summary>
[Collection(nameof(RealWindowTests))]
public sealed class ReleaseBundleTests : IDisposable
{
    const int PublishSeconds = 900;
    const ushort WindowsGui = 2;
    /// <summary>Where a PE file keeps the offset of its header, and where the subsystem lies after that header's start.</summary>
    const int PeHeaderOffset = 0x3C, SubsystemAfterHeader = 24 + 68;

    readonly string folder = Directory.CreateTempSubdirectory("farlane-bundles-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_windows_executable_is_windowed_and_the_mac_archive_holds_an_application_bundle()
    {
        using (var release = WindowedProcess.Dev("release", "win-x64", "osx-arm64", "--out", folder))
            Assert.True(release.WaitForExit(PublishSeconds) == 0, $"./dev release failed.\n{release.Errors}");

        using (var zip = ZipFile.OpenRead(Assert.Single(Directory.GetFiles(folder, "Farlane-*-win-x64.zip"))))
        {
            var exe = Assert.Single(zip.Entries, static e => e.FullName.EndsWith("/Farlane.exe", StringComparison.Ordinal));
            using var bytes = new MemoryStream();
            using (var stream = exe.Open()) stream.CopyTo(bytes);
            var image = bytes.ToArray();
            var header = BinaryPrimitives.ReadInt32LittleEndian(image.AsSpan(PeHeaderOffset));
            Assert.Equal(WindowsGui, BinaryPrimitives.ReadUInt16LittleEndian(image.AsSpan(header + SubsystemAfterHeader)));
        }

        var entries = MacEntries(Assert.Single(Directory.GetFiles(folder, "Farlane-*-osx-arm64.tar.gz")));
        var top = entries.Keys.First()[..(entries.Keys.First().IndexOf('/') + 1)];
        Assert.Equal(["Farlane.app", "README.txt", "licences"], entries.Keys.Select(k => k[top.Length..].Split('/')[0]).Where(n => n.Length > 0).Distinct().Order(StringComparer.Ordinal));
        var contents = top + "Farlane.app/Contents/";
        var info = XDocument.Parse(System.Text.Encoding.UTF8.GetString(entries[contents + "Info.plist"].Data));
        var keys = info.Root!.Element("dict")!.Elements().ToList();
        string Value(string key) => (string)keys[keys.FindIndex(e => e.Name == "key" && e.Value == key) + 1];
        Assert.Equal("APPL", Value("CFBundlePackageType"));

        var program = entries[contents + "MacOS/" + Value("CFBundleExecutable")];
        Assert.True((program.Mode & UnixFileMode.UserExecute) != 0, "the bundle's program lost its mode");
        Assert.True(entries.ContainsKey(contents + "MacOS/Farlane.dll"), "the game's files are not beside its program");
        var icon = entries[contents + "Resources/" + Value("CFBundleIconFile")].Data;
        Assert.Equal("icns"u8.ToArray(), icon[..4]);
        Assert.Equal(icon.Length, BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(4)));
    }

    static Dictionary<string, (UnixFileMode Mode, byte[] Data)> MacEntries(string archive)
    {
        var entries = new Dictionary<string, (UnixFileMode, byte[])>();
        using var gzip = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
        using var tar = new TarReader(gzip);
        while (tar.GetNextEntry() is { } entry)
        {
            using var data = new MemoryStream();
            entry.DataStream?.CopyTo(data);
            entries[entry.Name] = (entry.Mode, data.ToArray());
        }
        return entries;
    }
}
