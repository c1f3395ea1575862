/*
 * Defines the command line and turns a parsed one into a GameOptions record. Command collects the
 * static options into a root command, adds the one rule that spans two options, and sets an action
 * that passes From's record to the caller's function. The window and hunt options have their own
 * parsers, which report bad text as a parse error, so the action runs only on values that passed.
 * What the player leaves out stays null where the record allows it, so later code can tell "not
 * asked" from a real choice.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Farlane.Engine.Settings;
using Farlane.Missions;

namespace Farlane.Desktop;

/// <summary>What the player asked for on the command line. Null means "as last time, or the default".</summary>
public sealed record GameOptions(string? DataFolder, int? Width, int? Height, bool Fullscreen, bool? HighQuality, bool Developer,
    (MissionModes Mode, int Id)? Hunt = null, bool LocalBackend = false, string? Language = null)
{
    static readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Folder for the profile, settings and log (default: the system's folder for this user)",
        HelpName = "DIR",
    };

    static readonly Option<(int, int)?> window = new("--window")
    {
        Description = "Window size in pixels, such as 1600x900",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    /// <summary>
    /// A plain flag: leaving it out gives false, so unlike the size or the quality it cannot say
    /// "as last time" by itself.
    /// </summary>
    static readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in full screen (F11 toggles it)" };

    /// <summary>
    /// Only the two listed words get through the parse, which lets From read anything other than
    /// "high" as low.
    /// </summary>
    static readonly Option<string?> quality = new Option<string?>("--quality")
    {
        Description = "Picture quality (default: low on a software rasteriser, else high)",
        HelpName = "low|high",
    }.AcceptOnlyFromAmong("low", "high");

    static readonly Option<bool> developer = new("--developer") { Description = "Cheat keys and developer scenes" };

    static readonly Option<(MissionModes, int)?> hunt = new("--hunt")
    {
        Description = "With --developer: play this mission straight after start-up, such as DailyHunting:100",
        HelpName = "MODE:ID",
        CustomParser = ParseHunt,
    };

    static readonly Option<string?> backend = new Option<string?>("--backend")
    {
        Description = "Play online against the backend built into the game, kept in the data folder",
        HelpName = "local",
    }.AcceptOnlyFromAmong("local");

    static readonly Option<string?> language = new Option<string?>("--lang")
    {
        Description = "Play in this language from now on: " + string.Join(", ", Farlane.Data.LanguageIds.All),
        HelpName = "ID",
    }.AcceptOnlyFromAmong([.. Farlane.Data.LanguageIds.All]);

    /// <summary>The game's command: parse, then run <paramref name="run"/> with the options and return its exit code.</summary>
    public static RootCommand Command(Func<GameOptions, int> run)
    {
        var root = new RootCommand("Farlane: hunt dinosaurs and zombies through a sniper's scope.")
        {
            dataDir, window, fullscreen, quality, developer, hunt, backend, language,
        };
        // This check needs two options at once, so it sits on the root command, where both results
        // can be seen, and not in ParseHunt.
        root.Validators.Add(static result =>
        {
            // The pattern matches only when --hunt was given exactly one value, which the message
            // then quotes as it was typed.
            if (result.GetResult(hunt) is { Tokens: [var asked] } && !result.GetValue(developer))
                result.AddError($"--hunt {asked.Value} is a developer's start and needs --developer.");
        });
        root.SetAction(result => run(From(result)));
        return root;
    }

    static GameOptions From(ParseResult result)
    {
        // Width and height come from one value, so they are either both set or both null.
        var size = result.GetValue(window);
        return new GameOptions(
            result.GetValue(dataDir),
            size?.Item1,
            size?.Item2,
            result.GetValue(fullscreen),
            result.GetValue(quality) is { } q ? q == "high" : null,
            result.GetValue(developer),
            result.GetValue(hunt),
            result.GetValue(backend) == "local",
            result.GetValue(language));
    }

    static (MissionModes, int)? ParseHunt(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var parts = text.Split(':');
        // Enum.TryParse also accepts bare numbers, even ones that name no mode, so IsDefined has
        // to follow it. "dailyhunting:100" passes because case is ignored, while "None:5",
        // "DailyHunting:0" and an id too large for an int all fail.
        if (parts.Length == 2 && Enum.TryParse<MissionModes>(parts[0], ignoreCase: true, out var mode) && Enum.IsDefined(mode)
            && mode != MissionModes.None && int.TryParse(parts[1], out var id) && id > 0)
            return (mode, id);
        result.AddError($"--hunt takes a mode and a mission id such as DailyHunting:100, not \"{text}\".");
        // The null is never played as "no hunt": the error added above already fails the parse.
        return null;
    }

    static (int, int)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        // "1600X900" splits into 1600 and 900 and passes if both reach the minimum; "1600" gives
        // one part and "1600x900x2" three, so both are refused before any number is read.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h)
            && w >= DesktopSettings.SmallestWidth && h >= DesktopSettings.SmallestHeight)
            return (w, h);
        // The smallest window the game keeps is the smallest it takes here, so the two never disagree.
        result.AddError($"--window takes a size such as 1600x900, at least {DesktopSettings.SmallestWidth}x{DesktopSettings.SmallestHeight}, not \"{text}\".");
        return null;
    }
}
