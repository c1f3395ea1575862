/*
 * Gathers the conditions for an offer (canShow, isReady, hasAd and the active page); a change to
 * one of the three flags ends in Refresh, which picks the reward and slides a visible slider away.
 * Features start videos through PlayVideoFor, which hides the slider if there is one and hands the
 * owner to the ad manager, where that owner later claims the reward with TakeReward. OnCreated has
 * to run before Show or Hide, because both move relative to the initPos it records.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo.Ads;
using Zelvo.Ads.Internal;
using Zelvo.ProjectModificators;

namespace Farlane.Ads;

/// <summary>
/// The main menu's video slider, which offers diamonds or gold for a rewarded video, and the one door through which
/// the game's features start a rewarded video. With no video ever ready it never slides in and starts nothing.
/// </summary>
public sealed class InstantVideo : Component
{
    public enum SliderType { None = 0, DiamondSlider = 1, GoldSlider = 2, ShareFBSlider = 3, ShareTwitterSlider = 4 }

    public const string TargetAnchorName = "TargetAnchor";
    public const string SliderDiamondsKey = "SliderDiamonds";
    public const string SliderGoldKey = "SliderGold_Tier";
    public const string ShareRewardKey = "ShareReward_Tier";
    public const string DiamondGoldMultKey = "DiamondGoldMult";
    public const string ShareTextId = "slider_share";
    public const string TweetTextId = "slider_tweet";
    const int HighestTier = 5;
    const float SlideSeconds = 0.6f;
    const float DataWaitSeconds = 1f;

    static InstantVideo? instance;

    public float leftStartX;
    public float xLeftMoveOffset;
    public float yMoveOffset;
    /// <summary>
    /// Set only when a slide ends, whereas isVisible changes as soon as Show or Hide is called.
    /// </summary>
    public bool shown;
    public bool isMoving;
    public SceneObject? targetAnchor;
    public Vector3 initPos;
    public ButtonNew? sliderButton;
    public bool canShow;
    public bool hasAd;
    public bool isVisible;
    public bool lockState;
    /// <summary>
    /// TryShowing writes this and the amount; HandleShowResult pays whatever they hold at that
    /// moment.
    /// </summary>
    public int videoRewardID;
    public int videoRewardAmount;
    public StringLabel? textTop;
    public SliderType type;
    public bool isReady;

    /// <summary>The slider, found in the loaded scenes when none is known yet; there may be none.</summary>
    public static InstantVideo? Instance
    {
        get
        {
            // Looks again when the remembered slider is gone as well as when none was known;
            // inactive objects count, so a switched-off slider is still found.
            if (!instance.IsAlive) instance = Scenes.FindFirst<InstantVideo>(includeInactive: true);
            return instance;
        }
    }

    public static void CanShowPromo(bool canShow) => Instance?.SetCanShow(canShow);

    public static void IsReady(bool isReady)
    {
        if (Instance is not { } slider) return;
        slider.isReady = isReady;
        slider.Refresh();
    }

    public static void HandleShowResult(bool result)
    {
        // A failed video, or a game without a slider, pays nothing.
        if (!result || Instance is not { } slider) return;
        PlayerData.AddItem(slider.videoRewardID, slider.videoRewardAmount);
    }

    public static int GetMovieDiamond() => ModificatorsManager.Instance.GetInt(SliderDiamondsKey);

    public static int GetMovieGold() => ModificatorsManager.Instance.GetInt(SliderGoldKey + CappedTier());

    public static int GetShareGold() => ModificatorsManager.Instance.GetInt(ShareRewardKey + CappedTier());

    /// <summary>
    /// Tiers above 5 share the keys of tier 5: tier 7 reads SliderGold_Tier5, tier 3 reads
    /// SliderGold_Tier3.
    /// </summary>
    static int CappedTier() => Math.Min(PlayerData.latestTier, HighestTier);

    /// <summary>
    /// The "or" words join page patterns, not conditions, so the Menu status is required for all
    /// three pages.
    /// </summary>
    public bool IsMenu => GameStatusHolder.gameStatus == GameStatus.Menu
        && Global.ActivePage is Global.MenuPages.Main or Global.MenuPages.Map or Global.MenuPages.Daily;

    public bool IsReadyToShow => isReady && IsMenu;

    public bool profileVisible => false;

    protected override void OnCreated()
    {
        instance = this;
        var parent = Transform.Parent?.SceneObject;
        parent?.KeepAcrossScenes();
        targetAnchor = new SceneObject(TargetAnchorName);
        targetAnchor.Transform.SetParent(Transform.Parent, false);
        var local = Transform.LocalPosition;
        // The slider is moved to leftStartX before initPos is read, so initPos is the parked
        // position. The start is set in local space but recorded in world space, which is what
        // Show and Hide use.
        Transform.LocalPosition = local with { X = leftStartX };
        initPos = Transform.Position;
        if (sliderButton is not null)
        {
            // The button asks CanRunAction about a click, while btnEnabled stays off until a slide
            // in has finished.
            sliderButton.canClick = CanRunAction;
            sliderButton.btnEnabled = false;
        }
    }

    /// <summary>
    /// Repeats the conditions of Refresh and adds isVisible, which Hide clears at once, so this
    /// answers false while the slider is still sliding out.
    /// </summary>
    public bool CanRunAction() => canShow && isReady && IsMenu && hasAd && AdManager.Instance.IsRewardedVideoReady() && isVisible;

    public void SetCanShow(bool canShow)
    {
        this.canShow = canShow;
        Refresh();
    }

    public void SetHasAd(bool hasAd)
    {
        this.hasAd = hasAd;
        Refresh();
    }

    public void LockState() => lockState = true;

    public void UnlockState()
    {
        // Flags changed under the lock were stored but not acted on, so the refresh catches up
        // with them.
        lockState = false;
        Refresh();
    }

    public void Refresh()
    {
        if (lockState) return;
        if (canShow && isReady && IsMenu && hasAd && AdManager.Instance.IsRewardedVideoReady()) type = TryShowing();
        if (isVisible) Hide(false);
    }

    public SliderType TryShowing()
    {
        if (!Global.dataLoaded)
        {
            // Prices and balances are not usable yet, so Refresh is called again a second later
            // and tests all its conditions afresh.
            CallByName.Invoke(this, nameof(Refresh), DataWaitSeconds);
            return SliderType.None;
        }
        if (DiamondSliderConditions())
        {
            videoRewardID = (int)ItemId.Diamonds;
            videoRewardAmount = GetMovieDiamond();
            textTop?.Clear();
        }
        // DiamondSliderConditions holds only with an ad, so a diamond offer leaves here and is not
        // overwritten by the gold reward below.
        if (hasAd) return SliderType.None;
        videoRewardID = (int)ItemId.Gold;
        videoRewardAmount = GetShareGold();
        ShowText(ShareTextId);
        ShowText(TweetTextId);
        return SliderType.None;
    }

    void ShowText(string id)
    {
        if (textTop is not null && StringManager.GetData(id) is { } text) textTop.UpdateTextAndSize(text);
    }

    public void Show()
    {
        isVisible = true;
        // Both slides carry this object as their id, so this stops an unfinished one before the
        // two can pull the slider in different directions.
        Tweens.Stop(this);
        // With initPos at (-200, 50) and offsets of 250 and 10, the slider stops at (50, 60); the
        // depth stays the same.
        var target = new Vector3(initPos.X + xLeftMoveOffset, initPos.Y + yMoveOffset, initPos.Z);
        if (targetAnchor is not null) targetAnchor.Transform.Position = target;
        Tweens.Move(Transform, target, SlideSeconds).WithEase(Ease.OutCirc).WithId(this).OnComplete(() => SetVisibleState(true));
        isMoving = true;
    }

    public void Hide(bool instant)
    {
        Tweens.Stop(this);
        isVisible = false;
        // Switched off before the slide begins, so the button is not enabled on the way out.
        if (sliderButton is not null) sliderButton.btnEnabled = false;
        if (instant)
        {
            // The jump needs no tween; PlayVideo uses it so that the slider is away before the
            // video starts.
            Transform.Position = initPos;
            return;
        }
        Tweens.Stop(this);
        if (targetAnchor is not null) targetAnchor.Transform.Position = initPos;
        Tweens.Move(Transform, initPos, SlideSeconds).WithEase(Ease.InCirc).WithId(this).OnComplete(() => SetVisibleState(false));
        isMoving = true;
    }

    public void SetVisibleState(bool state)
    {
        shown = state;
        if (sliderButton is not null) sliderButton.btnEnabled = state;
        isMoving = false;
    }

    /// <summary>Starts a rewarded video for <paramref name="owner"/> when one is ready; the reward then goes to it alone.</summary>
    public void PlayVideoAd(object owner)
    {
        if (AdManager.Instance.IsRewardedVideoReady()) PlayVideo(owner);
    }

    /// <summary>
    /// Names the slider itself as owner, so a feature calling TakeReward with its own object gets
    /// nothing from this video.
    /// </summary>
    public void PlayVideoAd() => PlayVideoAd(this);

    /// <summary>
    /// Starts a rewarded video for <paramref name="owner"/> through the slider, or, where the scene holds no slider,
    /// straight through the ad manager; either way only when one is ready.
    /// </summary>
    public static void PlayVideoFor(object owner)
    {
        if (Instance is { } slider) slider.PlayVideoAd(owner);
        else if (AdManager.Instance.IsRewardedVideoReady()) AdManager.Instance.ShowRewardedVideoFor(owner);
    }

    public void PlayVideo(object owner)
    {
        // Does not test whether a video is ready; PlayVideoAd does that before calling.
        Hide(true);
        AdManager.Instance.ShowRewardedVideoFor(owner);
    }

    public bool DiamondSliderConditions()
    {
        if (!hasAd) return false;
        // Too few diamonds for the cheapest boost is reason enough, whatever the gold.
        if (PlayerData.diamonds < GlobalHelper.GetBoostsMinPrice()) return true;
        // Otherwise gold must be worth at least the diamonds at the configured rate: with a rate
        // of 10, 50 diamonds need 500 gold, and 499 answers false.
        return PlayerData.gold >= PlayerData.diamonds * ModificatorsManager.Instance.GetInt(DiamondGoldMultKey);
    }

    public bool GoldSliderConditions() => false;

    public bool ShareFBConditions() => !hasAd;

    public bool ShareTwitterConditions() => !hasAd;

    public bool LastShareFB() => true;

    public bool LastShareTwitter() => true;
}
