/*
 * Turns a stat's current and upgraded values into two bar fractions and a line of text.
 * SetCurrentValue rounds the step between them, stores the results and calls Redraw, which places
 * both values between min and max, hands the fractions to the slider and writes the label, adding
 * the gain text only when the fractions differ. The stat's type decides the wording, while
 * reversed decides the fill direction.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// One stat of the armory: its value as text and as a bar over the range <see cref="min"/> to <see cref="max"/>, and
/// for a previewed upgrade the gain as a coloured span and a "+" or "-" text. A reversed bar fills for lower values.
/// </summary>
public sealed class StatsBar : Component
{
    public enum UpgradeType { Power = 0, Stability = 1, MaxZoom = 2, MagazineSize = 3, Reload = 4, LifeDetection = 5 }

    public const int upgradeColorNo = 3;
    const float NoGain = 0.09f;
    const float Same = 1e-5f;

    public StringLabelRich? statsLabel;
    public UpgradeType type;
    public float min, max = 1f;
    public bool reversed;
    public ColorMapSO colors = new();
    [Wired] public UpgradeSlider? upgradeSlider;

    public float currentValue, bonusValue, upgradeDiff;
    int decimals;

    /// <summary>Shows <paramref name="current"/>, and the step to <paramref name="upgraded"/> when it is more than a rounding.</summary>
    public void SetCurrentValue(float current, float upgraded, int decimalPlace, bool isNegative)
    {
        decimals = decimalPlace;
        var p = MathF.Pow(10f, decimalPlace);
        // The step is rounded to the decimals shown: with one place p is 10, so 3 to 3.46 gives k
        // = 5 and a difference of 0.5.
        var k = MathF.Round((upgraded - current) * p, MidpointRounding.ToEven);
        upgradeDiff = decimalPlace == 0 ? k : k / p;
        currentValue = current;
        // On a reversed bar the step is taken off: 3 to 3.5 gives 2.5, which over a range of 0 to
        // 5 fills 0.4 and then 0.5 once Redraw flips both.
        bonusValue = MathF.Abs(upgradeDiff) <= NoGain ? current
            : reversed && !isNegative ? current - upgradeDiff : current + upgradeDiff;
        Redraw(isNegative);
    }

    public string GetColor() => colors.GetHex(upgradeColorNo);

    void Redraw(bool isNegative)
    {
        // An empty range would divide by zero, so both fractions start at 0 instead.
        var span = max - min;
        var stats = span == 0f ? 0f : (currentValue - min) / span;
        var upgrade = span == 0f ? 0f : (bonusValue - min) / span;
        if (reversed && !isNegative)
        {
            stats = 1f - stats;
            upgrade = 1f - upgrade;
        }
        // A lower upgraded value is drawn level with the current one here, which also suppresses
        // the gain text.
        if (!reversed) upgrade = MathF.Max(upgrade, stats);
        upgradeSlider?.SetNeedBar(stats, UpgradeSlider.NoNeed);
        upgradeSlider?.SetUpgradeBar(stats, upgrade);
        var gain = MathF.Abs(upgrade - stats) > Same ? GainText() : "";
        statsLabel?.RefreshText(ValueText() + gain);
    }

    string ValueText() => type switch
    {
        UpgradeType.Stability => Whole(currentValue) + "%",
        UpgradeType.MaxZoom => "x" + Whole(currentValue),
        UpgradeType.Reload or UpgradeType.LifeDetection => currentValue.ToString("0.#", CultureInfo.InvariantCulture) + "s",
        UpgradeType.Power or UpgradeType.MagazineSize => Whole(currentValue),
        _ => "",
    };

    string GainText()
    {
        // The sign in the text comes from the type alone, so the number is written without its
        // own.
        var magnitude = MathF.Abs(upgradeDiff).ToString("N" + decimals, Global.numberFormat);
        var colour = GetColor();
        return type switch
        {
            UpgradeType.Stability => $"<color=#{colour}> + {magnitude}%</color>",
            UpgradeType.MaxZoom => $"<color=#{colour}> + x{magnitude}</color>",
            UpgradeType.Reload => $"<color=#{colour}> - {magnitude}s</color>",
            UpgradeType.LifeDetection => $"<color=#{colour}> + {magnitude}s</color>",
            UpgradeType.Power or UpgradeType.MagazineSize => $"<color=#{colour}> + {magnitude}</color>",
            _ => "",
        };
    }

    /// <summary>
    /// The cast drops the fraction: 79.9 shows as 79.
    /// </summary>
    static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
