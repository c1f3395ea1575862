/*
 * Runs the whole export from the command line: Create declares the arguments, and Run renders,
 * writes, draws and checks each chosen sound. The work may run in parallel, so results are
 * gathered by index and printed once all sounds are done. The problems found by SoundCheck,
 * together with the registration check, decide the exit result.
 */
using System.CommandLine;
using Farlane.Content.Sounds;
using Farlane.Engine.Scene;

namespace Farlane.Dev;

/// <summary>
/// <c>sounds DIR</c>: makes every registered sound and writes it as <c>DIR/NAME.wav</c>, with its waveform and
/// spectrogram beside it as <c>DIR/NAME.png</c>; prints a line a sound, with how long it took to make (all are made at
/// once on every core, so the figures are for comparing), and fails on any problem the ear would catch.
/// </summary>
static class SoundsVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder for the WAV files and their pictures" };
        var names = new Argument<string[]>("name") { Description = "Sounds to make, one after another, so each is timed alone; all of them at once when none is named", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("sounds", "Write every sound as WAV, with a picture of its waveform and spectrogram") { folder, names };
        command.SetAction(result => Run(result.GetValue(Verb.Seed), result.GetValue(folder)!, result.GetValue(names) ?? []));
        return command;
    }

    /// <summary>
    /// Returns the result of Verb.Finish, passing just when no sound has a problem.
    /// </summary>
    static int Run(int seed, string folder, string[] names)
    {
        using var host = WindowlessHost.Boot(seed);
        Directory.CreateDirectory(folder);
        var sounds = names.Length == 0 ? SoundLibrary.All : [.. names.Select(Named)];
        // Each worker fills its own slot, so no lock is needed and lines print in list order,
        // whichever sound finishes first.
        var lines = new string[sounds.Count];
        var problems = new List<string>[sounds.Count];
        // A limit of -1 means unlimited; named sounds run one at a time so that they do not slow
        // each other's timings.
        Parallel.For(0, sounds.Count, new ParallelOptions { MaxDegreeOfParallelism = names.Length == 0 ? -1 : 1 }, i =>
        {
            var declared = sounds[i];
            var loops = declared.Use == SoundUse.Loop;
            // Times the rendering alone, leaving out the file writing, drawing and checks.
            var making = System.Diagnostics.Stopwatch.StartNew();
            var sound = declared.Render();
            var made = making.Elapsed.TotalMilliseconds;
            WavFile.Write(Path.Combine(folder, declared.Name + ".wav"), sound);
            SoundPicture.Write(Path.Combine(folder, declared.Name + ".png"), declared.Name, sound, loops);
            // Must be assigned before the registration check, which adds to the same list.
            problems[i] = SoundCheck.Problems(declared.Name, sound, loops);
            if (!Resources.Exists(SoundLibrary.Folder + declared.Name)) problems[i].Add($"{declared.Name}: declared but not registered");
            lines[i] = Describe(declared.Name, sound, loops, made);
        });
        foreach (var line in lines) Console.WriteLine(line);
        var all = problems.SelectMany(p => p).ToList();
        foreach (var problem in all) Console.WriteLine(problem);
        Console.WriteLine($"{sounds.Count} sounds, {all.Count} problem(s)");
        return Verb.Finish(all.Count == 0 ? Verb.Passed : Verb.Failed);
    }

    /// <summary>
    /// Matches the exact name, including case. Run resolves names before the loop, so one unknown
    /// name stops the command before any sound is made.
    /// </summary>
    static SoundDeclaration Named(string name) =>
        SoundLibrary.All.FirstOrDefault(sound => sound.Name == name) ?? throw new ArgumentException($"No sound is called \"{name}\".");

    static string Describe(string name, Stereo sound, bool loops, double madeMs)
    {
        var samples = sound.Left.Samples;
        // Taken over the whole left channel, summed in double to keep precision over long clips.
        var rms = Math.Sqrt(samples.Sum(s => s * (double)s) / samples.Length);
        // Adding 1e-9 makes silence read -180 dB instead of minus infinity.
        var loudest = 20 * Math.Log10(Mastering.LoudestWindow(sound.Left) + 1e-9);
        return $"{name,-26} {sound.Left.Seconds,6:0.00} s {sound.Channels} ch  peak {sound.Peak():0.000}  loudest {loudest,6:0.0} dB  rms {20 * Math.Log10(rms + 1e-9),6:0.0} dB  {(loops ? "loop" : "one-shot"),-8}  made in {madeMs,6:0} ms";
    }
}
