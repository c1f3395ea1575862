namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// The plugin module that makes a call: it tags log lines and picks the script revision. The names are matched as
/// text against the title data's list of revisions, so they are spelled as the backend spells them.
/// </summary>
public enum ScriptType
{
    PlayFabAuthentication = 0,
    PlayFabLeaderboards = 1,
    RegionHelper = 2,
    Helper = 3,
    ArchiveFileManager = 4,
    PlayerPrefsData = 5,
    PlayerPrefsManager = 6,
    PlayFabFriends = 7,
    PlayFabTournament = 8,
    PlayFabPurchase = 9,
    PlayFabGuild_1 = 10,
    PlayFabGuild_2 = 11,
    PlayFabGuild_3 = 12,
    PlayFabMultiplayer_v1 = 13,
    PlayFabChat = 14,
    PlayfabPrizeLeaderboard = 15,
    None = 16,
}
