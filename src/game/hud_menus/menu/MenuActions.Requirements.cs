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
    /// <summary>The message over the stats of the rifle in hand that fall short.</summary>
    public const int ShortfallBody = 21;
    /// <summary>The message over another rifle's picture, name, the map's tier and the mission's requirements.</summary>
    public const int OtherRifleBody = 22;
    /// <summary>The message over the card of a rifle the player does not own yet: picture, name, tier and stats.</summary>
    public const int BetterRifleBody = 23;

    public void UpgradeRecommended(GameMissionData currentMission, Action huntAction, Action upgradeAction, bool isRequired)
    {
        var shown = Requirement("popup_upgrade_recommended", null, ShortfallBody,
            isRequired || !TutorialManager.IsMainDone()
                ? [Cancel(), new(PopupButton.Variant.YellowButton, upgradeAction, "button_upgrade")]
                : [Cancel(), new(PopupButton.Variant.OrangeButton, upgradeAction, "button_upgrade"), new(PopupButton.Variant.YellowButton, huntAction, "button_hunt")]);
        shown?.popupBody?.GetComponent<UpgradeRecommendedPopup>()?.RefreshRequirements(currentMission, isRequired);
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

    /// <summary>
    /// The boss lesson's advice closed: without going to the rifle the lesson asks for the hunt again. The profile
    /// keeps that the advice was once closed, as it keeps that it was once opened.
    /// </summary>
    static void UpgradeAdviceClosed()
    {
        if (TutorialManager.CurrentStep(TutorialStep.BossWeaponInfo)) TutorialManager.ChangeStep(TutorialStep.BossHunt1);
        if (PlayerPrefsController.Prefs.bossCancelClicked) return;
        PlayerPrefsController.Prefs.bossCancelClicked = true;
        PlayerData.Save();
    }

    public void BuyBetterWeapon(GameMissionData currentMission, int gunID, Action armoryAction, Action huntAction)
    {
        var shown = Requirement("popup_buy_better_weapon", GunName(gunID), BetterRifleBody,
            currentMission.IsHardTierLockedMission() || !TutorialManager.IsMainDone()
                ? [Cancel(), new(PopupButton.Variant.YellowButton, armoryAction, "go_to_armory")]
                : [Cancel(), new(PopupButton.Variant.OrangeButton, armoryAction, "go_to_armory"), new(PopupButton.Variant.YellowButton, huntAction, "button_hunt")],
            titled: true);
        if (GameDataHolder.GetGun((int)WeaponType.SniperRifle, gunID) is not null)
            shown?.popupBody?.GetComponent<Farlane.Economy.BuyBetterWeaponPopup>()?.PrepareOffer(gunID);
    }

    public void WrongWeaponTier(GameMissionData currentMission, int gunID, Action equipAction) =>
        OtherRifle("popup_wrong_weapon_tier", currentMission, gunID, equipAction);

    public void EquipWeapon(GameMissionData currentMission, int gunID, Action equipAction) =>
        OtherRifle("popup_equip_another_gun", currentMission, gunID, equipAction);

    /// <summary>Offers an owned rifle that fits the hunt, shown with what the mission asks of it.</summary>
    static void OtherRifle(string textId, GameMissionData mission, int gunID, Action equipAction)
    {
        var shown = Requirement(textId, GunName(gunID), OtherRifleBody, [Cancel(), new(PopupButton.Variant.YellowButton, equipAction, "button_equip")]);
        if (GameDataHolder.GetGun((int)WeaponType.SniperRifle, gunID) is { } gun)
            shown?.popupBody?.GetComponent<WrongWeaponTierPopup>()?.RefreshRequirements(mission, gun, mission.IsHardTierLockedMission());
    }

    static PopupButtonParams Cancel() => new(PopupButton.Variant.BlueButton, PopupManager.Instance.ClosePopup, "button_cancel");

    static string? GunName(int gunID) => GameDataHolder.GetGun((int)WeaponType.SniperRifle, gunID)?.GetGunName();

    /// <summary>
    /// The advice on the rifle in hand, and the offer of another owned one, stand flipped with their message in place
    /// of a title; the offer of a rifle to buy keeps the title over its card.
    /// </summary>
    static Popup? Requirement(string textId, string? gunName, int body, PopupButtonParams[] buttons, bool titled = false)
    {
        var popup = PopupManager.Instance.NewPopup(PopupType.Normal, 0);
        if (popup is null) return null;
        if (titled) popup.SetHeader("popup_requirements_title");
        else popup.HideHeader();
        popup.SetBodyTemplate(body)
            .SetBodyLabel(0, gunName is null ? StringManager.Get(textId) : StringManager.Get(textId, gunName))
            .SetButtons(buttons)
            .SetCancelButton(false);
        if (!titled) popup.FlipBG();
        return popup.SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .Finish();
    }
}
