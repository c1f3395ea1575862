/*
 * Runs the download as a command: Create declares the options, and Run loads the settings, boots a
 * windowless host, fills the queue and pumps both until the queue is no longer active. Nothing
 * advances by itself here, so the loop must step the host and update the queue in turn. Results
 * are printed as they appear in finishedFiles, with the reported index marking how far printing
 * has come.
 */
using System.CommandLine;
using System.Net.NetworkInformation;
using Farlane.Engine;
using Zelvo.GoogleDriveAccess;

namespace Farlane.Dev;

/// <summary>
/// <c>sheets --settings FILE [--folder DIR] [NAME...]</c>: downloads the named table definitions (all of them when
/// none is named) into the cache of DIR, one after another with the queue's cooldowns. The settings file holds what
/// only the developer has: the services' hosts, the parameter file, the key container's password, the default
/// document; none of it is printed.
/// </summary>
static class SheetsVerb
{
    public static Command Create()
    {
        var settings = new Option<string>("--settings") { Description = "The developer's settings file (hosts, parameter file, key password, document)", Required = true };
        var folder = new Option<string>("--folder") { Description = "The folder whose cache the tables go to", DefaultValueFactory = _ => "sheets" };
        var names = new Argument<string[]>("names") { Description = "Definitions to download; all when none is named", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("sheets", "Download spreadsheet tabs into the table cache with the service account") { settings, folder, names };
        // The int from Run becomes the exit code; an absent name list becomes an empty array,
        // which Run takes as "all".
        command.SetAction(result => Run(result.GetValue(settings)!, result.GetValue(folder)!, result.GetValue(names) ?? []));
        return command;
    }

    static int Run(string settingsFile, string folder, string[] names)
    {
        if (SheetSettings.Read(settingsFile, out var reason) is not { } settings)
        {
            Console.Error.WriteLine(reason);
            return Verb.Failed;
        }
        // Must come before the manager is fetched: when it finds no definitions, it builds its
        // example from the current settings.
        SheetSettings.Current = settings;
        Directory.CreateDirectory(folder);
        using var host = WindowlessHost.Boot(1, Path.GetFullPath(folder), withContent: false, realTime: true);
        // Requester asks for the network state before each request, so the probe has to be in
        // place before the queue runs.
        Network.Probe = static () => NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        var manager = TSVManager.Instance!;
        var queue = new AutoDownloader();
        if (names.Length == 0) queue.QueueAll();
        foreach (var name in names)
        {
            // An unknown name ends the run before Resume, so a misspelt name among good ones
            // downloads nothing.
            if (manager.Files[name] is null) { Console.Error.WriteLine($"There is no definition named {name}."); return Verb.Failed; }
            queue.QueueFile(name);
        }
        queue.Resume();
        var reported = 0;
        while (queue.IsActive())
        {
            host.Step();
            queue.Update(Time.Delta);
            for (; reported < queue.finishedFiles.Count; reported++) Console.WriteLine($"{queue.finishedFiles[reported].name}: {queue.finishedFiles[reported].result}");
            // Paces the loop at roughly real time; the division is whole, so 60 steps a second
            // would sleep 16 ms.
            Thread.Sleep(1000 / Time.StepsPerSecond);
        }
        // Prints results that arrived after the loop last printed, or when it never ran.
        for (; reported < queue.finishedFiles.Count; reported++) Console.WriteLine($"{queue.finishedFiles[reported].name}: {queue.finishedFiles[reported].result}");
        var failed = queue.finishedFiles.Count(f => f.result != "Success");
        Console.WriteLine($"{queue.finishedFiles.Count - failed} tables downloaded to {TSVManager.ExternalTSVPath} in {folder}, {failed} failed, {queue.QueuedFileCount} left queued");
        // Tables left in the queue fail the run too, even when no finished download failed.
        return Verb.Finish(failed == 0 && queue.QueuedFileCount == 0 ? Verb.Passed : Verb.Failed);
    }
}
