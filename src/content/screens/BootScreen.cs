using System.Globalization;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>The first thing the player sees: the title over a painted dusk, and how far the game has loaded.</summary>
public sealed class BootScreen : Component
{
    public const string TemplateName = "Screens/Boot";

    public Image? fill;
    public Text? percent;

    /// <summary>How much is loaded, 0..1; the bar and the number follow it.</summary>
    public float Progress
    {
        get => fill?.FillAmount ?? 0f;
        set
        {
            var p = Math.Clamp(value, 0f, 1f);
            if (fill is not null) fill.FillAmount = p;
            if (percent is not null) percent.Content = ((int)MathF.Floor(p * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }
}
