using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

public class MenuRequirementTests
{
    /// <summary>
    /// The tier's row reads as a name and its value, as the stat rows do ("Damage 103"): in every language its name
    /// holds the word for tier, and never hangs on a word that the numerals after it would have to finish.
    /// </summary>
    [Fact]
    public void The_tier_row_of_the_stage_pane_is_named_for_the_tier_in_every_language() => Isolated.Run(static () =>
    {
        var menu = EnterMenu();
        TutorialManager.ChangeStep(TutorialStep.MainTutorialFinished);
        var hunt = GameDataHolder.missions.Values.First(static m => m.missionRequirements.tierReq > 0);
        var unnamed = new List<string>();
        foreach (var language in LanguageIds.All)
        {
            StringManager.SwitchTo(language);
            LangChangeHandler.RefreshUI();
            menu.ShowStagePane();
            Headless.Steps(30);
            PlayerData.selectedMissionGameData = new GameMissionData(hunt, MissionModes.Mission);
            StagePane.instance!.statsWindow!.Refresh();
            Headless.Steps(2);
            var row = StagePane.instance.statsWindow.SceneObject.GetComponentsInChildren<RequirementItem>().Single(static r => r.tierHolder!.ActiveSelf);
            var name = row.caption!.GetText();
            if (!name.Contains(StringManager.Get("popup_rifle_tier"), StringComparison.OrdinalIgnoreCase)) unnamed.Add($"{language} \"{name}\"");
            menu.GoBack();
            Headless.Steps(30);
        }
        Assert.True(unnamed.Count == 0, "the tier's row is not named for the tier: " + string.Join("; ", unnamed));
    });

    /// <summary>
    /// A hunt that no owned rifle fits, started from the stage pane, names the rifle that would and shows its card:
    /// picture, name and stats, the stats of that rifle and not of the one in hand.
    /// </summary>
    [Fact]
    public void The_better_rifle_dialog_shows_the_card_of_the_rifle_it_names() => Isolated.Run(static () =>
    {
        EnterMenu();
        PopupManager.Instance.CloseAllPopups();
        TutorialManager.ChangeStep(TutorialStep.MainTutorialFinished);
        var hunt = GameDataHolder.missions.Keys.Select(static id => new GameMissionData(GameDataHolder.GetMission(id), MissionModes.Mission))
            .First(static m => MissionRequirements.CheckWeaponSoftCondition(m, PlayerData.equippedGun, out _) == MissionRequirements.RequirementsStatus.BuyGun
                && MissionRequirements.FindWeaponWithRequirements(m, out _));
        MissionRequirements.FindWeaponWithRequirements(hunt, out var offered);
        PlayerData.selectedMissionGameData = hunt;
        PlayerData.AddItem((int)ItemId.Energy, hunt.energyCost);
        StagePane.instance!.Hunt();
        Headless.Steps(3);

        var popup = PopupManager.Instance.GetTopPopup() ?? throw new InvalidOperationException("no dialog opened");
        var card = popup.popupBody?.GetComponent<BuyBetterWeaponPopup>()?.gunOffer;
        Assert.True(card is not null, "the dialog's body holds no rifle card");
        var gun = GameDataHolder.GetGun((int)WeaponType.SniperRifle, offered)!;
        Assert.Equal(offered, card!.offerGunID);
        Assert.Equal(gun.GetGunName(), card.weaponNameText!.display!.Content);
        Assert.Equal(gun.GetDamageString(), card.damageLabel!.display!.Content);
        Assert.True(card.gunImage!.SceneObject.ActiveInHierarchy, "the card's picture is not shown");
    });
}
