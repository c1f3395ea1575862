/*
 * Registers one shot per crate, free box and opening view, each pairing a name with a coroutine
 * that brings up its picture. When a shot runs, View saves a profile first, then starts a director
 * object whose Direct routine boots to the menu, clears the popups and runs that coroutine. The
 * openings poll the loot window's phase, so they follow its animation instead of a fixed delay.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>The crate panels, the free box panel and the opening at its steady moments: a card held up, and the rows at the end.</summary>
sealed class CrateShots : Component
{
    const float Settle = 40f;
    Func<IEnumerator>? moment;

    [Registers]
    static void Register()
    {
        for (var type = 0; type < 4; type++)
        {
            // The loop variable is shared by the lambdas, which run after the loop has ended;
            // without this copy each would open panel 4.
            var shown = type;
            View($"popup-crate-{type}", () => Once(() => MenuActions.instance!.OpenLootboxPanel(shown)));
        }
        View("popup-freebox", static () => Once(static () =>
        {
            FreeboxController.instance!.SetFreeboxAvailable();
            MenuActions.instance!.OpenFreeboxPanel();
        }));
        View("popup-freebox-next-tier", static () => Once(static () =>
        {
            MenuActions.instance!.OpenFreeboxPanel();
            FreeboxPanelController.instance?.NextTier();
        }));
        View("popup-claim-card", static () => Opening(static () => LootboxBuy.instance!.BuyBox(3), finish: false));
        View("popup-claim-rows", static () => Opening(static () => LootboxBuy.instance!.BuyBox(3), finish: true));
        View("popup-claim-freebox", static () => Opening(static () => FreeboxBuy.instance!.OpenBox(), finish: true));
        View("popup-claim-bonus", static () => Bonus());
        View("popup-claim-gift", static () => Opening(static () => LootboxBuy.instance!.OpenTutorialGift(), finish: true));
    }

    /// <summary>
    /// An iterator body runs only when it is stepped, so the act waits until Direct yields this
    /// routine, after the menu is up.
    /// </summary>
    static IEnumerator Once(Action act)
    {
        act();
        yield break;
    }

    /// <summary>Opens a box and waits, either at the first card held up, or after skipping to the rows.</summary>
    static IEnumerator Opening(Action open, bool finish)
    {
        // A window that doesn't exist yet gives a null phase, which also differs from "reveal", so
        // the loop waits for it too.
        open();
        while (LootboxWindow.instance?.Phase != "reveal") yield return null;
        if (finish) LootboxWindow.instance.SkipUnpackPhase();
    }

    static IEnumerator Bonus()
    {
        FreeboxBuy.instance!.OpenBox();
        yield return null;
        LootboxWindow.instance!.SkipUnpackPhase();
        yield return null;
        // The bonus round starts from the first round's rows, hence the skip before this call and
        // another once "reveal bonus" is reached.
        FreeboxBuy.instance.VideoWatched();
        while (LootboxWindow.instance.Phase != "reveal bonus") yield return null;
        LootboxWindow.instance.SkipUnpackPhase();
    }

    static void View(string name, Func<IEnumerator> moment) =>
        Shots.Register(name, () =>
        {
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
                $"{{\"rank\":6,\"latestTier\":2,\"diamond\":900,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("crate director");
            // Booting loads another scene, and the director has to outlive that load to carry on
            // its routine.
            o.KeepAcrossScenes();
            var director = o.Add(new CrateShots { moment = moment });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    IEnumerator Direct()
    {
        yield return ArmoryShots.BootToMenu();
        PopupManager.Instance.CloseAllPopups();
        yield return null;
        yield return moment!();
    }
}
