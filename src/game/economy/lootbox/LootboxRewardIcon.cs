using Farlane.Data;
using Farlane.Core;
using Farlane.Engine.Ui;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>One reward icon of a box panel: the kind's picture, its amount or range, and its fixed name.</summary>
public sealed class LootboxRewardIcon : Component
{
    public UIImageController? iconImage;
    public StringLabelRich? rewardAmount;
    public StringLabelRich? name;

    public void SetImage(Sprite? setImageSprite) => iconImage?.SetSprite(setImageSprite);

    /// <summary>
    /// Gold, diamonds and blueprints show their range (50-100, 1 000-3 000); a mod shows how many are certain. Amounts
    /// are grouped as the top bar groups them.
    /// </summary>
    public void SetValues(int rewardNum, int minValue, int maxValue) => rewardAmount?.RefreshText(AmountText(rewardNum, minValue, maxValue));

    public static string AmountText(int rewardNum, int minValue, int maxValue) => rewardNum < LootboxRng.idCommonMod
        ? minValue.ToStringCurrency(Global.numberFormat) + "-" + maxValue.ToStringCurrency(Global.numberFormat)
        : minValue.ToStringCurrency(Global.numberFormat);

    public void SetRewardName(int rewardNum) => name?.RefreshText(RewardName(rewardNum));

    public static string RewardName(int rewardNum) => rewardNum switch
    {
        0 => "Gold",
        1 => "Diamonds",
        2 or 3 or 4 => "Blueprint",
        5 => "Common Mod",
        6 => "Uncommon Mod",
        7 => "Rare Mod",
        8 => "Epic Mod",
        9 => "Legendary Mod",
        _ => "",
    };
}
