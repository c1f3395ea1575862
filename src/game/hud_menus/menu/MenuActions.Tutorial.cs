using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

/// <summary>
/// The menu's tutorial gifts and notices: the crate after the first boss, and the way to the weapon level. The
/// crate's popup waits for the screen to be free: a popup still open when its step comes holds it back only until the
/// last one closes, so the gift is never lost.
/// </summary>
public sealed partial class MenuActions
{
    public const int TutorialBody = 20;
    const string CrateIcon = "icon_12", BlueprintIcon = "icon_9";

    bool listening;
    bool crateShown;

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
    /// does when it goes: a game started again into the menu has no such screen.
    /// </summary>
    static void ResumeTutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.InfraCompleted)) TutorialManager.ChangeStep(TutorialStep.BossUnlocked, ResumeDelay);
        else if (TutorialManager.CurrentStep(TutorialStep.BossCompleted)) TutorialManager.ChangeStep(TutorialStep.LootBoxRewardPopup, ResumeDelay);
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
                TutorialPopup("tutorial_46", BlueprintIcon, "tutorial_52", "rank_up_weapon", TutorialWeaponLevel, buttonCloses: false);
                break;
        }
    }

    void PopupChanged()
    {
        if (TutorialManager.CurrentStep(TutorialStep.LootBoxRewardPopup)) TryShowCrate();
    }

    /// <summary>The crate's popup, once, and only over a free screen.</summary>
    void TryShowCrate()
    {
        if (crateShown || PopupManager.Instance.HasActivePopups()) return;
        crateShown = true;
        TutorialPopup("tutorial_46", CrateIcon, "tutorial_47", "button_ok", TutorialLootBox, buttonCloses: true);
    }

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
