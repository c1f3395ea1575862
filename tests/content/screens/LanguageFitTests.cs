using Farlane.Content.Screens.Crates;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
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

    /// <summary>
    /// The main menu's half-width buttons, two to a row: in every language a name reads at no less than four fifths of
    /// its size, and one written without spaces, as Japanese is, stands whole on one line.
    /// </summary>
    [Fact]
    public void The_main_menus_half_width_buttons_read_their_names_whole_and_near_full_size() => Isolated.Run(static () =>
    {
        var menu = EnterMenu();
        var faults = new List<string>();
        foreach (var language in LanguageIds.All)
        {
            StringManager.SwitchTo(language);
            LangChangeHandler.RefreshUI();
            Headless.Steps(2);
            foreach (var button in menu.mainPane!.SceneObject.GetComponentsInChildren<UIButton>())
            {
                var text = Display(button.labelDisplay);
                if (!text.Wrap) continue;
                if (Given(text) < 0.8f) faults.Add($"{language} \"{text.Content}\" at {text.DrawnSize} of {text.Size}");
                if (!text.Content.Contains(' ') && text.LineCount > 1) faults.Add($"{language} \"{text.Content}\" broken over {text.LineCount} lines");
            }
        }
        Assert.True(faults.Count == 0, string.Join("; ", faults));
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

    /// <summary>
    /// Each card face of a crate's opening, the gold, the diamonds, the three kinds of blueprints and every kind of mod:
    /// a name takes the card's two lines before it shrinks, so it reads as large as English's, or as large as its widest
    /// word alone fits across the card, unless it needs both lines even so. A language that joins its words into one
    /// longer than the card, or writes them without spaces as Thai does, marks where the line may break between them,
    /// so no name is cut inside a word at the least size. No line of a face reaches past its dark body into the
    /// quality's border.
    /// </summary>
    [Fact]
    public void The_crate_cards_names_take_two_lines_before_they_shrink() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var shrunk = new List<string>();
        var cut = new List<string>();
        var over = new List<string>();
        float[]? english = null;
        foreach (var language in LanguageIds.All)
        {
            StringManager.SwitchTo(language);
            Headless.Steps(2);
            var faces = new List<LootboxDropDisplay>();
            for (var reward = LootboxRng.idSoft; reward <= LootboxRng.idRifle; reward++)
                faces.Add(Dealt(new LootboxCard(reward, 10, "", "")));
            for (var kind = 0; kind < CrateArt.KindCount; kind++)
            {
                var mod = kind * LootboxRng.Qualities;
                faces.Add(Dealt(new LootboxCard(LootboxRng.idRareMod, 1, mod, LootboxRng.RewardDescription(LootboxRng.idRareMod, mod), LootboxRng.RewardRarity(LootboxRng.idRareMod))));
            }
            var names = faces.Select(static f => Display(f.nameDisplay)).ToArray();
            var words = names.Select(static n => n.Content.Split([' ', TextLayout.WordBreak], StringSplitOptions.RemoveEmptyEntries).Select(w => Probe(n, w)).ToArray()).ToArray();
            Headless.Steps(2);
            var given = names.Select(static n => Given(n)).ToArray();
            english ??= given;
            for (var i = 0; i < names.Length; i++)
            {
                var room = words[i].Min(static w => Given(w));
                if (given[i] < MathF.Min(english[i], room) - 0.01f && !OnTwoLines(names[i]))
                    shrunk.Add($"{language} \"{names[i].Content}\" at {names[i].DrawnSize} of {names[i].Size} on one line, its widest word fits at {room * names[i].Size}");
                if (names[i].DrawnSize <= names[i].MinSize)
                    cut.Add($"{language} \"{names[i].Content}\" at its least size {names[i].MinSize}");
            }
            foreach (var face in faces)
                foreach (var line in new[] { Display(face.nameDisplay), Display(face.rarityDisplay), Display(face.quantityDisplay) })
                    if (Reach(line) > FaceBodyHalfWidth) over.Add($"{language} \"{line.Content}\" reaches {Reach(line)} from the middle");
            foreach (var face in faces) face.SceneObject.Destroy();
        }
        Assert.True(shrunk.Count == 0, "shrunk beyond need: " + string.Join("; ", shrunk));
        Assert.True(cut.Count == 0, "cut inside a word: " + string.Join("; ", cut));
        Assert.True(over.Count == 0, "over the face's edge: " + string.Join("; ", over));
    });

    /// <summary>A card is 110 wide; its face lies 3 in, and the face's dark body 6 further in past the panel's shadow.</summary>
    const float FaceBodyHalfWidth = 110f / 2f - 3f - 6f;

    /// <summary>How far from the card's middle a centred line's letters reach, the farthest caret of the text.</summary>
    static float Reach(Text text)
    {
        var reach = 0f;
        for (var i = 0; i <= text.Content.Length; i++) reach = MathF.Max(reach, MathF.Abs(text.CaretAt(i).Foot.X));
        return reach;
    }

    static LootboxDropDisplay Dealt(LootboxCard card)
    {
        var face = Templates.Instantiate(CardTemplates.Face).Require<LootboxDropDisplay>();
        face.Set(card);
        return face;
    }

    static bool OnTwoLines(Text text) => text.CaretAt(text.Content.Length - 1).Foot.Y < text.CaretAt(0).Foot.Y - 1f;

    /// <summary>One word of a text alone on one line, in the text's own box, face and size.</summary>
    static Text Probe(Text text, string word)
    {
        var own = text.SceneObject.Require<RectTransform>();
        var probe = new SceneObject("word", text.Transform.Parent!) { Layer = text.SceneObject.Layer };
        var rect = probe.Add(new RectTransform());
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta) = (own.AnchorMin, own.AnchorMax, own.Pivot, own.AnchoredPosition, own.SizeDelta);
        return probe.Add(new Text { Content = word, Font = text.Font, Size = text.Size, MinSize = text.MinSize, AllCaps = text.AllCaps, BestFit = true, Wrap = false });
    }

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
