using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Content.Screens.MenuArmoryTests;

namespace Farlane.Tests.Content.Screens;

/// <summary>
/// The words of the screens where the longer languages ran out of room read at the size their language gives them,
/// in every language: they fit their boxes without shrinking below their neighbours or their English.
/// </summary>
public class LanguageFitTests
{
    /// <summary>The top bar's back and video buttons, beside the counters in capitals.</summary>
    [Fact]
    public void The_top_bars_buttons_keep_their_full_size_in_every_language() => Isolated.Run(static () =>
    {
        EnterMenu();
        var bar = TopBar.instance ?? throw new InvalidOperationException("the menu has no top bar");
        AssertFullSizeInEveryLanguage(() => [Display(bar.buttons[0].labelDisplay), Display(bar.buttons[^1].labelDisplay)], englishToo: true);
    });

    /// <summary>The armory's part tiles, names and levels, the tier on each rifle of the list and the stats' names.</summary>
    [Fact]
    public void The_armorys_parts_tiers_and_stats_shrink_no_further_than_in_English() => Isolated.Run(static () =>
    {
        var menu = EnterMenu();
        var armory = (WeaponUpgradesPane)menu.panes[PaneType.WeaponUpgrades];
        // The armory fills its rows as it opens, so it opens again in each language.
        AssertFullSizeInEveryLanguage(() =>
        {
            menu.ShowArmory();
            Headless.Steps(30);
            Text[] texts =
            [
                .. armory.upgradesList!.SceneObject.GetComponentsInChildren<WeaponPartItem>().SelectMany(static t => new[] { Display(t.upgradeName), Display(t.upgradeLevel) }),
                .. armory.weaponList!.SceneObject.GetComponentsInChildren<WeaponItem>().Select(static r => Display(r.weaponTierLabel)),
                .. armory.weaponStatsWindow!.SceneObject.GetComponentsInChildren<StatsBar>().Select(static b => b.SceneObject.GetComponentsInChildren<Text>()[0]),
            ];
            foreach (var text in texts) text.CaretAt(0);
            menu.GoBack();
            Headless.Steps(30);
            return texts;
        });
    });

    /// <summary>The stage pane's requirement rows, a tier and three stats: the tier's words, the stats' names and amounts.</summary>
    [Fact]
    public void The_stage_panes_requirements_shrink_no_further_than_in_English() => Isolated.Run(static () =>
    {
        var menu = EnterMenu();
        TutorialManager.ChangeStep(TutorialStep.MainTutorialFinished);
        var asking = GameDataHolder.missions.Values.First(static m => m.missionRequirements is { tierReq: > 0, damageReq: > 0, stabilityReq: > 0, maxZoomReq: > 0 });
        // The window fills its rows when a mission is chosen, so it is filled again in each language.
        AssertFullSizeInEveryLanguage(() =>
        {
            menu.ShowStagePane();
            Headless.Steps(30);
            var window = StagePane.instance?.statsWindow ?? throw new InvalidOperationException("the stage pane has no mission window");
            PlayerData.selectedMissionGameData = new GameMissionData(asking, MissionModes.Mission);
            window.Refresh();
            Headless.Steps(2);
            Text[] texts =
            [
                .. window.SceneObject.GetComponentsInChildren<RequirementItem>()
                    .SelectMany(static r => new[] { r.caption, r.reqInfoLabel })
                    .Where(static l => l!.GetText().Length > 0)
                    .Select(static l => Display(l)),
            ];
            foreach (var text in texts) text.CaretAt(0);
            menu.GoBack();
            Headless.Steps(30);
            return texts;
        });
    });

    static Text Display(StringLabelRich? label) => label?.display ?? throw new InvalidOperationException("a label without its text");

    /// <summary>
    /// No text draws smaller for its language than English's does in the same place: each may shrink only as far as
    /// its English shrinks, which is the screen's own limit and no language's fault; with
    /// <paramref name="englishToo"/>, none may shrink at all.
    /// </summary>
    static void AssertFullSizeInEveryLanguage(Func<Text[]> texts, bool englishToo = false)
    {
        var shrunk = new List<string>();
        float[]? english = null;
        foreach (var language in LanguageIds.All)
        {
            StringManager.SwitchTo(language);
            LangChangeHandler.RefreshUI();
            Headless.Steps(2);
            var shown = texts();
            Assert.NotEmpty(shown);
            var given = shown.Select(static t => Given(t)).ToArray();
            english ??= englishToo ? [.. given.Select(static _ => 1f)] : given;
            Assert.Equal(english.Length, given.Length);
            for (var i = 0; i < shown.Length; i++)
                if (given[i] < english[i])
                    shrunk.Add($"{language} \"{shown[i].Content}\" at {shown[i].DrawnSize} of {shown[i].Size}");
        }
        Assert.True(shrunk.Count == 0, "shrunk beyond English: " + string.Join("; ", shrunk));
    }

    /// <summary>The share of its size a text is drawn at, once laid out; a fit counts whole sizes.</summary>
    static float Given(Text text)
    {
        text.CaretAt(0);
        return MathF.Min(1f, text.DrawnSize / MathF.Floor(text.Size));
    }
}
