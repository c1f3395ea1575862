/*
 * Checks which folder ContentCache.UserFolder picks from the XDG variable, the home folder and the
 * cache's own setting, where "off" in either case gives an empty path.
 */
using Farlane.Engine.Storage;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Storage;

public class ContentCacheTests
{
    [Fact]
    public void The_cache_lives_in_the_users_cache_folder_unless_turned_off() => Isolated.Run(() =>
    {
        // The expected paths follow the Linux folder layout.
        if (!OperatingSystem.IsLinux()) return;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var cases = new (string? Xdg, string? Setting, string Expected)[]
        {
            ("/var/tmp/caches", null, "/var/tmp/caches/farlane"),
            (null, null, Path.Combine(home, ".cache", "farlane")),
            // A relative XDG folder is not one the desktop honours.
            ("caches", null, Path.Combine(home, ".cache", "farlane")),
            ("/var/tmp/caches", "off", ""),
            (null, "OFF", ""),
        };
        foreach (var (xdg, setting, expected) in cases)
        {
            // Both variables are set for every case, and null removes one, so nothing carries over
            // from the case before.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
            Environment.SetEnvironmentVariable(ContentCache.Setting, setting);
            Assert.Equal(expected, ContentCache.UserFolder("farlane"));
        }
    });
}
