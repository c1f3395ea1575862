using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.HudMenus;

public sealed partial class MenuControl
{
    /// <summary>Opens <paramref name="paneToShow"/> over the top pane; a type with no pane in this menu opens nothing.</summary>
    public void ShowPane(PaneType paneToShow, bool canBackToPrevious)
    {
        if (!panes.TryGetValue(paneToShow, out var target))
        {
            Log.Warning(GetTag() + $"no {paneToShow} pane in this menu");
            return;
        }
        var current = paneStack.Peek();
        if (current == target) return;
        if (!canBackToPrevious) paneStack.Pop();
        if (paneStack.Peek()?.type != paneToShow) paneStack.Push(target);
        if (current is not null) current.Hide();
        else ShowTopPane();
    }

    public void ShowStagePane() => ShowPane(PaneType.Stage, true);

    public void ShowSurvivalStagePane() => ShowPane(PaneType.SurvivalStage, true);

    public void ShowExterminationlStagePane() => ShowPane(PaneType.ExterminationStage, true);

    /// <summary>The armory on the sniper rifles, over the pane on top.</summary>
    public void ShowWeaponUpgrades()
    {
        WeaponUpgradesPane.currentWeaponType = WeaponType.SniperRifle;
        ShowPane(PaneType.WeaponUpgrades, true);
    }

    public void ShowShopPane() => ShowShopPane(TutorialManager.CurrentStep(TutorialStep.GoToCratesShop) ? ShopItemTypes.Crates : ShopItemTypes.Gold);

    /// <summary>Opens the shop on <paramref name="shopType"/>; a shop already open turns to that tab.</summary>
    public void ShowShopPane(ShopItemTypes shopType)
    {
        ShopPane.currentVisible = shopType;
        if (paneStack.Peek() is ShopPane open) open.OpenShop(shopType);
        else ShowPane(PaneType.Shop, true);
    }

    /// <summary>
    /// The armory's entry page when this menu has one; the rifles are the only weapons there are, so without it the
    /// request goes straight to their upgrades.
    /// </summary>
    public void ShowArmory()
    {
        if (panes.ContainsKey(PaneType.Armory)) ShowPane(PaneType.Armory, true);
        else if (panes.ContainsKey(PaneType.WeaponUpgrades)) ShowWeaponUpgrades();
        else ShowPane(PaneType.Armory, true);
    }

    public void ShowWeaponPresentation() => ShowPane(PaneType.WeaponPresentation, true);

    public void OpenGoldShopPane() => PopupManager.Instance.CloseAllPopups();

    public void yRiamondShopPane() => PopupManager.Instance.CloseAllPopups();

    public void GoBack() => GoBackTo(null);

    /// <summary>One pane back, or to <paramref name="paneToBackTo"/> over the pane below; from the last pane, the quit rule.</summary>
    public void GoBackTo(PaneType? paneToBackTo)
    {
        if (paneStack.Count < 2)
        {
            ShowExitPopup();
            return;
        }
        var top = paneStack.Peek()!;
        if (!top.CanHide())
        {
            top.PrepareToHide();
            return;
        }
        paneStack.Pop();
        if (paneToBackTo is { } back && panes.TryGetValue(back, out var target)) paneStack.Push(target);
        top.Hide();
    }

    /// <summary>An open popup closes first; with none, the quit dialog opens.</summary>
    public void ShowExitPopup()
    {
        if (PopupManager.Instance.HasActivePopups()) PopupManager.Instance.ClosePopup();
        else menuActions?.TemplateExitPopup();
    }

    public void RemovePane(PaneType paneToRemove)
    {
        if (paneStack.Count < 2 || paneStack.Peek()?.type == paneToRemove) return;
        paneStack.RemoveAll(pane => pane.type == paneToRemove);
    }

    public void RefreshCurrentPane() => paneStack.Peek()?.Refresh();

    public PaneType GetCurrentPaneType() => paneStack.Peek()?.type ?? PaneType.Main;

    /// <summary>
    /// Closes the panes from the top down. A pane that cannot hide yet is asked to get ready and stays, with those
    /// below it: waiting for it here would never end, since its readiness comes in a later step.
    /// </summary>
    public void CloseAllPanes()
    {
        while (paneStack.Peek() is { } top)
        {
            if (!top.CanHide())
            {
                top.PrepareToHide();
                return;
            }
            paneStack.Pop();
            top.Hide();
        }
    }

    /// <summary>The tutorial's way into the upgrades: Main, Stage and the upgrades, whatever was open.</summary>
    public void ForceArmoryPane()
    {
        CloseAllPanes();
        Push(PaneType.Main);
        Push(PaneType.Stage);
        Push(PaneType.WeaponUpgrades);
        ShowTopPane();
    }

    /// <summary>Shows the pane on top, over the background of its name.</summary>
    public void ShowTopPane()
    {
        if (paneStack.Peek() is not { } top) return;
        MainMenuBG.instance?.SetBG(top.type.ToString());
        top.Show();
    }

    void Push(PaneType type)
    {
        if (panes.TryGetValue(type, out var pane)) paneStack.Push(pane);
    }

    /// <summary>The panes the menu opens on: what the tutorial needs, else what another screen asked, else Main (and Stage after a mission).</summary>
    void ChooseFirstPanes()
    {
        ApplyTutorialRule();
        switch (MenuFlowTrigger.forcePane)
        {
            case null:
                Push(PaneType.Main);
                if (Missions.GameStatusHolder.gameStatus == Missions.GameStatus.Postgame) Push(PaneType.Stage);
                break;
            case PaneType.WeaponUpgrades:
                Push(PaneType.Main);
                Push(PaneType.Stage);
                Push(PaneType.WeaponUpgrades);
                break;
            case PaneType.Main:
                Push(PaneType.Main);
                break;
            default:
                Push(PaneType.Main);
                Push(PaneType.Stage);
                break;
        }
        MenuFlowTrigger.forcePane = null;
    }

    static void ApplyTutorialRule()
    {
        var step = TutorialManager.step;
        if (step is TutorialStep.PlayMainContract or TutorialStep.InfraCompleted or TutorialStep.BossHunt2 or TutorialStep.BossCompleted)
            MenuFlowTrigger.forcePane = PaneType.Stage;
        if (step is TutorialStep.SelectWeaponLevel or (>= TutorialStep.WaitOrSkipImportTime and <= TutorialStep.OpenAddonMenu))
            MenuFlowTrigger.forcePane = PaneType.WeaponUpgrades;
        if (step > TutorialStep.BuyFirstGun - 1) return;
        PlayerPrefsController.Prefs.EquipWeapon((int)WeaponType.SniperRifle, NoGun);
        PlayerData.equippedGun = null;
        PlayerData.ResetOwnedGuns();
    }

    const int NoGun = -1;
}
