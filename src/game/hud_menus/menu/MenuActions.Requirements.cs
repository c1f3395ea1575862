using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

/// <summary>
/// The dialogs of a hunt whose rifle does not fit the mission: upgrade it, equip a better owned one, or go and buy
/// one. On a mission that only takes a rifle of its own tier, and while the tutorial leads the way, the way to hunt
/// anyway is not offered.
/// </summary>
public sealed partial class MenuActions
{
    public const int MessageBody = 19;

    public void UpgradeRecommended(GameMissionData currentMission, Action huntAction, Action upgradeAction, bool isRequired)
    {
        Requirement("popup_upgrade_recommended", null,
            isRequired || !TutorialManager.IsMainDone()
                ? [Cancel(), new(PopupButton.Variant.YellowButton, upgradeAction, "button_upgrade")]
                : [Cancel(), new(PopupButton.Variant.OrangeButton, upgradeAction, "button_upgrade"), new(PopupButton.Variant.YellowButton, huntAction, "button_hunt")]);
        if (!TutorialManager.CurrentStep(TutorialStep.BossHunt1) || PopupManager.Instance.GetTopPopup() is not { } advice) return;
        advice.SetOnClose(UpgradeAdviceClosed);
        // The lesson points into the advice only while it is still open: one closed at once leaves the step as it was.
        CoroutineManager.RunDelayed(UpgradeAdviceDelay, () =>
        {
            if (advice.IsAlive && advice.SceneObject.ActiveSelf && TutorialManager.CurrentStep(TutorialStep.BossHunt1))
                TutorialManager.ChangeStep(TutorialStep.BossWeaponInfo);
        });
        if (PlayerPrefsController.Prefs.bossHuntClicked) return;
        PlayerPrefsController.Prefs.bossHuntClicked = true;
        PlayerData.Save();
    }

    const float UpgradeAdviceDelay = 0.1f;

    /// <summary>The boss lesson's advice closed without going to the rifle: the lesson asks for the hunt again.</summary>
    static void UpgradeAdviceClosed()
    {
        if (TutorialManager.CurrentStep(TutorialStep.BossWeaponInfo)) TutorialManager.ChangeStep(TutorialStep.BossHunt1);
    }

    public void BuyBetterWeapon(GameMissionData currentMission, int gunID, Action armoryAction, Action huntAction) =>
        Requirement("popup_buy_better_weapon", GunName(gunID),
            currentMission.IsHardTierLockedMission() || !TutorialManager.IsMainDone()
                ? [Cancel(), new(PopupButton.Variant.YellowButton, armoryAction, "go_to_armory")]
                : [Cancel(), new(PopupButton.Variant.OrangeButton, armoryAction, "go_to_armory"), new(PopupButton.Variant.YellowButton, huntAction, "button_hunt")]);

    public void WrongWeaponTier(GameMissionData currentMission, int gunID, Action equipAction) =>
        Requirement("popup_wrong_weapon_tier", GunName(gunID), [Cancel(), new(PopupButton.Variant.YellowButton, equipAction, "button_equip")]);

    public void EquipWeapon(GameMissionData currentMission, int gunID, Action equipAction) =>
        Requirement("popup_equip_another_gun", GunName(gunID), [Cancel(), new(PopupButton.Variant.YellowButton, equipAction, "button_equip")]);

    static PopupButtonParams Cancel() => new(PopupButton.Variant.BlueButton, PopupManager.Instance.ClosePopup, "button_cancel");

    static string? GunName(int gunID) => GameDataHolder.GetGun((int)WeaponType.SniperRifle, gunID)?.GetGunName();

    static void Requirement(string textId, string? gunName, PopupButtonParams[] buttons) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .SetHeader("popup_requirements_title")
            .SetBodyTemplate(MessageBody)
            .SetBodyLabel(0, gunName is null ? StringManager.Get(textId) : StringManager.Get(textId, gunName))
            .SetButtons(buttons)
            .SetCancelButton(false)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .Finish();
}
