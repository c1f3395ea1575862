using Farlane.Profile;
using Zelvo.Ads.Internal;

namespace Zelvo.Ads;

/// <summary>The game's ad manager: ads are on unless this version shows none or the player bought them off.</summary>
public sealed class AdManager : AdManagerBase<AdManager>
{
    public override bool AdsEnabled => !AdHelper.currentAppVersionNoAds && !PlayerData.NoAds;
}
