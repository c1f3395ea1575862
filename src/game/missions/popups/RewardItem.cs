using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>One prize of a reward popup: the item's picture over its amount.</summary>
public class RewardItem : Component
{
    [Wired] public StringLabelRich? rewardAmountLabel;
    public UIImageController? rewardImage;

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
