using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Weapons;

public class StatBarTests
{
    [Fact]
    public void A_bar_shows_a_gain_only_beyond_rounding_and_a_reload_gain_as_the_seconds_saved() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Global.numberFormat = System.Globalization.CultureInfo.InvariantCulture.NumberFormat;
        const string Gain = "<color=#00FF00FF>";
        (StatsBar.UpgradeType type, bool reversed, float current, float upgraded, int decimals, bool negative, string text, float spanFrom, float spanTo)[] cases =
        [
            (StatsBar.UpgradeType.Power, false, 107f, 110f, 0, false, "107" + Gain + " + 3</color>", 0.107f, 0.110f),
            (StatsBar.UpgradeType.Stability, false, 30f, 30f, 0, false, "30%", 0.030f, 0.030f),
            // A tenth of a second saved on a bar whose better values are lower: the span runs back from the old value.
            (StatsBar.UpgradeType.Reload, true, 3.2f, 3.0f, 1, true, "3.2s" + Gain + " - 0.2s</color>", 0.003f, 0.0032f),
            // The same saving on a bar that fills with the value shows nothing: the gain never falls below the value.
            (StatsBar.UpgradeType.Reload, false, 3.2f, 3.0f, 1, true, "3.2s", 0.0032f, 0.0032f),
            (StatsBar.UpgradeType.LifeDetection, false, 3.5f, 3.54f, 1, false, "3.5s", 0.0035f, 0.0035f),
            (StatsBar.UpgradeType.MaxZoom, false, 5f, 6f, 0, false, "x5" + Gain + " + x1</color>", 0.005f, 0.006f),
        ];
        foreach (var c in cases)
        {
            var bar = Bar(c.type, c.reversed);
            bar.SetCurrentValue(c.current, c.upgraded, c.decimals, c.negative);
            Assert.Equal(c.text, bar.statsLabel!.GetText());
            var gain = bar.upgradeSlider!.fillBars[1];
            Assert.Equal(c.spanFrom, gain.AnchorMin.X, 4);
            Assert.Equal(c.spanTo, gain.AnchorMax.X, 4);
        }
    });

    /// <summary>A bar over 0 to 1000, its gain colour pure green so the text can be read back.</summary>
    static StatsBar Bar(StatsBar.UpgradeType type, bool reversed)
    {
        var o = new SceneObject("bar");
        o.Add(new RectTransform());
        var text = new SceneObject("value", o.Transform).Add(new Text());
        var label = text.SceneObject.Add(new StringLabelRich { display = text });
        var fills = new RectTransform[3];
        for (var i = 0; i < fills.Length; i++) fills[i] = new SceneObject("fill", o.Transform).Add(new RectTransform());
        var slider = o.Add(new UpgradeSlider { fillBars = fills });
        return o.Add(new StatsBar
        {
            statsLabel = label,
            type = type,
            min = 0f,
            max = 1000f,
            reversed = reversed,
            upgradeSlider = slider,
            colors = new ColorMapSO { colorPalette = [Color.White, Color.White, Color.White, new Color(0f, 1f, 0f)] },
        });
    }
}
