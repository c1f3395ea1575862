using System.Globalization;
using Farlane.Missions;

namespace Farlane.Dev.Campaign;

/// <summary>One tier's share of the campaign: the missions won by mode, the losses, the waits and the gold.</summary>
sealed class TierTally(int tier)
{
    public int Tier { get; } = tier;
    public int Won, Lost, Stuck, Story, Bosses, Wanted;
    public int? GoldAtStart;
    public TimeSpan Waited;
    /// <summary>The most wanted missions played one after another to pay for the next rifle or upgrade.</summary>
    public int LongestWantedRun;

    public void Count(MissionModes mode)
    {
        if (mode == MissionModes.Mission) Story++;
        else if (mode == MissionModes.Boss) Bosses++;
        else if (mode == MissionModes.Wanted) Wanted++;
    }

    public string Summary(int gold) => string.Create(CultureInfo.InvariantCulture,
        $"tier {Tier}: {Won} won ({Story} story, {Bosses} boss, {Wanted} wanted), {Lost} lost, {Stuck} stuck; gold {GoldAtStart ?? 0} -> {gold}; waited {CampaignLedger.Minutes(Waited)}; at most {LongestWantedRun} wanted in a row for gold");
}
