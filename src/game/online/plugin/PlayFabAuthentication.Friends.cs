namespace Zelvo.PlayFabPhotonPlugin;

public static partial class PlayFabAuthentication
{
    const string FriendsDataFail = "GetFacebookFriendsUserDataFail fail: ";

    /// <summary>How many times the friends whose data is still missing are asked for again, at most.</summary>
    public const int MaxFriendRounds = 16;

    /// <summary>
    /// The player's Facebook friends with their second-title data. Friends whose data comes later are asked for again,
    /// and added as their data arrives; the asking stops once a round brings nobody new, so it always ends.
    /// </summary>
    public static void GetFacebookFriends(FacebookUserQuillonDataListResult? OnSuccess, Error? OnFail)
    {
        if (!Allowed("GetFacebookFriends", OnFail)) return;
        ExecuteCloudScript("GetFacebookFriends", [], (value, _) =>
        {
            var list = ReadJson<FacebookUserQuillonDataList>(value) ?? new FacebookUserQuillonDataList();
            var friends = (list.userList ?? []).Where(static f => f is not null).Select(static f => f.Normalised()).ToList();
            MoreFriends(friends, list.userWithoutDataList ?? [], 0, OnSuccess, OnFail);
        }, (error, message, _) =>
        {
            PlayFabHelper.LogFail("GetFacebookFriendsFail", error, message, ScriptType.PlayFabAuthentication);
            OnFail?.Invoke(error, message);
        }, null);
    }

    static void MoreFriends(List<FacebookUserQuillonData> friends, List<string> missing, int round, FacebookUserQuillonDataListResult? OnSuccess, Error? OnFail)
    {
        if (missing.Count == 0 || round >= MaxFriendRounds)
        {
            if (missing.Count > 0) Log("GetFacebookFriends: no data came for " + missing.Count + " friends");
            OnSuccess?.Invoke(friends);
            return;
        }
        ExecuteCloudScript("GetFacebookFriendsUserData", new Dictionary<string, object?> { ["Users"] = missing }, (value, _) =>
        {
            var answer = ReadJson<FacebookUserQuillonDataList>(value) ?? new FacebookUserQuillonDataList();
            var arrived = (answer.userList ?? []).Where(static f => f is not null).Select(static f => f.Normalised()).ToList();
            foreach (var fresh in arrived) Merge(friends, fresh);
            var still = (answer.userWithoutDataList ?? []).Distinct().ToList();
            // A round that brought nobody and names as many as were asked would be asked again for ever.
            var progress = arrived.Count > 0 || still.Count < missing.Count;
            MoreFriends(friends, still, progress ? round + 1 : MaxFriendRounds, OnSuccess, OnFail);
        }, (error, message, _) =>
        {
            PlayFabHelper.LogFail("GetFacebookFriendsUserDataFail", error, message, ScriptType.PlayFabAuthentication);
            OnFail?.Invoke(error, FriendsDataFail + message);
        }, null);
    }

    /// <summary>
    /// Fresh data replaces a friend's record whole, so its currencies come from one reading; the Facebook id is kept
    /// when the fresh record has none. A friend not listed yet is added.
    /// </summary>
    static void Merge(List<FacebookUserQuillonData> friends, FacebookUserQuillonData fresh)
    {
        var at = friends.FindIndex(f => f.playfabID == fresh.playfabID);
        if (at < 0)
        {
            friends.Add(fresh);
            return;
        }
        friends[at] = string.IsNullOrEmpty(fresh.facebookID) ? fresh with { facebookID = friends[at].facebookID } : fresh;
    }
}
