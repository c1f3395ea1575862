using Farlane.Content.Screens.Armory;
using Farlane.Dev.Menu;
using Farlane.Engine.Input;
using Farlane.HudMenus;
using Farlane.Core;
using Farlane.Data;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev.Campaign;

/// <summary>
/// What the bot does in the armory that a mission sent it to: buys the rifle the game named, or raises the part
/// of the rifle in hand that the mission's shortfall calls for, one level at a time, waiting out each delivery.
/// Whatever the gold does not cover it saves up for, and says so.
/// </summary>
sealed class CampaignArmory(CampaignPlan plan, CampaignClock clock, Action<string> say)
{
    const int Sniper = (int)WeaponType.SniperRifle;
    const float PaneSeconds = 5f, DealSeconds = 5f;
    const int ActEvery = 45;
    /// <summary>A delivery lands within this of game time once its end has passed on the clock.</summary>
    const float DeliverySeconds = 10f;

    /// <summary>Which parts raise a stat, the one that raises it most first.</summary>
    static readonly (Func<BaseGunStats, MissionRequirementsData, bool> Short, string Stat, UpgradableParts[] Parts)[] Remedies =
    [
        ((s, r) => s.damage < r.damageReq, "damage", [UpgradableParts.Ammo, UpgradableParts.Barrel, UpgradableParts.Body]),
        ((s, r) => s.stability < r.stabilityReq, "stability", [UpgradableParts.Body, UpgradableParts.Grip]),
        ((s, r) => s.maxZoom < r.maxZoomReq, "zoom", [UpgradableParts.Scope]),
        ((s, r) => s.lifeDetectionTime < r.lifeDetectionReq, "thermal time", [UpgradableParts.Scope]),
        ((s, r) => s.magazineSize < r.magazineReq, "magazine", [UpgradableParts.Magazine]),
        ((s, r) => r.reloadReq != 0 && s.reloadTime > r.reloadReq, "reload", [UpgradableParts.Grip, UpgradableParts.Magazine]),
    ];

    static WeaponUpgradesPane Armory => WeaponUpgradesPane.instance!;

    /// <summary>
    /// The next rifle of the line that the tier lets hunt and the gold in hand covers, beyond the one in hand: a
    /// player buys the better rifle as soon as it can, rather than raise an old one far.
    /// </summary>
    public static Gun? Affordable(int tier)
    {
        var inHand = PlayerData.equippedGun is { } held ? GameDataHolder.GetGun(Sniper, held.gunID)?.gunOrder ?? -1 : -1;
        Gun? best = null;
        for (var order = inHand + 1; order < GameDataHolder.GetWeaponCount(Sniper); order++)
            if (GameDataHolder.GetGunByOrder(Sniper, order) is { } gun && gun.IsAvailableOnTier(tier) && gun.GetSoftPrice() > 0
                && gun.GetSoftPrice() <= PlayerData.gold && Owned(gun.gunID)?.IsOwned() != true)
                best = gun;
        return best;
    }

    /// <summary>From the stage pane: the armory, by way of the main pane, and the rifle picked from its list and bought.</summary>
    public IEnumerable<object?> BuyFromStage(Gun gun, int tier)
    {
        say($"  buys the {gun.GetGunName()} for {gun.GetSoftPrice()} gold: the best rifle for tier {tier} that the gold covers");
        var (began, next) = (GameTime.Now, 0L);
        foreach (var x in Moves.Until(() =>
        {
            if (MenuScenarios.Top() == PaneType.WeaponUpgrades && MenuScenarios.InputFree() && !PopupManager.Instance.HasActivePopups()) return true;
            if (!GameTime.Beat(began, ActEvery, ref next)) return false;
            // An offer that pops up on the way is turned down. The main pane's armory button is taken, as the stage
            // pane's lies under the offer's button while an offer runs.
            if (PopupManager.Instance.GetTopPopup() is { } popup) Moves.PlayOut(PopupAnswers.Decline(popup));
            else if (MenuScenarios.Top() == PaneType.Stage) PlayerInput.Press(Key.Escape);
            else if (MenuScenarios.Top() == PaneType.Main && VisibleElements.Find(Content.Screens.Menu.MainPaneScreen.ArmoryName) is { } button) PlayerInput.Click(button.Centre);
            return false;
        }, PaneSeconds, "for the armory to open")) yield return x;
        foreach (var x in ScrollTo(gun.GetGunName())) yield return x;
        foreach (var x in Moves.ClickOn(gun.GetGunName())) yield return x;
        foreach (var x in Moves.Until(() => WeaponUpgradesPane.instance?.CurrentGunData?.gunID == gun.gunID, PaneSeconds, $"for the armory to show the {gun.GetGunName()}")) yield return x;
        foreach (var x in Buy(quiet: true)) yield return x;
    }

    /// <summary>
    /// Rolls the wheel over the rifle list until the row named <paramref name="name"/> lies inside it: the later
    /// rifles sit below the list's edge, where a click lands on whatever is drawn there instead.
    /// </summary>
    static IEnumerable<object?> ScrollTo(string name)
    {
        for (var roll = 0; ; roll++)
        {
            if (Armory.weaponList is not { } list || VisibleElements.Find(name) is not { } row) yield break;
            var view = ScreenPlace.RectOf(list.SceneObject, null, System.Numerics.Vector2.Zero);
            var y = row.Centre.Y;
            if (y >= view.Y + row.Height && y <= view.YMax - row.Height) yield break;
            if (roll >= MaxRolls) throw new CampaignStuckException($"for the {name} to scroll into the rifle list");
            PlayerInput.MoveTo(view.Center);
            PlayerInput.Wheel(y < view.Y + row.Height ? -1f : 1f);
            foreach (var x in Moves.Pause(0.2f)) yield return x;
        }
    }

    const int MaxRolls = 40;

    /// <summary>In the armory on the rifle to buy: buys it with gold, or with diamonds where it sells only for them.</summary>
    public IEnumerable<object?> Buy(bool quiet = false)
    {
        foreach (var x in Moves.Until(static () => WeaponUpgradesPane.instance?.CurrentGunData is not null && MenuScenarios.InputFree(), PaneSeconds, "for the armory to show the rifle to buy")) yield return x;
        var gun = Armory.CurrentGunData!;
        var name = gun.GetGunName();
        var (gold, diamonds) = (gun.GetSoftPrice(), gun.GetHardPrice());
        string button;
        if (gold > 0 && PlayerData.gold >= gold) button = ArmoryActionPanel.GoldButton;
        else if (gold <= 0 && diamonds > 0 && PlayerData.diamonds >= diamonds) button = ArmoryActionPanel.DiamondButton;
        else
        {
            if (gold > 0) plan.SavingFor = (gold, $"the {name}");
            else say($"  cannot buy the {name}: it sells for {diamonds} diamonds, and {PlayerData.diamonds} are in hand");
            if (gold > 0) say($"  decides to save up {gold} gold for the {name}; {PlayerData.gold} in hand");
            yield break;
        }
        if (!quiet) say($"  buys the {name} that the mission asks for, for {(button == ArmoryActionPanel.GoldButton ? $"{gold} gold" : $"{diamonds} diamonds")}");
        foreach (var x in Deal(button)) yield return x;
        foreach (var x in Moves.Until(() => Owned(gun.gunID)?.IsOwned() == true, DealSeconds, $"for the {name} to be owned")) yield return x;
        if (PlayerData.GetEquipedWeapon(Sniper) != gun.gunID)
        {
            foreach (var x in Moves.ClickOn(ArmoryActionPanel.EquipButton)) yield return x;
            foreach (var x in Moves.Until(() => PlayerData.GetEquipedWeapon(Sniper) == gun.gunID, DealSeconds, $"for the {name} to be in hand")) yield return x;
        }
    }

    /// <summary>In the armory on the rifle in hand: raises its parts until it meets the mission, or the gold runs short.</summary>
    public IEnumerable<object?> Upgrade(GameMissionData mission)
    {
        foreach (var x in Moves.Until(static () => WeaponUpgradesPane.instance?.CurrentGunData is not null && MenuScenarios.InputFree(), PaneSeconds, "for the armory to show the rifle in hand")) yield return x;
        var gun = Armory.CurrentGunData!;
        while (Owned(gun.gunID) is { } owned && !Stats(owned).CheckStats(mission.missionRequirements))
        {
            if (NextPart(owned, mission.missionRequirements) is not var (part, row, stat))
            {
                say($"  the {gun.GetGunName()} has no part left that raises what the mission asks");
                yield break;
            }
            var cost = row.GetSoftUpgradeCost();
            if (PlayerData.gold < cost)
            {
                plan.SavingFor = (cost, $"the next {part} of the {gun.GetGunName()}");
                say($"  decides to save up {cost} gold for the next {part} of the {gun.GetGunName()}, for its {stat}; {PlayerData.gold} in hand");
                yield break;
            }
            var level = owned.GetUpgradePartLvl(part);
            say($"  upgrades the {part} of the {gun.GetGunName()} to level {level + 1} for {cost} gold, for its {stat}");
            // A second click on the part in view goes back to the whole rifle.
            if (Armory.weaponActionWindow is not { CurrentAction: WeaponActionWindow.PaneAction.BuyUpgrade, nextUpgradePart: { } shown } || shown.partType != part)
                foreach (var x in Moves.ClickOn(part.ToString())) yield return x;
            foreach (var x in Moves.Pause(0.5f)) yield return x;
            foreach (var x in Deal(ArmoryActionPanel.GoldButton)) yield return x;
            if (owned.GetPartState(part)!.importState == ImportState.Importing)
            {
                var wait = TimeSpan.FromSeconds(owned.GetPartState(part)!.SecondsToImport() + 1);
                foreach (var x in clock.WaitAway(wait, $"for the {part} delivery")) yield return x;
            }
            foreach (var x in Moves.Until(() => owned.GetUpgradePartLvl(part) > level, DeliverySeconds, $"for the {part} to reach level {level + 1}")) yield return x;
        }
    }

    /// <summary>The buy button, then the confirmation's main answer.</summary>
    static IEnumerable<object?> Deal(string button)
    {
        foreach (var x in Moves.ClickOn(button)) yield return x;
        foreach (var x in Moves.Until(static () => PopupManager.Instance.GetTopPopup() is { WillClose: false }, DealSeconds, "for the deal to ask for confirmation")) yield return x;
        foreach (var x in Moves.Pause(0.5f)) yield return x;
        var popup = PopupManager.Instance.GetTopPopup()!;
        var buttons = popup.buttonListParent?.SceneObject.GetComponentsInChildren<Zelvo.GenericPopups.PopupButton>() ?? [];
        if (buttons.Count == 0) throw new CampaignStuckException("for the deal's confirmation to offer a button");
        foreach (var x in Moves.Click(buttons[^1].ScreenRect.Center)) yield return x;
        foreach (var x in Moves.Until(static () => !PopupManager.Instance.HasActivePopups(), DealSeconds, "for the confirmation to close")) yield return x;
    }

    static (UpgradableParts Part, BaseWeaponPart Row, string Stat)? NextPart(OwnedGunData owned, MissionRequirementsData needs)
    {
        var stats = Stats(owned);
        foreach (var (isShort, stat, parts) in Remedies)
        {
            if (!isShort(stats, needs)) continue;
            foreach (var part in parts)
                if (GameDataHolder.GetNextPart(WeaponType.SniperRifle, owned.gunID, part, owned.GetUpgradePartLvl(part)) is { } row)
                    return (part, row, stat);
        }
        return null;
    }

    static BaseGunStats Stats(OwnedGunData owned) => WeaponStats.GetOwnedWeaponStats(WeaponType.SniperRifle, owned).gunStats;

    static OwnedGunData? Owned(int gunID) => PlayerData.GetOwnedWeaponData(Sniper, gunID);
}
