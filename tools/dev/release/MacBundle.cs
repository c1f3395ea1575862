using System.Security;

namespace Farlane.Dev.Release;

/// <summary>
/// Makes a published macOS folder into the application a Mac player expects, <c>Farlane.app</c>, which opens with a
/// double click and shows its icon: the published files go to <c>Contents/MacOS</c>, beside them the bundle's
/// <c>Info.plist</c> and the icon in <c>Contents/Resources</c>. The read-me and the licences stay beside the bundle.
/// </summary>
static class MacBundle
{
    public const string Name = "Farlane.app";
    public const string Executable = "Farlane";
    public const string IconFile = "Farlane.icns";
    const string Identifier = "com.farlane.game";
    /// <summary>The oldest macOS the runtime that ships inside supports.</summary>
    const string OldestSystem = "12.0";

    /// <summary>Moves everything in <paramref name="stage"/> but <paramref name="keptBeside"/> into the bundle.</summary>
    public static void Make(string stage, string version, params string[] keptBeside)
    {
        var contents = Path.Combine(stage, Name, "Contents");
        var programs = Directory.CreateDirectory(Path.Combine(contents, "MacOS")).FullName;
        foreach (var entry in Directory.GetFileSystemEntries(stage))
        {
            var name = Path.GetFileName(entry);
            if (name == Name || keptBeside.Contains(name)) continue;
            if (Directory.Exists(entry)) Directory.Move(entry, Path.Combine(programs, name));
            else File.Move(entry, Path.Combine(programs, name));
        }
        File.WriteAllText(Path.Combine(contents, "Info.plist"), InfoList(version));
        ReleaseIcon.WriteIcns(Path.Combine(Directory.CreateDirectory(Path.Combine(contents, "Resources")).FullName, IconFile));
    }

    static string InfoList(string version)
    {
        var v = SecurityElement.Escape(version);
        return $"""
            <?xml version="1.0" encoding="UTF-8"?>
            <!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">
            <plist version="1.0">
            <dict>
              <key>CFBundleName</key><string>Farlane</string>
              <key>CFBundleDisplayName</key><string>Farlane</string>
              <key>CFBundleIdentifier</key><string>{Identifier}</string>
              <key>CFBundleExecutable</key><string>{Executable}</string>
              <key>CFBundleIconFile</key><string>{IconFile}</string>
              <key>CFBundlePackageType</key><string>APPL</string>
              <key>CFBundleInfoDictionaryVersion</key><string>6.0</string>
              <key>CFBundleVersion</key><string>{v}</string>
              <key>CFBundleShortVersionString</key><string>{v}</string>
              <key>LSMinimumSystemVersion</key><string>{OldestSystem}</string>
              <key>LSApplicationCategoryType</key><string>public.app-category.action-games</string>
              <key>NSHighResolutionCapable</key><true/>
            </dict>
            </plist>

            """;
    }
}
