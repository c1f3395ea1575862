using Farlane.Data;
using Farlane.Economy;
using Farlane.Profile;

namespace Farlane.HudMenus;

/// <summary>The red dot on the achievements button: lit while any achievement has a level to claim.</summary>
public sealed class NotifierBounties : Notifier
{
    protected override void OnEnabled()
    {
        BountyHelper.onBountyUpdated += BountyUpdated;
        CheckBountiesProgress();
    }

    protected override void OnDisabled() => BountyHelper.onBountyUpdated -= BountyUpdated;

    public void BountyUpdated() => CheckBountiesProgress();

    public void CheckBountiesProgress() => SetLit(UnlockedBountiesCount() > 0);

    public static int UnlockedBountiesCount()
    {
        var count = 0;
        foreach (var key in GameDataHolder.achievements.Keys)
            if (PlayerData.IsReadyToClaim(key)) count++;
        return count;
    }
}
