using Farlane.Core;
using Farlane.HudMenus;
using static Farlane.HudMenus.TutorialElementID;
using static Farlane.HudMenus.TutorialStep;

namespace Farlane.Content.Screens.Tutorial;

/// <summary>
/// What the overlay shows at each step of the tutorial: a hint beside the one thing to use, that thing lit up in a
/// dimmed screen, and the buttons that would lead off the road locked. Popups teach their own steps, so steps that
/// happen inside one have no entry.
/// </summary>
static class TutorialSteps
{
    /// <summary>The buttons of the main pane and the map that lead elsewhere while the road goes on.</summary>
    static readonly string[] MainPaneSideDoors = ["Armory", "Daily goals", "Calendar", "Options", "Quit"];
    static readonly string[] StageExits = ["Back", "Daily goals", "Next map", "Previous map"];
    static readonly string[] StageSideDoors = [.. StageExits, "Hunt mission", "Stage armory"];

    public static DictionaryTutStateMasks Table() => new()
    {
        // Only a lost first hunt shows this step on a screen: its post-game, whose way on is the same hunt again.
        [(int)TutorialStarted] = Hint(PostGameContinue, "tutorial_retry"),
        // The map loader gives this hint its welcome and the privacy link.
        [(int)MissionInfo] = Lit(HuntButton, "tutorial_start_hunt"),
        [(int)TouchZoomBtn] = Lit(ZoomBtn, "tutorial_zoom_button"),
        [(int)TouchZoomKnob] = Lit(ZoomInOut, "tutorial_zoom_knob"),
        [(int)TutorialStep.ZoomIn] = Lit(ZoomInOut, "tutorial_zoom_in"),
        [(int)TutorialStep.ZoomOut] = Lit(ZoomInOut, "tutorial_zoom_out"),
        // High over the view like the search's own hint: under the crosshair it would stand on the quarry's ground.
        [(int)TouchToAim] = Hint(TutorialElementID.AimAtTarget, "tutorial_look"),
        [(int)TutorialStep.AimAtTarget] = Hint(TutorialElementID.AimAtTarget, "tutorial_find_target"),
        [(int)TutorialStep.Shoot] = Lit(TutorialElementID.Shoot, "tutorial_shoot"),
        [(int)WaitForQTE] = Hint(TutorialElementID.AimAtTarget, "tutorial_charge", 4f),
        [(int)QTETapPhase] = Hint(TutorialElementID.AimAtTarget, "tutorial_tap"),
        [(int)GoToMainMenu] = Lit(PostGameContinue, "tutorial_continue", "Upgrade"),
        [(int)ShowDailyReward] = Lit(DailyRewardClaim, "tutorial_daily_claim"),
        [(int)ClaimDailyReward] = Lit(DailyRewardClaim, "tutorial_daily_claim"),
        [(int)CloseDailyRewardPopup] = Lit(DailyRewardCloseButton, "tutorial_daily_close"),
        [(int)GoToStageMenu] = LitWithBack(MainMenuPlay, "tutorial_open_map", MainPaneSideDoors),
        [(int)GoToArmory] = OnMap(StageArmory, "tutorial_open_armory", [.. StageExits, "Hunt mission"]),
        [(int)BuyFirstGun] = Lit(ArmorySoftPrice, "tutorial_buy_rifle", "Back", "buy with diamonds"),
        [(int)GoBackToStage] = LitWithBack(TopBarBack, "tutorial_back_to_map"),
        [(int)PlayMainContract] = OnMap(HuntButton, "tutorial_next_hunt", [.. StageExits, "Stage armory"]),
        [(int)ShowMissionObjective] = Lit(HuntButton, "tutorial_start_hunt"),
        [(int)InfraAimAtTarget] = Hint(TutorialElementID.AimAtTarget, "tutorial_thermal_find"),
        [(int)InfraZoomIn] = Lit(ZoomBtn, "tutorial_zoom_button"),
        [(int)InfraTurnOn] = Lit(InfravisionButton, "tutorial_thermal_on"),
        [(int)InfraAimAtLung] = Hint(Aim, "tutorial_lung_shot"),
        [(int)InfraCompleted] = Lit(PostGameContinue, "tutorial_continue", "Upgrade"),
        [(int)BossUnlocked] = OnMap(StageBossPin, "tutorial_boss_pin", StageSideDoors),
        [(int)BossHunt1] = OnMap(HuntButton, "tutorial_boss_hunt", [.. StageExits, "Stage armory"]),
        [(int)UpgradeWeapon] = Lit(ArmorySoftPrice, "tutorial_upgrade_ammo", "Back", "buy with diamonds"),
        [(int)GoBackToStage2] = LitWithBack(TopBarBack, "tutorial_back_to_map"),
        [(int)BossHunt2] = OnMap(HuntButton, "tutorial_boss_hunt", [.. StageExits, "Stage armory"]),
        [(int)ShowIngameBossInfo] = Hint(TutorialElementID.IngameBossObjective, "tutorial_boss_kill", 5f),
        [(int)BossCompleted] = Lit(PostGameContinue, "tutorial_continue", "Upgrade"),
        [(int)GoToCratesShop] = Lit(TopBarShop, "tutorial_open_shop"),
        [(int)OpenLootBox] = Lit(TutorialLootBox, "tutorial_open_crate", "Back"),
        [(int)SelectWeaponLevel] = Lit(WeaponLevel, "tutorial_select_level", "Back"),
        [(int)LevelUpWeapon] = Lit(WeaponLevelUpButton, "tutorial_level_up", "Back"),
        [(int)WaitOrSkipImportTime] = Lit(WeaponLevelUpButton, "tutorial_skip_wait", "Back"),
        [(int)OpenAddonMenu] = Lit(AddonSlot, "tutorial_open_slot", "Back"),
        [(int)UseMod] = Hint(AddonItem, "tutorial_use_mod"),
    };

    /// <summary>A hint alone, the screen left as it is.</summary>
    static TutStepData Hint(TutorialElementID place, string text, float hideAfter = -1f) => new()
    {
        tutorialTexts = [new TutStepData.TutText { element = place, textsID = [text], destroyTime = hideAfter }],
        alpha = 1f,
    };

    /// <summary>
    /// A hint beside a place that is lit up in the dimmed screen, with those buttons and the back key locked, so
    /// that the player stays on the screen the hint is on.
    /// </summary>
    static TutStepData Lit(TutorialElementID place, string text, params string[] locked) => new(place)
    {
        tutorialTexts = [new TutStepData.TutText { element = place, textsID = [text] }],
        disabledButtons = [.. locked, UIButton.ESCAPE_BUTTON_NAME],
        animTime = 0.3f,
    };

    /// <summary>
    /// A lit hint on the map, and one on the main pane's hunt button for a player who is not on the map: a game
    /// started again opens on the main pane.
    /// </summary>
    static TutStepData OnMap(TutorialElementID place, string text, params string[] locked)
    {
        var data = Lit(place, text, locked);
        data.Add(MainMenuPlay);
        data.tutorialTexts.Add(new TutStepData.TutText { element = MainMenuPlay, textsID = ["tutorial_open_map"] });
        return data;
    }

    /// <summary>A lit hint whose step asks to go back, or whose back key only asks to quit: the back key stays free.</summary>
    static TutStepData LitWithBack(TutorialElementID place, string text, params string[] locked) => new(place)
    {
        tutorialTexts = [new TutStepData.TutText { element = place, textsID = [text] }],
        disabledButtons = [.. locked],
        animTime = 0.3f,
    };
}
