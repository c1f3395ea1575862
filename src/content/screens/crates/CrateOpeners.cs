using Farlane.Economy;
using Farlane.Engine.Scene;

namespace Farlane.Content.Screens.Crates;

/// <summary>
/// What the menu scene needs for boxes: the roll engine with the reward pictures, the two openers (ten reward rows
/// each), the free box's keeper, and the card table of the opening.
/// </summary>
public static class CrateOpeners
{
    public static FreeboxController Build()
    {
        var root = new SceneObject("Boxes");
        root.Add(new LootboxRng { rewardIconSprite = CrateArt.RewardPictures() });
        root.Add(new LootboxBuy { rewards = LootboxRng.Kinds });
        root.Add(new FreeboxBuy { rewards = LootboxRng.Kinds });
        CrateStage.Build();
        return root.Add(new FreeboxController());
    }
}
