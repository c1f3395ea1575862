using System.Globalization;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>The magnification written in the scope's lower edge, rewritten only when the player's zoom changes.</summary>
public sealed class ScopeZoomFigure : Component
{
    /// <summary>Tenths: a figure that moves by less is not redrawn.</summary>
    const float Step = 10f;

    [Wired] public Text? figure;
    int shown = -1;

    public override void OnLateUpdate()
    {
        if (figure is null || !Weapon.instance.IsAlive) return;
        var tenths = (int)MathF.Round(Weapon.instance!.CurrentZoom * Step);
        if (tenths == shown) return;
        shown = tenths;
        figure.Content = (tenths / Step).ToString("0.#", CultureInfo.InvariantCulture) + "×";
    }
}
