using System.Globalization;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Ads;

/// <summary>Stamps the profile's bonus-gift date from the server clock once a day has turned.</summary>
public sealed class BonusGiftController : Component
{
    public const string LastDateKey = "lastDate";
    const double TicksPerSecond = 10_000_000d;

    public static BonusGiftController? instance;

    public double startTimeSeconds;
    public int bonusGiftId;
    public bool[]? bonusFinished;

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => bonusFinished = PlayerPrefsController.Prefs.bonusFinished;

    public void Init() => CheckDate();

    /// <summary>
    /// The stored date is read in the invariant culture, whatever the machine's; once the server's day is past it,
    /// the profile takes the server time and is saved.
    /// </summary>
    public void CheckDate()
    {
        var text = Prefs.Store.GetString(LastDateKey, "0");
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var last)) last = DateTime.MinValue;
        var now = PlayFabConnection.Instance.ServerTime;
        if (now.Date > last.Date)
        {
            PlayerPrefsController.Prefs.bonusLastDate = now;
            PlayerData.Save();
        }
        SetNowTime();
    }

    public void SetNowTime() => startTimeSeconds = PlayFabConnection.Instance.ServerTime.Ticks / TicksPerSecond;

    public void CheckBonusGift()
    {
    }
}
