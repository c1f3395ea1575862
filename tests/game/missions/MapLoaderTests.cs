/*
 * Tests the map loaders and the tutorial hints shown around them: input held during a menu load,
 * where hint boxes stand, the label of the hunt button and the privacy link in the greeting. The
 * tests boot headless with content, set the static TutorialManager.step and advance frames with
 * Headless.Steps, because hints and layout settle over frames and not within the call. Greeting,
 * Cloud, ClickOn and Shown carry the shared work: raise the greeting, find the visible hint, click
 * its link and read the policy window that opens.
 */
using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Core;
using Farlane.Engine.Ui;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.HudMenus.TutorialStep;

namespace Farlane.Tests.Game.Missions;

public class MapLoaderTests
{
    /// <summary>
    /// Serves both as the registered scene name and as the level to load, so the active scene can
    /// be compared with it afterwards.
    /// </summary>
    const string Menu = "Loader test menu";

    [Fact]
    public void A_menu_load_holds_the_menus_clicks_under_a_hint_and_once_gone_brings_the_step_back_fading_in() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        // An empty scene is enough, as only the change of scene and the loader's end are watched.
        Scenes.Register(Menu, static () => { });
        Global.levelToLoad = Menu;
        TutorialManager.step = GoToStageMenu;
        // Takes the value of loaderRefresh at the moment of every step change, so the list gives
        // both how often the event came and whether it came as the loader's refresh.
        var refreshes = new List<bool>();
        TutorialManager.StepChangedEvent += _ => refreshes.Add(TutorialManager.loaderRefresh);

        MapLoader.Load(isMenu: true, onFaded: null);
        var loader = (MapLoader)BaseLoader.instance!;
        Assert.True(MenuControl.InputSuppressedByLoader, "the menu takes clicks under the cover");
        Assert.False(string.IsNullOrEmpty(loader.hint!.hint!.GetText()), "the cover shows no hint");

        // Stops when the loader is gone or after 600 single steps; a loader that never leaves then
        // fails the null check below and does not hang the test.
        for (var i = 0; i < 600 && BaseLoader.instance is not null; i++)
        {
            Headless.Steps(1);
            // While the cover is still up no step change may have been raised, since the hint
            // would come back beneath it.
            if (BaseLoader.instance is not null) Assert.Empty(refreshes);
        }
        Assert.Null(BaseLoader.instance);
        Assert.Equal(Menu, Scenes.Active.Name);
        Assert.False(MenuControl.InputSuppressedByLoader, "the menu stays deaf after the cover has gone");
        // Exactly one change, raised with the flag set; the next line wants the flag lowered
        // again, or later step changes would pass for loader refreshes.
        Assert.Equal([true], refreshes);
        Assert.False(TutorialManager.loaderRefresh);
    });

    /// <summary>The first hunt's greeting with its privacy link, on a stand-in for the mission window's Hunt button.</summary>
    static UIButton Greeting()
    {
        Headless.Boot(withContent: true);
        Farlane.Tests.Game.Profile.ProfileGame.Start();
        TutorialManager.step = MissionInfo;
        // An unaccepted policy is the state of a first hunt, the one in which the greeting offers
        // its link.
        PlayerData.acceptedPolicy = false;
        TutorialController.Init();
        var screen = new SceneObject("window");
        screen.Add(new RectTransform());
        screen.Add(new Canvas());
        var place = new SceneObject("hunt", screen.Transform);
        place.Add(new RectTransform()).Place(Vector2.Zero, new Vector2(400f, 200f), new Vector2(300f, 80f), Vector2.Zero);
        // Gives the tutorial an element under the HuntButton id, so the hint has something to
        // point at without a mission window.
        place.Add(new TutorialPositioner { positionName = TutorialElementID.HuntButton });
        // The new objects get two frames before the step is refreshed, and the refreshed hint gets
        // two more before the greeting replaces its words.
        Headless.Steps(2);
        TutorialManager.RefreshStep();
        Headless.Steps(2);
        MapLoader.WelcomeHint();
        // Guards the callers: a click on some other hint would make their later checks
        // meaningless.
        Assert.Contains(StringManager.Get("privacy_popup"), Cloud().Text);
        return Cloud().button!;
    }

    /// <summary>
    /// The first hunt's greeting, with its privacy link, and the second hunt's short hint both point at the mission
    /// window's HUNT from above the window: neither covers the window, its HUNT or the lit frame round it.
    /// </summary>
    [Fact]
    public void The_hunt_windows_hints_stand_clear_of_the_window_and_its_button() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Tests.Game.Profile.ProfileGame.Start();
        PlayerData.acceptedPolicy = false;
        TutorialManager.step = MissionInfo;
        TutorialController.Init();
        var loader = Templates.Instantiate(MapLoader.TemplateName).Require<MapLoader>();
        // The template is switched on and its window made opaque by hand, since no load runs here
        // to fade it in.
        loader.SceneObject.SetActive(true);
        loader.missionWindowsCanvas!.Alpha = 1f;
        var window = loader.missionWindowsCanvas.SceneObject;
        var hunt = loader.huntButton!.SceneObject;
        // The flag tells which step gets the greeting: MissionInfo has its text replaced by
        // WelcomeHint, ShowMissionObjective keeps its own short hint.
        foreach (var (step, greeting) in (ReadOnlySpan<(TutorialStep, bool)>)[(MissionInfo, true), (ShowMissionObjective, false)])
        {
            TutorialManager.step = step;
            Headless.Steps(2);
            TutorialManager.RefreshStep();
            Headless.Steps(2);
            if (greeting) MapLoader.WelcomeHint();
            Headless.Steps(2);
            var cloud = Cloud();
            var box = cloud.pivotTr!;
            // The anchored position is taken as the middle of the box, so half the size goes to
            // either side: a box of 40 by 20 at (100, 50) spans (80, 40) to (120, 60).
            var at = Rect.FromMinMax(box.AnchoredPosition - box.Rect.Size / 2f, box.AnchoredPosition + box.Rect.Size / 2f);
            foreach (var (name, covered) in (ReadOnlySpan<(string, SceneObject)>)[("window", window), ("HUNT", hunt)])
            {
                var rect = ScreenPlace.RectOf(covered, null, Vector2.One);
                var over = at.Intersect(rect);
                // Only an overlap with both width and height counts; boxes that merely share an
                // edge pass.
                Assert.False(over.Width > 0f && over.Height > 0f, $"at {step} the hint \"{cloud.Text}\" at {at} covers the {name} at {rect}");
            }
        }
    });

    /// <summary>
    /// The lessons that send the player looking for the quarry speak from high over the view: below the crosshair they
    /// would stand on the ground where it walks, over it.
    /// </summary>
    [Fact]
    public void The_hints_of_the_search_stand_above_the_crosshair() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Farlane.Tests.Game.Profile.ProfileGame.Start();
        TutorialManager.step = TouchToAim;
        TutorialController.Init();
        Headless.Steps(2);
        // The controller's own rectangle stands for the screen; its middle height is where the
        // crosshair is taken to be.
        var screen = ScreenPlace.RectOf(TutorialController.Instance!.SceneObject, null, Vector2.One);
        foreach (var step in (ReadOnlySpan<TutorialStep>)[TouchToAim, TutorialStep.AimAtTarget])
        {
            TutorialManager.step = step;
            Headless.Steps(2);
            TutorialManager.RefreshStep();
            Headless.Steps(4);
            var cloud = Cloud();
            var box = ScreenPlace.RectOf(cloud.pivotTr!.SceneObject, null, Vector2.One);
            // A box without area could pass the height check below while showing nothing, so it is
            // ruled out first.
            Assert.True(box.Width > 0f && box.Height > 0f, $"at {step} the hint has no box: {box}");
            // The screen's origin is at its bottom left.
            Assert.True(box.Y >= screen.Y + screen.Height / 2f, $"at {step} the hint \"{cloud.Text}\" at {box} reaches below the crosshair of {screen}");
        }
    });

    /// <summary>
    /// The one active hint with words in it. Single throws when there is none or more than one, so
    /// two hints showing at once fail the test as well.
    /// </summary>
    static TutorialElement Cloud() => Scenes.FindAll<TutorialElement>().Single(static c => c.IsActiveAndEnabled && c.Text.Length > 0);

    /// <summary>A click on the hint's box, as a player's: a hint that lets the pointer through would never take it.</summary>
    static void ClickOn(UIButton link)
    {
        // The position is read at the time of the click, so the hint must already have come to
        // rest; callers step 30 frames first.
        var at = link.ScreenRect.Center;
        Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: at));
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Button: MouseButton.Left, Position: at));
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Button: MouseButton.Left, Position: at));
        // Queued events take effect only as frames run, and the window the click opens needs
        // frames too.
        Headless.Steps(5);
    }

    /// <summary>
    /// The button that starts a hunt from either loader reads as the map's own HUNT in the player's language: the
    /// boss loader's once showed the English words of a touch screen in every language.
    /// </summary>
    [Fact]
    public void Both_loaders_start_the_hunt_with_the_maps_hunt_button_in_the_players_language() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        foreach (var lang in new[] { "en", "de" })
        {
            // The language is switched before the templates are instantiated, so both loaders are
            // built in it; the next line makes sure the switch took hold and the loop does not
            // test one language twice.
            StringManager.SwitchTo(lang);
            Assert.Equal(lang, StringManager.currentLangId);
            var boss = Templates.Instantiate(BossMapLoader.TemplateName).Require<BossMapLoader>();
            var story = Templates.Instantiate(MapLoader.TemplateName).Require<MapLoader>();
            var buttons = new (string loader, StringLabelRich label)[]
            {
                ("boss", boss.tapToPlayLabel!), ("story", story.huntButton!.SceneObject.Require<StringLabelRich>()),
            };
            // The labels are switched on by hand, as their loaders would do this only later in a
            // load, and then given two frames to fill in their text.
            foreach (var (_, label) in buttons) label.SceneObject.SetActive(true);
            Headless.Steps(2);
            foreach (var (loader, label) in buttons)
                Assert.True(StringManager.Get("button_hunt") == label.display!.Content, $"the {loader} loader's button in {lang} reads \"{label.display.Content}\"");
            // Both loaders go before the next language, so none built in the last one stays in the
            // scene.
            boss.SceneObject.Destroy();
            story.SceneObject.Destroy();
        }
    });

    /// <summary>
    /// Puts the window's paragraphs back together with a blank line between them, in Windows line
    /// ends, so that the result can be compared with the text asset as a whole.
    /// </summary>
    static string Shown(Zelvo.Other.Info.PrivacyPolicy window) =>
        string.Join("\r\n\r\n", window.paragraphsObjs.Select(static p => p.SceneObject.Require<Farlane.Engine.Ui.Text>().Content));

    [Fact]
    public void The_greetings_privacy_link_opens_the_policy_window_with_the_games_own_text_when_no_host_is_set() => Isolated.Run(static () =>
    {
        var opened = new List<string>();
        var link = Greeting();
        // Replaces the opener so that an address is noted in the list and no browser starts. It is
        // set after Greeting, which boots the game.
        Farlane.Engine.App.UrlOpener = opened.Add;
        Headless.Steps(30);
        ClickOn(link);
        var window = Assert.Single(Scenes.FindAll<Zelvo.Other.Info.PrivacyPolicy>());
        Assert.Equal(Resources.Load<TextAsset>("PrivacyPolicy")!.Text, Shown(window));
        Assert.False(window.errorTextObject!.SceneObject.ActiveSelf);
        // With no host set nothing may be sent to the browser; the window alone answers the link.
        Assert.Empty(opened);
    });

    [Fact]
    public void Once_the_policy_is_accepted_the_link_still_shows_it_its_page_with_a_host_the_games_own_copy_without() => Isolated.Run(static () =>
    {
        var opened = new List<string>();
        var link = Greeting();
        Farlane.Engine.App.UrlOpener = opened.Add;
        var parameters = Zelvo.ProjectPluginParameters.ParameterManager.Instance.currentConfig!.parameters;
        Headless.Steps(30);
        ClickOn(link);
        // The first showing is closed to accept the policy, which leaves 1 under the marker in the
        // local prefs; the loop below then starts from the accepted state.
        Assert.Single(Scenes.FindAll<Zelvo.Other.Info.PrivacyPolicy>()).Close();
        Headless.Steps(2);
        Assert.Equal(1, DistributedPrefs.Local.GetInt(Zelvo.Other.Info.PrivacyPolicy.Marker, 0));

        // Pairs a host with the page expected to open: an empty host gives null, meaning the
        // game's own window, and a set host gives an address built from it.
        foreach (var (host, page) in new[] { ("", null), ("policy.farlane.test", "https://policy.farlane.test/privacy_policy.txt") })
        {
            // Written into the live configuration after the greeting is up, so the link must read
            // the host at the click and not when it was made.
            parameters[Zelvo.Other.Info.PrivacyPolicy.HostKey] = host;
            opened.Clear();
            ClickOn(link);
            // A window already closed or on its way out may still be found in the scene, so only
            // those that will stay are counted.
            var windows = Scenes.FindAll<Zelvo.Other.Info.PrivacyPolicy>().Where(static w => w.IsAlive && !w.SceneObject.IsDestroying).ToList();
            if (page is not null)
            {
                Assert.Equal([page], opened);
                Assert.Empty(windows);
                continue;
            }
            Assert.Empty(opened);
            var window = Assert.Single(windows);
            Assert.Equal(Resources.Load<TextAsset>("PrivacyPolicy")!.Text, Shown(window));
            // Read again and put away, it stays accepted and the hint is still there to ask once more.
            window.Close();
            // Gives the closed window frames to disappear, which also leaves the scene clear for
            // the host case that expects no window.
            Headless.Steps(2);
            Assert.False(window.IsAlive);
            Assert.Equal(1, DistributedPrefs.Local.GetInt(Zelvo.Other.Info.PrivacyPolicy.Marker, 0));
        }
    });
}
