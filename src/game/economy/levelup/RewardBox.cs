using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Economy;

/// <summary>One box of the level-up strip: a prize's icon or rifle picture and its amount, with a frame when won.</summary>
public sealed class RewardBox : Component
{
    public const string IconPrefix = "icon_";

    public Image? rewardImage;
    public RawImage? gunImage;
    public StringLabelRich? rewardAmountLabel;
    [Wired] public RectTransform? tr;
    public SpriteReferencerSO rewardsSprites = new();
    public Image? rewardBorder;
    /// <summary>The won box's frame, as the colour fade drives it.</summary>
    public UIImageController? rewardBorderImage;
    /// <summary>The colour the won box's frame fades in to.</summary>
    public Color borderColor = Color.White;
    /// <summary>
    /// The fade that brings the won box's frame in, shared by every box. A blend never writes its end colour after its
    /// last step, so the curve reaches the full colour before the fade's end.
    /// </summary>
    public UIColorBlend rewardColorBlend = new() { animCurve = Curve.Linear(0f, 0f, 0.8f, 1f), animTime = 0.45f };
    IEnumerator? borderFade;

    /// <summary>The prize this box shows now.</summary>
    public LevelUpReward? Prize { get; private set; }

    public void Setup(LevelUpReward prize)
    {
        Prize = prize;
        SetRewardAmount(prize.GetRewardAmountText());
        if (prize.weaponId != LevelUpReward.NoWeapon)
        {
            rewardImage?.SceneObject.SetActive(false);
            var picture = LevelUpPopup.Instance.IsAlive ? LevelUpPopup.Instance!.gunRT : null;
            if (gunImage is not null)
            {
                gunImage.Texture = picture;
                gunImage.SceneObject.SetActive(picture is not null);
            }
        }
        else
        {
            gunImage?.SceneObject.SetActive(false);
            if (rewardImage is not null)
            {
                rewardImage.Sprite = rewardsSprites.GetSprite(IconPrefix + prize.rewardId);
                rewardImage.SceneObject.SetActive(true);
            }
        }
        HideBorder();
    }

    /// <summary>The frame starts clear and fades in to its colour.</summary>
    public void ShowBorder()
    {
        if (rewardBorder is null || rewardBorderImage is null) return;
        rewardBorder.SceneObject.SetActive(true);
        rewardBorder.Color = borderColor.WithAlpha(0f);
        rewardColorBlend.StopAnim(borderFade);
        rewardColorBlend.StartAnim(SceneObject, out borderFade, rewardBorderImage, borderColor);
    }

    public void HideBorder()
    {
        rewardColorBlend.StopAnim(borderFade);
        borderFade = null;
        rewardBorder?.SceneObject.SetActive(false);
    }

    public void SetRewardAmount(string text) => rewardAmountLabel?.RefreshText(text);

    public Vector2 GetAnchorPosition() => tr!.AnchoredPosition;

    public void SetPosition(float x, float y) => tr!.AnchoredPosition = new Vector2(x, y);

    public void Move(float delta) => tr!.AnchoredPosition += new Vector2(delta, 0f);

    /// <summary>The box's centre in the strip's own units (the box is anchored at a point), so the canvas scale never enters the measure.</summary>
    public float GetCenterPos() => tr!.AnchoredPosition.X + tr.SizeDelta.X * (0.5f - tr.Pivot.X);
}
