using System.Globalization;
using Farlane.Data;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The daily login calendar: once a server day (UTC) the reward of the next calendar day can be claimed, and after
/// the table's last day the calendar starts again at day 1. The claim's time is stored culture-free, so a save reads
/// the same on every machine; a stored text that cannot be read counts as no claim yet.
/// </summary>
public sealed class DailyManager
{
    /// <summary>Round-trip date and time, the same in every culture.</summary>
    const string StoredFormat = "o";

    static DailyManager? instance;

    public DateTime lastDailyTime;
    public int lastDaily;
    public bool canShowDaily;

    public static DailyManager Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new DailyManager();
                instance.LoadLastDailyTime();
            }
            return instance;
        }
    }

    static DateTime Now => PlayFabConnection.Instance.ServerTime;

    public void Init() => LoadLastDaily();

    public void LoadLastDailyTime()
    {
        if (ReadStored(PlayerData.lastDailyDate) is { } stored)
        {
            lastDailyTime = stored;
            return;
        }
        lastDailyTime = Now.AddDays(-1);
        PlayerData.Save();
    }

    /// <summary>
    /// The stored claim time: the culture-free form, or, from saves made before it, the general form of the culture
    /// that wrote it, tried in this machine's culture and then the invariant one. None for empty or unreadable text.
    /// </summary>
    public static DateTime? ReadStored(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        const DateTimeStyles Utc = DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal;
        if (DateTime.TryParseExact(text, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var exact))
            return exact.Kind == DateTimeKind.Utc ? exact : DateTime.SpecifyKind(exact, DateTimeKind.Utc);
        if (DateTime.TryParse(text, CultureInfo.CurrentCulture, Utc, out var local)) return local;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, Utc, out var invariant)) return invariant;
        return null;
    }

    public void LoadLastDaily()
    {
        lastDaily = PlayerData.LastDailyReward;
        canShowDaily = PlayerData.LastSeenDaily != lastDaily;
    }

    /// <summary>Stores the day counter; after the last day of the table it stores 0, so the next claim is day 1.</summary>
    public void SaveLastDaily() => PlayerData.LastDailyReward = lastDaily >= GameDataHolder.dailyRewards.Count ? 0 : lastDaily;

    public void SaveLastDailyTime()
    {
        lastDailyTime = Now;
        PlayerData.lastDailyDate = lastDailyTime.ToString(StoredFormat, CultureInfo.InvariantCulture);
    }

    public int GetLastDaily() => lastDaily;

    public bool CanCollectDaily() => Now.Date > lastDailyTime.Date;

    /// <summary>The day that can be claimed now, or 0.</summary>
    public int GetActiveDaily()
    {
        LoadLastDailyTime();
        return CanCollectDaily() ? lastDaily + 1 : 0;
    }

    /// <summary>Whether the calendar should open by itself.</summary>
    public bool NewDaily() => GetActiveDaily() != 0 && canShowDaily;

    public void CollectDaily()
    {
        if (!CanCollectDaily()) return;
        lastDaily++;
        SaveLastDaily();
        SaveLastDailyTime();
        AddReward();
        if (PlayerData.LastDailyReward == 0) lastDaily = 0;
    }

    public void AddReward()
    {
        if (GameDataHolder.dailyRewards.TryGetValue(lastDaily, out var day)) PlayerData.AddItem(day.rewardID1, day.rewardQuant1);
    }

    public void SetLastSeenDaily() => PlayerData.LastSeenDaily = lastDaily;

    /// <summary>The seconds to the midnight (UTC) after the day of the last claim.</summary>
    public int GetSecondsToNextDay() => (int)Math.Clamp((lastDailyTime.Date.AddDays(1) - Now).TotalSeconds, int.MinValue, int.MaxValue);

    public void Log(string text) { }
}
