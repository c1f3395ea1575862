using Farlane.HudMenus;
using Farlane.Profile;
using Zelvo.GenericPopups;
using static Farlane.HudMenus.TutorialStep;

namespace Farlane.Weapons;

/// <summary>
/// The armory's lessons: the first purchase, the free part upgrade before the first boss, and the first weapon
/// level. Each confirmation moves the tutorial on when it opens and back when it is closed without a deal, and the
/// deal itself leads on to the next lesson.
/// </summary>
public sealed partial class WeaponActionWindow
{
    /// <summary>The first press of the gold price while the tutorial teaches the purchase.</summary>
    static void TutorialBuyPressed()
    {
        if (!TutorialManager.CurrentStep(BuyFirstGun)) return;
        if (!PlayerPrefsController.Prefs.gunCashClicked)
        {
            PlayerPrefsController.Prefs.gunCashClicked = true;
            PlayerPrefsController.QuickSavePrefs();
        }
        TutorialManager.ChangeStep(ConfirmWeaponBuy);
    }

    /// <summary>The buy confirmation closed: without the purchase, the lesson asks for the price again.</summary>
    static void TutorialBuyClosed()
    {
        if (TutorialManager.CurrentStep(ConfirmWeaponBuy)) TutorialManager.ChangeStep(BuyFirstGun);
    }

    static bool TutorialBought(bool bought, Economy.ItemId currency)
    {
        if (bought && currency == Economy.ItemId.Gold && TutorialManager.CurrentStep(ConfirmWeaponBuy)) TutorialManager.ChangeStep(GoBackToStage);
        return bought;
    }

    static bool TutorialUpgraded(bool upgraded, Economy.ItemId currency)
    {
        if (upgraded && currency == Economy.ItemId.Gold && TutorialManager.IsUpgradePart()) TutorialManager.ChangeStep(GoBackToStage2);
        return upgraded;
    }

    static bool TutorialLevelStarted(bool started)
    {
        if (started && TutorialManager.CurrentStep(ConfirmWeaponLevelUp)) TutorialManager.ChangeStep(WaitOrSkipImportTime);
        return started;
    }

    /// <summary>The lesson's wait for the first weapon level: the profile keeps whether the player skipped it, the first time.</summary>
    static void TutorialSkipPressed()
    {
        if (TutorialManager.CurrentStep(WaitOrSkipImportTime)) Once(ref PlayerPrefsController.Prefs.skipClicked);
    }

    /// <summary>And whether the player turned the skip down, the first time.</summary>
    static void TutorialSkipCanceled()
    {
        if (TutorialManager.CurrentStep(WaitOrSkipImportTime)) Once(ref PlayerPrefsController.Prefs.skipCanceled);
    }

    /// <summary>The upgrade and level-up confirmations, opened and closed: each lesson steps to its confirmation and back.</summary>
    static void TutorialCheck()
    {
        var prefs = PlayerPrefsController.Prefs;
        switch (TutorialManager.step)
        {
            case UpgradeWeapon:
                Once(ref prefs.freeClicked);
                TutorialManager.ChangeStep(ConfirmWeaponUpgrade);
                break;
            case ConfirmWeaponUpgrade:
                Once(ref prefs.upgradeCancelClicked);
                TutorialManager.ChangeStep(UpgradeWeapon);
                break;
            case TutorialStep.LevelUpWeapon:
                Once(ref prefs.rankUpClicked);
                TutorialManager.ChangeStep(ConfirmWeaponLevelUp);
                break;
            case ConfirmWeaponLevelUp:
                Once(ref prefs.rankUpCanceled);
                TutorialManager.ChangeStep(TutorialStep.LevelUpWeapon);
                break;
        }
    }

    static void Once(ref bool flag)
    {
        if (flag) return;
        flag = true;
        PlayerData.Save();
    }

    static void WithTutorialCheck(Popup? popup)
    {
        if (popup is null || TutorialManager.IsMainDone()) return;
        TutorialCheck();
        popup.SetOnClose(TutorialCheck);
    }
}
