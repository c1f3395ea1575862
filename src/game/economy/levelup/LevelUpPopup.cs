using Farlane.Core;
using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Weapons;
using Farlane.Ads;
using Zelvo.Ads;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// Celebrates a new rank: it refills the energy, grants the level's reward at once and shows it as a roll of the
/// prize strip; after that one rewarded video may roll once more from the level's pool. The prizes are in the
/// profile from the moment their roll starts, so a popup closed or lost mid-roll never loses one, and the opening
/// runs once per popup, so showing it again grants nothing more.
/// </summary>
public sealed class LevelUpPopup : Popup
{
    public const string ClaimTextId = "button_claim";
    public const string LevelUpTextId = "level_up";
    public const string VideoTextId = "button_level_up_video";
    public const string ConnectionErrorHeader = "popup_connection_error";
    public const string ConnectionErrorText = "popup_check_network";
    const float XpSliderSeconds = 1f;

    public static LevelUpPopup? Instance;

    /// <summary>Run when the player claims; the experience bar continues into the next level from here.</summary>
    public static Action? onClosed;

    [Wired] public LevelUpRewardsSlider? rewardsSlider;
    public PopupButton? claimButton;
    public PopupButton? adRewardButton;
    public StringLabelRich? levelUpLabel;
    public UISlider? xpSlider;

    public List<LevelUpReward> rewards = [];
    public LevelUpReward? rolledReward;
    public bool rolling;
    public bool adWatched;
    public int gunID = 1;
    public int gunImageWidth = 160;
    public int gunImageHeight = 160;
    public Farlane.Engine.Rendering.RenderTexture? gunRT;
    bool opened;
    int rank;

    /// <summary>Opens the popup as a level-up does: with the top bar, not closed by the back key, kept under later popups.</summary>
    public static LevelUpPopup? Open()
    {
        if (PopupManager.Instance.NewPopup(PopupType.LevelUp) is not LevelUpPopup popup) return null;
        popup.SetButtonDatas(
                new PopupButtonParams(PopupButton.Variant.VioletButton, popup.TryPlayVideo, VideoTextId),
                new PopupButtonParams(PopupButton.Variant.YellowButton, popup.ClaimCloseAction, ClaimTextId))
            .SetTopBarVisibility(true)
            .SetCloseableViaEscape(false)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .Finish();
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
        if (gunRT is not null && Scenes.FindFirst<WeaponRenderTexture>() is { } stand) stand.ClearGunRT(gunRT);
        gunRT = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        AdManagerBase<AdManager>.RewardedVideoReceivedEvent += OnRewardAdLoaded;
        Zelvo.Connectivity.Internal.ConnectivityBase.onNetworkStateChangeEvent += RefreshAdButton;
        if (opened) return;
        opened = true;
        rank = PlayerData.rank;
        PlayerData.RefreshEnergy();
        rewards = [];
        foreach (var id in LevelUpPrize.GetAdsRewardIds(rank)) rewards.Add(LevelUpReward.GetLevelAds(id));
        for (var i = rewards.Count - 1; i >= 0; i--)
            if (rewards[i].weaponId != LevelUpReward.NoWeapon) { gunID = rewards[i].weaponId; break; }
        StartGunPicture();
        NormalRoll();
        TemporaryData.levelUp = true;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        AdManagerBase<AdManager>.RewardedVideoReceivedEvent -= OnRewardAdLoaded;
        Zelvo.Connectivity.Internal.ConnectivityBase.onNetworkStateChangeEvent -= RefreshAdButton;
    }

    /// <summary>The rank just completed, whose row pays this popup's normal reward.</summary>
    public int Rank => rank;

    void NormalRoll()
    {
        rolling = true;
        claimButton?.RefreshWithId(ClaimTextId);
        claimButton?.Deactivate();
        ShowVideoButton(false);
        levelUpLabel?.RefreshWithParams(LevelUpTextId, rank);
        xpSlider?.AnimFromTo(0f, 1f, () => levelUpLabel?.RefreshWithParams(LevelUpTextId, rank + 1), XpSliderSeconds);
        var row = LevelUpPrize.GetNormalReward(rank);
        var normal = new LevelUpReward { rewardId = row.normalRewardId, rewardAmount = row.normalRewardAmount };
        rolledReward = normal;
        rewardsSlider?.SetRewards(normal, rewards);
        rewardsSlider?.RollAction(NormalRollEnded);
        normal.AddReward();
        PlayerPrefsController.ForceSavePrefs();
    }

    void NormalRollEnded()
    {
        if (VideoAvailable()) ShowVideoButton(true);
        RollEnded();
    }

    void RollEnded()
    {
        rolling = false;
        rolledReward?.RewardAddAnim();
        rolledReward = null;
        claimButton?.ActivateWithAnim();
    }

    static bool VideoAvailable() => Device.IsConnected() && AdManager.Instance.IsRewardedVideoReady();

    public void RefreshAdButton(bool internetOK)
    {
        if (adWatched) return;
        if (internetOK && AdManager.Instance.IsRewardedVideoReady()) ShowVideoButton(true);
        else ShowVideoButton(false);
    }

    public void OnRewardAdLoaded() => RefreshAdButton(Device.IsConnected());

    public void TryPlayVideo()
    {
        if (!VideoAvailable())
        {
            PopupFactory.ErrorPopup(ConnectionErrorHeader, ConnectionErrorText, null);
            return;
        }
        AdManager.WaitForReward(OnVideoWatched);
        InstantVideo.PlayVideoFor(this);
    }

    /// <summary>The video this popup showed has paid: the extra roll, once.</summary>
    public void OnVideoWatched()
    {
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        if (!AdManager.Instance.TakeReward(this) || adWatched) return;
        adWatched = true;
        AdRoll(Rng.Shared.Value);
        ShowVideoButton(false);
    }

    /// <summary>The extra roll: the pool's prize won by the draw <paramref name="r"/>, granted as its roll starts.</summary>
    public void AdRoll(float r)
    {
        if (rolling || adRewardButton is not { buttonActive: true } || rewards.Count == 0) return;
        rolledReward?.AddReward();
        rolledReward = null;
        claimButton?.RefreshWithId(ClaimTextId);
        claimButton?.DeactivateWithAnim();
        ShowVideoButton(false);
        var winner = DrawPrize(rewards, r, Rng.Shared);
        rolledReward = winner;
        if (rewardsSlider is not null) rewardsSlider.normalReward = winner;
        rolling = true;
        rewardsSlider?.RollAction(VideoRollEnded);
        winner.AddReward();
        PlayerPrefsController.ForceSavePrefs();
    }

    void VideoRollEnded()
    {
        RollEnded();
        ShowVideoButton(false);
    }

    /// <summary>The video button shows only while a video can be watched; hidden, it takes no room in the row.</summary>
    void ShowVideoButton(bool on)
    {
        if (adRewardButton is null) return;
        adRewardButton.SceneObject.SetActive(on);
        if (on) adRewardButton.ActivateWithAnim(); else adRewardButton.Deactivate();
    }

    /// <summary>The first prize whose running sum of chances passes <paramref name="r"/>; past the total, any of the pool alike.</summary>
    public static LevelUpReward DrawPrize(List<LevelUpReward> pool, float r, Rng rng)
    {
        var sum = 0f;
        foreach (var prize in pool)
        {
            sum += prize.chance;
            if (r < sum) return prize;
        }
        return pool[rng.Range(0, pool.Count)];
    }

    /// <summary>
    /// The claim button: ignored while a roll runs; afterwards the bar goes on and then the popup closes, once. It
    /// closes itself rather than the top of the stack, so a popup that the bar opens at once stays open.
    /// </summary>
    public void ClaimCloseAction()
    {
        if (rolling || claimButton is not { buttonActive: true } || WillClose) return;
        claimButton.Deactivate();
        var next = onClosed;
        onClosed = null;
        next?.Invoke();
        Close();
    }

    public void MainMenu() => Scenes.LoadAsync(Global.MenuSceneName);

    public void SetRT(Farlane.Engine.Rendering.RenderTexture? rt) => gunRT = rt;

    public Farlane.Engine.Rendering.RenderTexture? GetGunRT() => gunRT;

    /// <summary>A rifle prize shows its picture once the render-texture stand has made it; without the stand it shows its name alone.</summary>
    void StartGunPicture()
    {
        if (Scenes.FindFirst<WeaponRenderTexture>() is not { } stand) return;
        StartRoutine(stand.GetGunRT(gunID, 1, 1, true, gunImageWidth, gunImageHeight, SetRT));
    }
}
