using Farlane.Content.Screens.Menu;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;

namespace Farlane.Content.Screens.Survival;

/// <summary>Keeps the survival card's picture on the map of the tier chosen on the stage pane.</summary>
sealed class TierMapPicture : Component
{
    public Image? image;
    int shown;

    public override void OnUpdate()
    {
        var tier = Math.Max(1, StagePane.currentTierNo);
        if (tier == shown || image is null) return;
        shown = tier;
        image.Sprite = MapCards.Of(tier);
    }
}
