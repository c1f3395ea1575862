using Farlane.Core;
using Farlane.Data;

namespace Farlane.Weapons;

/// <summary>What reaching one weapon level costs: blueprints, the delivery's wait in seconds, and the most diamonds
/// that skipping that wait can cost. All -1 stands for "no next level".</summary>
public readonly record struct WeaponLevel(int blueprintsCost, int waitTime, int skipCost)
{
    public static readonly WeaponLevel None = new(-1, -1, -1);

    const string FreeText = "other_free";

    /// <summary>The most a skip can cost, as a price reads; a skip that costs nothing says free.</summary>
    public string GetSkipCostString() =>
        skipCost < 1 ? StringManager.Get(FreeText) : skipCost.ToStringCurrency(Global.numberFormat);
}
