using System.Globalization;
using Farlane.Missions;

namespace Farlane.Dev.Campaign;

/// <summary>
/// What the bot's campaign came to, tier by tier: each mission's end as the game called it, the gold it had when
/// the tier began and ended, and the time it waited for energy and deliveries. Every line goes to the writer as it
/// happens, so a run that dies still shows how far it got.
/// </summary>
sealed class CampaignLedger(TextWriter output)
{
    readonly SortedDictionary<int, TierTally> tiers = [];
    readonly List<string> unwinnable = [];

    public int Won { get; private set; }
    public int Lost { get; private set; }
    public int Stuck { get; private set; }

    /// <summary>Missions the bot lost every try at, or got stuck on, to be listed at the end.</summary>
    public IReadOnlyList<string> Unwinnable => unwinnable;

    public TierTally Tier(int tier)
    {
        if (!tiers.TryGetValue(tier, out var tally)) tiers[tier] = tally = new TierTally(tier);
        return tally;
    }

    public void Say(string line) => output.WriteLine(line);

    /// <summary>Books a play's end and returns its line; <paramref name="say"/> prints it at once, else the caller does once the post-game has paid.</summary>
    public string Ended(int tier, MissionModes mode, int id, bool won, string reason, bool say)
    {
        var tally = Tier(tier);
        if (won)
        {
            Won++;
            tally.Won++;
            tally.Count(mode);
        }
        else
        {
            Lost++;
            tally.Lost++;
        }
        var line = $"{Name(mode, id)}: {(won ? "won" : "lost, " + reason)}";
        if (say) Say("  " + line);
        return line;
    }

    public void GaveUp(int tier, MissionModes mode, int id, string why)
    {
        unwinnable.Add(string.Create(CultureInfo.InvariantCulture, $"tier {tier} {Name(mode, id)}: {why}"));
        Say($"  {Name(mode, id)} cannot be won: {why}");
    }

    /// <summary>No way on was found; <paramref name="seen"/> is what the screen showed.</summary>
    public void WasStuck(int tier, string doing, string seen)
    {
        Stuck++;
        Tier(tier).Stuck++;
        unwinnable.Add($"tier {tier}, stuck {doing}");
        Say($"  stuck {doing}; the screen showed: {seen}");
    }

    public void Waited(int tier, TimeSpan wait, string why)
    {
        Tier(tier).Waited += wait;
        Say(string.Create(CultureInfo.InvariantCulture, $"  waits {Minutes(wait)} {why}"));
    }

    public void Summarise(int tier, int gold) => Say(Tier(tier).Summary(gold));

    public string LastLine() => string.Create(CultureInfo.InvariantCulture, $"{Won} won, {Lost} lost, {Stuck} stuck");

    public static string Name(MissionModes mode, int id) => mode switch
    {
        MissionModes.Mission => $"story mission {id}",
        MissionModes.Boss => $"boss {id}",
        MissionModes.Wanted => $"wanted mission {id}",
        _ => $"{mode} mission {id}",
    };

    public static string Minutes(TimeSpan wait) => wait.TotalMinutes >= 1
        ? string.Create(CultureInfo.InvariantCulture, $"{wait.TotalMinutes:0.#} min")
        : string.Create(CultureInfo.InvariantCulture, $"{wait.TotalSeconds:0} s");
}
