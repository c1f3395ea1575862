using System.Security.Cryptography;
using System.Text;
using Farlane.Engine;
using Farlane.Engine.Storage;

namespace Zelvo.AssetBundles;

/// <summary>A bundle read into memory: its entries by name.</summary>
public sealed class AssetBundle(string name, BundleArchive archive)
{
    public string Name { get; } = name;
    public BundleArchive Archive { get; } = archive;
    public bool IsUnloaded { get; private set; }

    public string[] GetAllAssetNames() => Archive.Entries.Select(e => e.Name).ToArray();

    /// <summary>The entry of that name, or without its extension; null when the bundle holds none or was unloaded.</summary>
    public BundleArchive.Entry? LoadAsset(string assetName) => IsUnloaded ? null
        : Archive.Entries.FirstOrDefault(e => e.Name == assetName) ?? Archive.Entries.FirstOrDefault(e => Path.ChangeExtension(e.Name, null) == assetName);

    public void Unload(bool allObjects) => IsUnloaded = true;
}

/// <summary>
/// The bundles kept on this device, under "bundles/" in the data folder, one file per address and version, so that a
/// version once fetched is not fetched again. The address is the key; the file name is built from its hash, so no
/// address can name a file outside the cache.
/// </summary>
public static class BundleCache
{
    public const string Folder = "bundles";

    /// <summary>How long one bundle's transfer may take before it ends in a time-out error.</summary>
    public const double DownloadTimeoutSeconds = 120;

    public static bool Ready => true;

    static string FileOf(string url, int version)
    {
        var key = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url)).AsSpan(0, 12)).ToLowerInvariant();
        var name = $"{Folder}/{key}/{version}.bundle";
        return DataFiles.IsSafeName(name) ? name : throw new ArgumentException($"no cache file for version {version} of {url}");
    }

    public static bool IsVersionCached(string url, int version) => DataFiles.Exists(FileOf(url, version));

    /// <summary>Removes one cached version; sends nothing. False when the disk kept it.</summary>
    public static bool Evict(string url, int version) => DataFiles.Delete(FileOf(url, version));

    /// <summary>Removes every cached bundle; false when some file stayed.</summary>
    public static bool ClearCache() => DataFiles.FilesUnder(Folder).Aggregate(true, (ok, file) => DataFiles.Delete(file) && ok);

    public static long SpaceOccupied => DataFiles.FilesUnder(Folder).Sum(DataFiles.SizeOf);

    public static long MaximumAvailableDiskSpace => SpaceOccupied + DataFiles.FreeBytes();

    /// <summary>The cached version when there is one, else a download of it that is kept once it reads whole.</summary>
    public static CachedDownload Download(string url, int version, uint crc) => new(url, version, crc);

    /// <summary>One bundle on its way: read from the cache at once, or fetched from its address and checked.</summary>
    public sealed class CachedDownload : IDisposable
    {
        readonly string url;
        readonly int version;
        readonly uint crc;
        WebRequest? request;

        public bool IsDone { get; private set; }
        public string? Error { get; private set; }
        public AssetBundle? Bundle { get; private set; }

        public float Progress => IsDone ? 1f : request?.Progress ?? 0f;

        internal CachedDownload(string url, int version, uint crc)
        {
            this.url = url;
            this.version = version;
            this.crc = crc;
            if (DataFiles.ReadBytes(FileOf(url, version)) is { } cached) Finish(cached, fetched: false);
            else
            {
                request = WebRequest.Get(url, timeoutSeconds: DownloadTimeoutSeconds);
                request.Completed += _ => Landed();
            }
        }

        void Landed()
        {
            if (IsDone || request is null) return;
            if (request.Error is { } error) End(error);
            else if (request.Bytes.Length == 0) End("The server sent an empty bundle");
            else Finish(request.Bytes, fetched: true);
        }

        void Finish(byte[] bytes, bool fetched)
        {
            BundleArchive archive;
            try
            {
                archive = BundleArchive.Read(bytes);
            }
            catch (InvalidDataException e)
            {
                if (!fetched) DataFiles.Delete(FileOf(url, version));
                End($"The bundle from {url} cannot be read: {e.Message}");
                return;
            }
            if (crc != 0 && archive.Crc != crc)
            {
                if (!fetched) DataFiles.Delete(FileOf(url, version));
                End($"The bundle from {url} has the CRC-32 {archive.Crc:x8}, not {crc:x8}");
                return;
            }
            if (fetched && !DataFiles.WriteBytes(FileOf(url, version), bytes))
            {
                End($"The bundle from {url} could not be stored");
                return;
            }
            Bundle = new AssetBundle(url, archive);
            End(null);
        }

        void End(string? error)
        {
            Error = error;
            IsDone = true;
        }

        /// <summary>Stops a transfer still on its way; what it would have brought is dropped.</summary>
        public void Dispose()
        {
            if (IsDone) return;
            request?.Abort();
            End("Cancelled");
        }
    }
}
