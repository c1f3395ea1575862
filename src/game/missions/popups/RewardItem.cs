using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>One prize of a reward popup: the item's picture over its amount.</summary>
public class RewardItem : Component
{
    [Wired] public StringLabelRich? rewardAmountLabel;
    public UIImageController? rewardImage;

    public void SetRewardAmount(string text) => rewardAmountLabel?.RefreshText(text);

    /// <summary>Items without a picture show their amount alone.</summary>
    public void SetRewardImage(Farlane.Engine.Ui.Sprite? sprite) => rewardImage?.SetSprite(sprite);

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
