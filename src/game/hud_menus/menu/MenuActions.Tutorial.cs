using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

/// <summary>
/// The menu's tutorial gifts and notices: the crate after the first boss, the way to the weapon level and the mod
/// the crate gave. The crate's and the mod's popups wait for the screen to be free: a popup still open when their
/// step comes holds them back only until the last one closes, so neither is lost.
/// </summary>
public sealed partial class MenuActions
{
    public const int TutorialBody = 20;
    const string CrateIcon = "icon_12", BlueprintIcon = "icon_9";

    bool listening;
    bool crateShown;
    bool modGiftShown;
    bool weaponLevelShown;
    const float ModGiftDelay = 0.1f, GiftDelay = 0.05f;

    protected override void OnEnabled()
    {
        if (TutorialManager.IsMainDone()) return;
        listening = true;
        TutorialManager.StepChangedEvent += TutorialStepChanged;
        PopupManager.OnPopupChanged += PopupChanged;
    }

    protected override void OnDisabled()
    {
        if (!listening) return;
        listening = false;
        TutorialManager.StepChangedEvent -= TutorialStepChanged;
        PopupManager.OnPopupChanged -= PopupChanged;
    }

    /// <summary>
    /// The menu moves the tutorial on after the second hunt and the first boss, as the mission's loading screen
    /// does when it goes: a game started again into the menu has no such screen. A game started again at one of the
    /// menu's gift popups shows it again.
    /// </summary>
    void ResumeTutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.InfraCompleted)) TutorialManager.ChangeStep(TutorialStep.BossUnlocked, ResumeDelay);
        else if (TutorialManager.CurrentStep(TutorialStep.BossCompleted)) TutorialManager.ChangeStep(TutorialStep.LootBoxRewardPopup, ResumeDelay);
        else if (!TutorialManager.IsMainDone()) Invoke(ShowWaitingGift, ResumeDelay);
    }

    const float ResumeDelay = 0.2f;

    public void TutorialStepChanged(TutorialStep step)
    {
        switch (step)
        {
            case TutorialStep.LootBoxRewardPopup:
                TryShowCrate();
                break;
            case TutorialStep.WeaponLevelPopup:
                TryShowWeaponLevel();
                break;
            case TutorialStep.WeaponAddonPopup:
                // The level's delivery that leads here closes every popup when it ends, after this step.
                Invoke(TryShowModGift, ModGiftDelay);
                break;
        }
    }

    /// <summary>A popup that closes is still on the stack while it says so: the waiting gifts look a moment later.</summary>
    void PopupChanged()
    {
        if (!IsInvoking(ShowWaitingGift)) Invoke(ShowWaitingGift, GiftDelay);
    }

    void ShowWaitingGift()
    {
        if (TutorialManager.CurrentStep(TutorialStep.LootBoxRewardPopup)) TryShowCrate();
        else if (TutorialManager.CurrentStep(TutorialStep.WeaponLevelPopup)) TryShowWeaponLevel();
        else if (TutorialManager.CurrentStep(TutorialStep.WeaponAddonPopup)) TryShowModGift();
    }

    void TryShowWeaponLevel()
    {
        if (weaponLevelShown || PopupManager.Instance.HasActivePopups()) return;
        weaponLevelShown = true;
        TutorialPopup("tutorial_52_title", BlueprintIcon, "tutorial_52", "rank_up_weapon", TutorialWeaponLevel, buttonCloses: false);
    }

    /// <summary>The mod's popup, once, over a free screen: the level's skip that leads here closes its own popups after.</summary>
    void TryShowModGift()
    {
        if (modGiftShown || PopupManager.Instance.HasActivePopups()) return;
        modGiftShown = true;
        ModGiftPopup();
    }

    public const string CrateWonText = "tutorial_47", CrateLostText = "tutorial_47_lost";

    /// <summary>The crate's popup, once, and only over a free screen; its words say how the first boss hunt went.</summary>
    void TryShowCrate()
    {
        if (crateShown || PopupManager.Instance.HasActivePopups()) return;
        crateShown = true;
        TutorialPopup("tutorial_46", CrateIcon, FirstBossDown() ? CrateWonText : CrateLostText, "button_ok", TutorialLootBox, buttonCloses: true);
    }

    /// <summary>The first map's first boss has fallen: its boss hunts have moved on past it.</summary>
    static bool FirstBossDown() => PlayerPrefsController.Prefs.GetTierProgress(1).tierBossMissionNo > 1;

    void TutorialPopup(string header, string icon, string body, string button, Action action, bool buttonCloses) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .SetBodyTemplate(TutorialBody)
            .SetHeader(header)
            .SetBodyImage(0, icon)
            .SetBodyLabel(0, StringManager.Get(body))
            .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, action, button))
            .SetCloseableViaEscape(false)
            .SetCloseableViaButtons(buttonCloses)
            .Finish();

    /// <summary>The mod the crate gave, shown as the way to the rifle's slots: only its button goes on.</summary>
    void ModGiftPopup()
    {
        if (PopupManager.Instance.NewPopup<AddonRewardPopup>(PopupType.AddonRewardPopup) is not { } popup) return;
        popup.SetAddon(AddonType.MagazineMod, Quality.Uncommon).SetLabel(StringManager.Get("tutorial_49"));
        popup.SetHeader("tutorial_46")
            .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, TutorialAddon, "button_ok"))
            .SetCancelButton(false)
            .SetCloseableViaEscape(false)
            .SetCloseableViaButtons(false)
            .Finish();
    }

    /// <summary>The crate gift: one rare crate, granted only while its step lasts, so a second click gives nothing.</summary>
    public void TutorialLootBox()
    {
        if (!TutorialManager.CurrentStep(TutorialStep.LootBoxRewardPopup)) return;
        PlayerData.AddItem((int)ItemId.RareCrate, 1);
        TutorialManager.ChangeStep(TutorialStep.GoToCratesShop);
    }

    public void TutorialWeaponLevel()
    {
        PopupManager.Instance.ClosePopup();
        MenuControl.instance?.ForceArmoryPane();
    }

    public void TutorialAddon()
    {
        PopupManager.Instance.ClosePopup();
        TutorialManager.ChangeStep(TutorialStep.OpenAddonMenu);
        WeaponUpgradesPane.instance?.TryRefresh();
    }
}
