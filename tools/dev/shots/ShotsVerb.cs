using System.CommandLine;
using System.Globalization;

namespace Farlane.Dev;

/// <summary>
/// <c>shots DIR [PREFIX]</c>: writes DIR/NAME.png for every registered view whose name starts with PREFIX, each on a
/// fresh engine in a process of its own, at the view's size; <c>--size WxH</c> takes them all at that size instead,
/// as DIR/NAME-WxH.png.
/// </summary>
static class ShotsVerb
{
    static readonly Option<string?> size = new("--size") { Description = "Take every view at this size: 1280x720, 1920x1080 or 1024x768" };

    static readonly Option<string?> lang = new Option<string?>("--lang")
    {
        Description = "Take the views in this language, as DIR/NAME-ID.png; with no prefix, the views that show a language's texts",
        HelpName = "ID",
    }.AcceptOnlyFromAmong([.. Farlane.Data.LanguageIds.All]);

    /// <summary>
    /// What a language is looked at in: the menu, the stage pane, a hunt's HUD, the armory, the shop, a popup, the
    /// post-game and the tutorial's first lesson.
    /// </summary>
    public static readonly string[] LanguageViews =
        ["screen-menu-main", "screen-menu-stage", "hud-idle", "screen-armory-part", "screen-shop-gold", "popup-menu-no-energy", "screen-postgame-win", TutorialShots.FirstLesson];

    // The child's own option: exactly this view, whose name may be the prefix of another's.
    static readonly Option<string?> only = new("--only") { Hidden = true };

    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Folder to write the pictures into" };
        var prefix = new Argument<string>("prefix") { Description = "Only views whose names start with this", DefaultValueFactory = _ => "" };
        var command = new Command("shots", "Write a PNG picture of every registered view, or of those whose names start with PREFIX") { folder, prefix, size, only, lang };
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(prefix) ?? "", result.GetValue(size), result.GetValue(only), result.GetValue(lang), result.GetValue(Verb.Seed)));
        return command;
    }

    static int Run(string folder, string prefix, string? sizeText, string? onlyName, string? language, int seed)
    {
        ShotSize? forced;
        try
        {
            forced = sizeText is null ? null : ShotSize.Parse(sizeText);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine(e.Message);
            return Verb.Failed;
        }
        if (onlyName is not null) return TakeHere(Shots.Get(onlyName), folder, forced, language, seed);

        var chosen = language is not null && prefix.Length == 0 ? [.. LanguageViews.Select(Shots.Get)] : Shots.WithPrefix(prefix);
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine($"No view's name starts with \"{prefix}\"; there are: {string.Join(", ", Shots.All.Select(s => s.Name))}.");
            return Verb.Failed;
        }
        var failed = ChildRuns.RunSideBySide([.. chosen.Select(shot =>
        {
            List<string> args = ["shots", folder, "--only", shot.Name, "--seed", seed.ToString(CultureInfo.InvariantCulture)];
            if (sizeText is not null) args.AddRange(["--size", sizeText]);
            if (language is not null) args.AddRange(["--lang", language]);
            return args.ToArray();
        })]);
        Console.WriteLine($"{chosen.Count - failed} pictures written to {folder}, {failed} failed");
        return failed == 0 ? Verb.Passed : Verb.Failed;
    }

    static int TakeHere(Shot shot, string folder, ShotSize? forced, string? language, int seed)
    {
        var shotSize = forced ?? shot.Size ?? ShotSize.Default;
        var name = shot.Name + (forced is null ? "" : $"-{shotSize}") + (language is null ? "" : $"-{language}");
        var path = Path.Combine(folder, name + ".png");
        using (var host = WindowlessHost.Boot(seed))
        using (new Watchdog(() => $"view \"{shot.Name}\""))
        using (var photographer = new Photographer(shotSize))
        {
            Desktop.StartLanguage.Store(language);
            var pixels = photographer.Take(shot);
            PngFile.Write(path, shotSize.Width, shotSize.Height, pixels, bottomUp: false);
        }
        Console.WriteLine(path);
        return Verb.Finish(Verb.Passed);
    }
}
