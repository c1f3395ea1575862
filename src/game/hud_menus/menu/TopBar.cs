using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Engine.Animation;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Ads;
using Zelvo.Ads;

namespace Farlane.HudMenus;

/// <summary>
/// The strip across the top of the menu: gold and diamonds, the rank with its experience bar, the energy, and the
/// way to the profile and the shop. The counters never jump: a change counts from the shown value to the new one,
/// the whole second for a rise of 50 or more and a third of it for anything smaller or any fall.
/// </summary>
public sealed class TopBar : Window
{
    public const string SoftAnim = "SoftAnim";
    public const string HardAnim = "HardAnim";
    public const float ChangeSeconds = 1f;
    const int FullRise = 50;
    const float ShortestShare = 0.3f;
    const int CheatAmount = 500000;
    const int CheatEnergy = 10;

    public static TopBar? instance;

    public List<UIButton> buttons = [];
    [Wired] public StringLabelRich? softLabel;
    [Wired] public StringLabelRich? hardLabel;
    public int currentSoft;
    public int currentHard;
    [Wired] public PlayerLevel? playerLevel;
    [Wired] public EnergyStatus? energyStatus;

    /// <summary>The profile, shop and energy buttons wait while a popup is open or the game is not in the menu.</summary>
    public static bool Supressed => PopupManager.Instance.HasActivePopups() || GameStatusHolder.gameStatus != GameStatus.Menu;

    protected override void OnCreated()
    {
        PlayerData.softChanged += SoftChanged;
        PlayerData.hardChanged += HardChanged;
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        PlayerData.softChanged -= SoftChanged;
        PlayerData.hardChanged -= HardChanged;
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        Tweens.Stop((this, SoftAnim));
        Tweens.Stop((this, HardAnim));
        if (instance == this) instance = null;
    }

    public override void Refresh()
    {
        Tweens.Stop((this, SoftAnim));
        Tweens.Stop((this, HardAnim));
        UpdateSoft(PlayerData.gold);
        UpdateHard(PlayerData.diamonds);
        playerLevel?.Refresh();
        energyStatus?.RefreshEnergyVisibility();
    }

    public void UpdateSoft(int value)
    {
        currentSoft = value;
        if (Enabled) softLabel?.RefreshText(value.ToStringCurrency(Global.numberFormat));
    }

    public void UpdateHard(int value)
    {
        currentHard = value;
        if (Enabled) hardLabel?.RefreshText(value.ToStringCurrency(Global.numberFormat));
    }

    public void ChangeSoftBalance(int from, int to, float time) => Count(SoftAnim, from, to, time, UpdateSoft);

    public void ChangeHardBalance(int from, int to, float time) => Count(HardAnim, from, to, time, UpdateHard);

    /// <summary>How long a change from <paramref name="from"/> to <paramref name="to"/> counts, of a full <paramref name="time"/>.</summary>
    public static float CountSeconds(int from, int to, float time) => Math.Clamp((float)((to - from) / FullRise), ShortestShare, 1f) * time;

    void Count(string name, int from, int to, float time, Action<int> show)
    {
        var id = (this, name);
        Tweens.Stop(id);
        if (from == to) return;
        var shown = (float)from;
        Tweens.Float(() => shown, v => shown = v, to, CountSeconds(from, to, time))
            .WithEase(Ease.OutCirc).WithId(id).OwnedBy(SceneObject)
            .OnUpdate(() => show((int)MathF.Round(shown)));
    }

    public void SoftChanged() => ChangeSoftBalance(currentSoft, PlayerData.gold, ChangeSeconds);

    public void HardChanged() => ChangeHardBalance(currentHard, PlayerData.diamonds, ChangeSeconds);

    public void SoftChangedBy(int amount) => ChangeSoftBalance(currentSoft, currentSoft + amount, ChangeSeconds);

    public void HardChangedBy(int amount) => ChangeHardBalance(currentHard, currentHard + amount, ChangeSeconds);

    public void UpdateExperience(Action? onAnimEnd, Action? onRecursionEnded) => playerLevel?.UpdateExperience(onAnimEnd, onRecursionEnded);

    public void UpdateExperienceQuick(Action? onAnimEnd, Action? onRecursionEnded) => playerLevel?.UpdateExperienceQuick(onAnimEnd, onRecursionEnded);

    public void UpdateRankText() => playerLevel?.UpdateRankText();

    public void SetCurrentEnergyType(EnergyType energyType) => energyStatus?.SetCurrentEnergyType(energyType);

    public void DisableButtons()
    {
        foreach (var button in buttons) button.Deactivate();
    }

    /// <summary>Slides the bar down into place from just above the screen.</summary>
    public void ShowWithAnim(float time)
    {
        var rest = Transform.Position;
        Transform.Position = rest + new System.Numerics.Vector3(0f, SlideHeight, 0f);
        Show();
        Tweens.Move(Transform, rest, time).OwnedBy(SceneObject);
    }

    const float SlideHeight = 70f;

    public void BackButtonAction() => EscapeButtonHandler.EscapePressed();

    public void PlayerProfilePopup()
    {
        if (Supressed) return;
        PopupManager.Instance.NewPopup(PopupType.PlayerProfilePopup)?
            .SetCloseableViaEscape(true).SetVisibleUnderPopup(true).SetTopBarVisibility(true).Finish();
    }

    public void ShowShopPane()
    {
        if (Supressed || MenuControl.instance is not { } menu) return;
        menu.ShowShopPane();
    }

    public void OpenDiamondShopPane()
    {
        if (Supressed || MenuControl.instance is not { } menu) return;
        menu.ShowShopPane(ShopItemTypes.Diamonds);
    }

    public void OpenEnergyShopPane()
    {
        if (Supressed || MenuControl.instance is not { } menu) return;
        menu.ShowShopPane(ShopItemTypes.Energy);
    }

    /// <summary>Diamonds for a video: with no connection or no video ready, the error popup; else the video plays for this bar.</summary>
    public void WatchVideoAd()
    {
        if (!ConnectionChecker.IsInternet() || !AdManager.Instance.IsRewardedVideoReady())
        {
            PopupFactory.ErrorPopup(ConnectionErrorId, AdErrorId, null);
            return;
        }
        AdManager.WaitForReward(OnVideoWatched);
        InstantVideo.PlayVideoFor(this);
    }

    /// <summary>The video this bar showed has paid: the diamonds of the shop's video row, counted up on the bar.</summary>
    public void OnVideoWatched()
    {
        AdManagerBase<AdManager>.RewardedVideoReceivedRewardEvent -= OnVideoWatched;
        if (!AdManager.Instance.TakeReward(this)) return;
        PlayerData.AddDiamonds(GameDataHolder.GetDiamondItem(VideoDiamondRow).shopItemPurchaseItemAmount, true, true);
    }

    public const string ConnectionErrorId = "popup_connection_error";
    public const string AdErrorId = "ad_error";
    const int VideoDiamondRow = 6;

    /// <summary>
    /// The developer's keys, only in a game started with --developer: Q fills gold, diamonds and energy, and B opens
    /// or closes the bundle and content-update tools.
    /// </summary>
    public override void OnUpdate()
    {
        if (!App.DeveloperMode) return;
        if (Controls.GetKeyDown(Key.B)) Zelvo.AssetBundles.DebugAssetBundles.Toggle();
        if (!Controls.GetKeyDown(Key.Q)) return;
        PlayerData.AddDiamonds(CheatAmount, true, true);
        PlayerData.AddGold(CheatAmount, true, true);
        PlayerData.AddEnergy(CheatEnergy);
    }
}
