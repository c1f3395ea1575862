namespace Farlane.Dev.Campaign;

/// <summary>
/// How much of the campaign a run plays: the tiers from <paramref name="FirstTier"/> to <paramref name="LastTier"/>,
/// and at most <paramref name="MissionsPerTier"/> missions of each (0 for all of them), for a quick sample.
/// </summary>
sealed record CampaignOptions(int FirstTier = 1, int LastTier = 5, int MissionsPerTier = 0);
