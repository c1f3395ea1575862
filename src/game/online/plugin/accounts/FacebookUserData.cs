namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The account that holds a Facebook identity, and the values of the keys asked for in its data.</summary>
public sealed class FacebookUserData
{
    public string playfabID = "";
    public Dictionary<string, string> data = [];
}

/// <summary>A player of the second title: ids, currencies, level, avatar and best trophy, as its data holds them.</summary>
public sealed record FacebookUserQuillonData(string? playfabID, string? facebookID, string? soft, string? avatarId, string? bestTrophie, string? hard, int lv)
{
    /// <summary>The same record with an absent soft currency, avatar or trophy as empty text.</summary>
    public FacebookUserQuillonData Normalised() => this with { soft = soft ?? "", avatarId = avatarId ?? "", bestTrophie = bestTrophie ?? "" };
}

/// <summary>Friends with their data, and the ids of those whose data is still to come.</summary>
public sealed class FacebookUserQuillonDataList
{
    public List<FacebookUserQuillonData> userList = [];
    public List<string> userWithoutDataList = [];
}
