using System.CommandLine;
using System.Diagnostics;

namespace Farlane.Dev.Release;

/// <summary>
/// <c>release [TARGET...] [--out DIR]</c>: publishes the game self-contained for each target (all three when none is
/// named) and packs each into an archive that runs as it is unpacked, with the licence of everything that ships in
/// its <c>licences</c> folder: <c>Farlane-VERSION-linux-x64.tar.gz</c>, <c>-win-x64.zip</c> with a windowed
/// <c>Farlane.exe</c>, and <c>-osx-arm64.tar.gz</c> holding the application bundle <c>Farlane.app</c>.
/// </summary>
static class ReleaseVerb
{
    public static readonly string[] Targets = ["linux-x64", "win-x64", "osx-arm64"];
    const string ReadMe = "README.txt";

    public static Command Create()
    {
        var targets = new Argument<string[]>("target") { Description = "Runtime identifiers: linux-x64, win-x64, osx-arm64", Arity = ArgumentArity.ZeroOrMore };
        var output = new Option<string?>("--out") { Description = "Folder for the archives (artifacts/release in the repository when not given)" };
        var command = new Command("release", "Make ready-to-run archives of the game, with the licences of what ships") { targets, output };
        command.SetAction(result => Run(result.GetValue(targets) ?? [], result.GetValue(output)));
        return command;
    }

    static int Run(string[] chosen, string? output)
    {
        var root = RepositoryRoot();
        var folder = Path.GetFullPath(output ?? Path.Combine(root, "artifacts", "release"));
        Directory.CreateDirectory(folder);
        foreach (var target in chosen.Length == 0 ? Targets : chosen)
        {
            if (!Targets.Contains(target))
            {
                Console.Error.WriteLine($"No release target \"{target}\"; there are: {string.Join(", ", Targets)}.");
                return Verb.Failed;
            }
            var archive = Make(root, target, folder);
            if (archive is null) return Verb.Failed;
            Console.WriteLine($"{target} {archive}");
        }
        return Verb.Passed;
    }

    /// <summary>Publishes, adds the licences and packs one target; null, with the reason printed, when it cannot.</summary>
    static string? Make(string root, string target, string folder)
    {
        var version = typeof(ReleaseVerb).Assembly.GetName().Version!.ToString(3);
        var name = $"Farlane-{version}-{target}";
        var stage = Path.Combine(Path.GetTempPath(), $"farlane-release-{Environment.ProcessId}", name);
        if (Directory.Exists(stage)) Directory.Delete(stage, recursive: true);
        try
        {
            if (!Publish(root, target, stage)) return null;
            // Native packages bring their debug symbols along, the bulk of a Windows build; players need none.
            foreach (var symbols in Directory.GetFiles(stage, "*.pdb", SearchOption.AllDirectories)) File.Delete(symbols);
            var missing = ReleaseLicences.Gather(stage, Path.Combine(root, "tools", "dev", "release", "licences"));
            if (missing.Count > 0)
            {
                Console.Error.WriteLine($"{target}: no licence text for {string.Join(", ", missing)}; add one to tools/dev/release/licences.");
                return null;
            }
            File.Copy(Path.Combine(root, "tools", "dev", "release", ReadMe), Path.Combine(stage, ReadMe));
            if (target.StartsWith("osx", StringComparison.Ordinal)) MacBundle.Make(stage, version, ReadMe, ReleaseLicences.FolderName);
            return ReleaseArchive.Pack(stage, target, folder);
        }
        finally
        {
            var parent = Path.GetDirectoryName(stage)!;
            if (Directory.Exists(parent)) Directory.Delete(parent, recursive: true);
        }
    }

    /// <summary>
    /// A self-contained publish without symbols. The runtime and app host packs of the target come from the package
    /// source, so a target whose packs are not served there fails here with dotnet's own message.
    /// </summary>
    static bool Publish(string root, string target, string stage)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in (string[])[
            "publish", Path.Combine(root, "src", "desktop", "Farlane.Desktop.csproj"), "-c", "Release", "-r", target,
            "--self-contained", "true", "-o", stage, "-nologo", "-v", "quiet",
            "-p:UseCurrentRuntimeIdentifier=false", "-p:DebugType=none", "-p:DebugSymbols=false", "-p:GenerateDocumentationFile=false"])
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start dotnet.");
        var said = process.StandardOutput.ReadToEndAsync();
        var complained = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        if (process.ExitCode == 0) return true;
        Console.Error.WriteLine($"{target}: dotnet publish failed with {process.ExitCode}:\n{said.Result}{complained.Result}");
        return false;
    }

    /// <summary>The repository this tool was built from: the first folder above it that holds the solution.</summary>
    public static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Farlane.sln"))) return folder.FullName;
        throw new InvalidOperationException($"No Farlane.sln above {AppContext.BaseDirectory}: release runs from a built repository.");
    }
}
