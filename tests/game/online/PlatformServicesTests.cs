/*
 * Checks the services around the game: opening web addresses, the rating prompt, analytics totals,
 * the offer wall and the privacy policy window. The rater tests feed AppRaterController a
 * configuration, either directly or through a loopback HTTP server, and then ask which result a
 * trigger gets. The policy tests serve a text in several good and broken ways and step the engine
 * until the window shows something. Addresses to open are caught by replacing App.UrlOpener, and
 * waiting is measured in engine time, so the loops must step for time to pass.
 */
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.Connectivity.Internal;
using Zelvo.Other.Info;
using Zelvo.Rater;
using Zelvo.Rater.Controller;
using Zelvo.Rater.Standard;

namespace Farlane.Tests.Game.Online;

public class PlatformServicesTests
{
    /// <summary>
    /// The one complete configuration. Broken variants are made from it with Replace, which changes
    /// nothing when the searched text is not found, so an edit here must keep the exact wording
    /// that the tests replace. It asks for five sessions, names show_apprater_1 as its trigger and
    /// allows three skips.
    /// </summary>
    const string Good = """
        {"apprater_config_id": "r2", "apprater_cond_gamesession": "5", "apprater_cond_game_counter": "0",
         "apprater_cond_minimum_game_balance": "0", "apprater_cond_minimum_win_in_row": "0", "apprater_trigger": "show_apprater_1",
         "apprater_enabled": "YES", "apprater_config_url": "https://rater.test/c.json", "apprater_link": "https://store.test/farlane",
         "apprater_not_now_never_show": "3", "apprater_analytics_later": "rater|later", "apprater_analytics_4-5": "rater|high"}
        """;

    [Fact]
    public void The_system_opener_takes_web_addresses_only() => Isolated.Run(static () =>
    {
        var opened = new List<string>();
        App.UrlOpener = opened.Add;
        // Besides foreign schemes, the list holds an address without a scheme, a web scheme
        // without a host, and an empty text.
        string[] refused = ["file:///etc/passwd", "javascript:alert(1)", "store.test/farlane", "steam://run/1", "mailto:a@b.test", "http://", ""];
        foreach (var url in refused) Assert.False(App.OpenUrl(url), url);
        Assert.True(App.OpenUrl("https://store.test/farlane"));
        Assert.True(App.OpenUrl("http://store.test"));
        // The list holds just the two accepted addresses, so a refused one never reached the
        // opener.
        Assert.Equal(["https://store.test/farlane", "http://store.test"], opened);
    });

    [Fact]
    public void The_games_rater_never_opens_after_a_hunt() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var rater = StandardRaterBase<GameAppRater>.Instance;
        rater.Init();
        Assert.False(rater.Show("show_apprater_1"));
        // The refusal comes from the trigger and not from a missing connection or an unmet
        // condition.
        Assert.Equal(RaterShowResult.InactiveTrigger, rater.GetDebugResultForTrigger("show_apprater_1"));
        Assert.Same(rater, StandardRaterBase<GameAppRater>.Instance);
        Assert.Single(Scenes.FindAll<GameAppRater>());
    });

    [Fact]
    public void A_remote_configuration_is_checked_whole_and_the_prompt_opens_once_for_its_trigger() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        var sessions = 4;
        // The lambda captures the variable, so raising sessions later changes the outcome without
        // registering the condition again.
        AppRaterController.SetCondition(AppRaterController.SessionsKey, () => sessions, ConditionOperator.GEqualThan);
        var launched = 0;
        AppRaterController.SetRaterLaunchAction(() => launched++);

        AppRaterController.SetConfigUrlOverride("http://127.0.0.1:1/never");
        AppRaterController.DownloadConfig();
        // No step runs between starting the download and this question, so the answer is still
        // outstanding.
        Assert.Equal(RaterShowResult.ConfigBeingDownloaded, AppRaterController.CanShowRaterForTrigger("show_apprater_1"));

        // One missing entry rejects the whole document: the prompt stays disabled although the
        // text itself says YES.
        AppRaterController.SetConfig(Good.Replace("\"apprater_link\": \"https://store.test/farlane\",", ""), "remote");
        Assert.Contains("Config valid: False\n", AppRaterController.GetDebugString());
        Assert.Equal(RaterShowResult.IsNotEnabled, AppRaterController.CanShowRaterForTrigger("show_apprater_1"));
        // An analytics entry needs the bar between category and action; with a blank in its place
        // the configuration is invalid.
        AppRaterController.SetConfig(Good.Replace("rater|high", "rater high"), "remote");
        Assert.Contains("Config valid: False\n", AppRaterController.GetDebugString());
        AppRaterController.SetConfig("[1, 2]", "remote");
        // Received does not mean valid: an array is well-formed JSON and counts as received,
        // though it holds none of the named entries.
        Assert.Equal(true, AppRaterController.ConfigReceived);

        AppRaterController.SetConfig(Good, "remote");
        Assert.Contains("Config valid: True\n", AppRaterController.GetDebugString());
        // Four sessions are below the target of five, so the right trigger is refused for its
        // conditions.
        Assert.Equal(RaterShowResult.ConditionsNotSatisfied, AppRaterController.CanShowRaterForTrigger("show_apprater_1"));
        sessions = 5;
        Assert.Equal(RaterShowResult.InactiveTrigger, AppRaterController.CanShowRaterForTrigger("show_apprater_2"));
        Network.Probe = () => NetworkReachability.NotReachable;
        // The conditions now hold and the trigger is right, so the connection alone decides.
        Assert.Equal(RaterShowResult.NoConnection, AppRaterController.CanShowRaterForTrigger("show_apprater_1"));
        Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.True(AppRaterController.ShowAppRater("show_apprater_1"));
        // The first showing uses the prompt up, and the launch count of 1 below confirms that the
        // second call opened nothing.
        Assert.False(AppRaterController.ShowAppRater("show_apprater_1"));
        Assert.Equal(RaterShowResult.AlreadyShown, AppRaterController.CanShowRaterForTrigger("show_apprater_1"));
        Assert.Equal(1, launched);
    });

    [Fact]
    public void The_raters_configuration_comes_from_its_address_in_time_and_only_a_whole_one_changes_its_decisions() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        using var server = new LoopbackServer();
        var opened = new List<string>();
        App.UrlOpener = opened.Add;
        Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
        // This is the live dictionary the rater reads its address from, so writing an entry before
        // Init redirects the next download.
        var parameters = Zelvo.ProjectPluginParameters.ParameterManager.Instance.currentConfig!.parameters;
        // The example object starts a download of its own when it is added. A 404 lets that one
        // end before the cases begin, without leaving a configuration behind.
        parameters[AppRaterController.ConfigUrlKey] = server.Serve("/first", LoopbackServer.Error(404));
        var panel = new SceneObject("panel");
        // Hidden from the start, so that finding the panel active later proves the launch action
        // opened it.
        panel.SetActive(false);
        new SceneObject("RaterExample").Add(new Zelvo.Rater.Example.RaterExample { raterWindow = panel });
        (Zelvo.Rater.Example.SessionInfo.Session, Zelvo.Rater.Example.SessionInfo.GameCounter) = (4, 1);
        while (AppRaterController.ConfigReceived is null) Headless.Steps(1);
        var rater = StandardRaterBase<Zelvo.Rater.Example.StandardRater>.Instance;

        // The shipped parameters keep the prompt switched off; only a remote document that passes its checks turns it on.
        var limit = DownloadManager.Budget;
        (string Case, LoopbackServer.Answer Answer, bool Offline, bool Received, string Valid, RaterShowResult Decision, double Within)[] cases =
        [
            ("error", LoopbackServer.Error(500), false, false, "-", RaterShowResult.IsNotEnabled, limit),
            ("busy", LoopbackServer.TooManyRequests, false, false, "-", RaterShowResult.IsNotEnabled, limit),
            ("garbage", new LoopbackServer.Garbage(), false, false, "-", RaterShowResult.IsNotEnabled, limit),
            ("empty", LoopbackServer.Empty, false, true, "False", RaterShowResult.IsNotEnabled, limit),
            ("no link", LoopbackServer.Text(Good.Replace("\"apprater_link\": \"https://store.test/farlane\",", "")), false, true, "False", RaterShowResult.IsNotEnabled, limit),
            ("silent", new LoopbackServer.Silence(), false, false, "-", RaterShowResult.IsNotEnabled, limit + 1),
            ("stalled", new LoopbackServer.Stall(System.Text.Encoding.UTF8.GetBytes(Good), 0.5), false, false, "-", RaterShowResult.IsNotEnabled, limit + 1),
            ("offline", LoopbackServer.Text(Good), true, false, "-", RaterShowResult.IsNotEnabled, 0),
            ("good", LoopbackServer.Text(Good), false, true, "True", RaterShowResult.ConditionsNotSatisfied, limit),
        ];
        // One rater serves all the cases, so Init must also forget the previous outcome: "silent"
        // expects no verdict, "-", right after "no link" left False. The "good" case has to stay
        // last, because the checks after the loop use its configuration.
        foreach (var (name, answer, offline, received, valid, decision, within) in cases)
        {
            // A path of its own lets each case count just its own requests.
            var path = "/" + name.Replace(' ', '-');
            parameters[AppRaterController.ConfigUrlKey] = server.Serve(path, answer);
            Network.Probe = offline ? () => NetworkReachability.NotReachable : () => NetworkReachability.ReachableViaLocalAreaNetwork;
            var started = Time.Now;
            rater.Init();
            // Offline there is no downloading state to see: the allowed time of 0 means that Init
            // has to settle at once.
            if (!offline) Assert.Equal(RaterShowResult.ConfigBeingDownloaded, rater.GetDebugResultForTrigger("show_apprater_1"));
            while (AppRaterController.ConfigReceived is null && Time.Now - started < limit + 5) Headless.Steps(1);
            // Back online before the decision is read, so that a missing connection cannot be the
            // reason for it.
            Network.Probe = () => NetworkReachability.ReachableViaLocalAreaNetwork;
            Assert.True(Time.Now - started <= within, $"{name}: {Time.Now - started:F1} s");
            Assert.Equal(received, AppRaterController.ConfigReceived);
            Assert.Contains("Config valid: " + valid + "\n", AppRaterController.GetDebugString());
            Assert.Equal(decision, rater.GetDebugResultForTrigger("show_apprater_1"));
            // One request each, even after an error or a refusal, shows that a failed download is
            // not tried again.
            Assert.Equal(offline ? 0 : 1, server.CountOf(path));
            // The helper object that ran the download must be gone once the result is in, or
            // repeated starts would pile them up.
            Assert.Empty(Scenes.FindAll<DownloadManager>());
        }

        // The served rules decide: five sessions, and the prompt opens once, for its own trigger only.
        Assert.Equal(RaterShowResult.InactiveTrigger, rater.GetDebugResultForTrigger("show_apprater_2"));
        // The session count is still 4, one short of the served target.
        Assert.False(rater.Show("show_apprater_1"));
        Zelvo.Rater.Example.SessionInfo.Session = 5;
        Assert.True(rater.Show("show_apprater_1"));
        Assert.True(panel.ActiveSelf);
        Assert.False(rater.Show("show_apprater_1"));

        // Once rated, a new start asks the server nothing.
        rater.HighAction();
        Assert.Equal(["https://store.test/farlane"], opened);
        // Counts the requests for all paths, since the address used by the next start is not what
        // is being tested.
        var asked = server.Requests.Count;
        rater.Init();
        // Gives a request time to reach the server; comparing at once could miss it.
        Headless.Steps(30);
        Assert.Equal(asked, server.Requests.Count);
        Assert.Equal(RaterShowResult.AlreadyShown, rater.GetDebugResultForTrigger("show_apprater_1"));
    });

    [Fact]
    public void A_rule_compares_the_games_value_with_its_target_and_a_target_of_another_type_never_holds() => Isolated.Run(static () =>
    {
        (ConditionOperator Op, string Target, bool[] At456)[] table =
        [
            (ConditionOperator.Equal, "5", [false, true, false]),
            (ConditionOperator.NotEqual, "5", [true, false, true]),
            (ConditionOperator.LessThan, "5", [true, false, false]),
            (ConditionOperator.LEqualThan, "5", [true, true, false]),
            (ConditionOperator.GreaterThan, "5", [false, false, true]),
            (ConditionOperator.GEqualThan, "5", [false, true, true]),
            (ConditionOperator.GEqualThan, "five", [false, false, false]),
            (ConditionOperator.GEqualThan, "true", [false, false, false]),
        ];
        // The three flags of a row belong to the game values 4, 5 and 6. For GEqualThan with
        // target 5 they are false, true, true.
        foreach (var (op, target, at456) in table)
        {
            // A one-element array serves as a shared cell: the condition reads it at each
            // evaluation, so the inner loop can change the value without registering again.
            var value = new int[1];
            // Loading a single rule makes it the last line of the debug text, which the EndsWith
            // below depends on.
            AppRaterController.LoadValues(new() { ["apprater_cond_x"] = target });
            AppRaterController.SetCondition("apprater_cond_x", () => value[0], op);
            var seen = new List<bool>();
            foreach (var v in new[] { 4, 5, 6 })
            {
                value[0] = v;
                seen.Add(AppRaterController.GetDebugString().EndsWith("= True\n", StringComparison.Ordinal));
            }
            Assert.True(at456.SequenceEqual(seen), $"{op} {target}: {string.Join(",", seen)}");
        }
    });

    [Fact]
    public void Putting_the_prompt_off_counts_to_the_limit_and_a_high_rating_reports_the_return_once() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        AppStateEventDispatcher.Create();
        var opened = new List<string>();
        App.UrlOpener = opened.Add;
        var reports = new List<string>();
        AppRaterController.SetConfig(Good, "remote");
        var rater = StandardRaterBase<GameAppRater>.Instance;
        rater.SetAnalyticsAction((category, action) => reports.Add(category + "|" + action));
        // The controller learns about too many skips through this callback; the counting itself
        // belongs to the rater.
        AppRaterController.SetRaterHasSkippedTooMuchTimes(rater.HasSkippedTooMuchTimes);

        rater.NoAction();
        rater.NoAction();
        // The 3 comes from the not-now entry of the configuration.
        Assert.EndsWith("\nSkips to disable: 2/3", rater.GetDebugString());
        rater.NoAction();
        // The third skip reaches the limit and stores -1 in place of 3, which marks the prompt as
        // switched off for good.
        Assert.Equal(-1, DistributedPrefs.GetInt(StandardRaterBase<GameAppRater>.SkippedTimesPrefsKey));
        Assert.Equal(RaterShowResult.SkippedTooManyTimes, rater.GetDebugResultForTrigger("show_apprater_1"));

        // Opens the store page now, while the report waits until the player comes back to the
        // game.
        rater.HighAction();
        Assert.Equal(["https://store.test/farlane"], opened);
        App.Report(Farlane.Engine.Input.InputEventKind.Minimised);
        App.Report(Farlane.Engine.Input.InputEventKind.Restored);
        Headless.Steps(1);
        // A second trip away and back must add no second "rater|high"; the expected list below has
        // it once.
        App.Report(Farlane.Engine.Input.InputEventKind.Minimised);
        App.Report(Farlane.Engine.Input.InputEventKind.Restored);
        Headless.Steps(1);
        Assert.Equal(["rater|later", "rater|later", "rater|later", "rater|high"], reports);
        Assert.Equal(1, DistributedPrefs.GetInt(StandardRaterBase<GameAppRater>.PrefsKey));

        // The changed link is not a web address, so the high rating opens nothing and the list
        // keeps its single entry.
        AppRaterController.SetConfig(Good.Replace("https://store.test/farlane", "file:///home/player"), "remote");
        rater.HighAction();
        Assert.Single(opened);
    });

    [Fact]
    public void The_analytics_hook_answers_the_saved_totals_and_the_offer_wall_pays_and_gives_back_the_players_mute() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        PlayerPrefsController.prefsContainer = new PrefsContainer { fromStartTime = 120, timeToComplete = 30 };
        var analytics = AnalyticsHelper.Instance;
        Assert.Same(analytics, AnalyticsHelper.Instance);
        // FromStart is asked twice to show that reading a total does not use it up.
        Assert.Equal([0, 120, 120, 30], new[] { analytics.GetSeconds(TimeType.Step), analytics.GetSeconds(TimeType.FromStart), analytics.GetSeconds(TimeType.FromStart), analytics.GetSeconds(TimeType.Complete) });

        // A player who had muted the game stays muted after the wall closes. The second round
        // starts unmuted: sound is off while the wall is open and returns afterwards. Testing one
        // round alone would miss a close that always mutes or always unmutes.
        Options.Mute = true;
        TapjoyManager.HandleViewDidOpen(0);
        TapjoyManager.HandleViewDidClose(0);
        Assert.True(Options.Mute);
        Options.Mute = false;
        TapjoyManager.HandleViewDidOpen(0);
        Assert.True(Options.Mute);
        TapjoyManager.HandleViewDidClose(0);
        Assert.False(Options.Mute);

        // The balance is compared with its starting value. Of the two rewards only the 40 is paid;
        // the negative amount takes nothing away.
        var diamonds = PlayerData.diamonds;
        TapjoyManager.HandleOnEarnedCurrency("gems", 40);
        TapjoyManager.HandleOnEarnedCurrency("gems", -5);
        Assert.Equal(diamonds + 40, PlayerData.diamonds);
        // Unescaped, the & in the title would begin a new parameter and the # would cut off the
        // rest of the query.
        Assert.Equal("?title=Big%20%26%20bold&description=a%23b&tag=farlane", PopupSocial.getURLParm("Big & bold", "a#b"));
    });

    [Fact]
    public void The_policy_window_shows_the_served_text_online_its_own_copy_otherwise_and_never_waits_past_its_limit() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        using var server = new LoopbackServer();
        const string served = "Served first.\r\n\r\nServed second.\r\n\r\nServed third.";
        // The first paragraph of the shipped text is enough to tell the built-in copy from the
        // served one.
        var builtIn = Resources.Load<TextAsset>(PrivacyPolicy.BuiltInText)!.Text.Split(PrivacyPolicy.ParagraphBreak)[0];
        var body = System.Text.Encoding.UTF8.GetBytes(served);
        var parameters = Zelvo.ProjectPluginParameters.ParameterManager.Instance.currentConfig!.parameters;
        parameters[PrivacyPolicy.HostKey] = "127.0.0.1:" + server.Port;
        // A quick answer has to beat the time limit on the stepped clock; one that never comes ends at the limit.
        var limit = PrivacyPolicy.RequestTimeoutSeconds;
        (string Case, LoopbackServer.Answer Answer, string First, string? Error, double Within)[] cases =
        [
            ("online", LoopbackServer.Text(served), "Served first.", null, limit),
            ("offline", LoopbackServer.Error(503), builtIn, "No internet connection.", limit),
            ("broken download", new LoopbackServer.InTurn(LoopbackServer.Text(served), LoopbackServer.Error(500)), builtIn, "Unexpected error occurred.", limit),
            ("silent server", new LoopbackServer.Silence(), builtIn, "No internet connection.", limit + 1),
            ("stalled download", new LoopbackServer.InTurn(LoopbackServer.Text(served), new LoopbackServer.Stall(body, 0.5)), builtIn, "Unexpected error occurred.", 2 * limit + 1),
        ];
        // The window asks the same path twice: a first request finds out whether the policy can be
        // reached, and a second downloads it. InTurn answers them differently. If the first fails,
        // the window reports no connection after one request; if the second fails, it reports an
        // unexpected error after two. Either way the built-in text appears. A stalled download may
        // use up a limit of its own, hence the doubled allowance.
        foreach (var (name, answer, first, error, within) in cases)
        {
            // An accepted policy makes Open return null, so the mark left by the previous case has
            // to go first.
            DistributedPrefs.Local.SetInt(PrivacyPolicy.Marker, 0);
            Assert.Equal(server.Serve(PrivacyPolicy.Path, answer), PrivacyPolicy.url);
            // All the cases share one path, so the requests of a case are the difference from this
            // count.
            var asked = server.CountOf(PrivacyPolicy.Path);
            var window = PrivacyPolicy.Open()!;
            var started = Time.Now;
            var (barSeen, share) = (false, 0f);
            // The cap lies above the longest allowance, so a window that never shows its text ends
            // in a failed check and not in an endless loop.
            while (!window.TextShown && Time.Now - started < 2 * limit + 5)
            {
                Headless.Steps(1);
                if (!window.progressBar!.SceneObject.ActiveInHierarchy) continue;
                barSeen = true;
                // The bar is hidden again once the text is there, so its fill has to be read while
                // waiting. The right anchor of its first child is the share downloaded, and the
                // largest value seen is kept.
                share = Math.Max(share, window.progressBar.Transform.GetChild(0).SceneObject.Require<Farlane.Engine.Ui.RectTransform>().AnchorMax.X);
            }
            // A quick download may be done before a step shows its bar; a stalled one shows how far it got.
            if (error == "No internet connection.") Assert.False(barSeen, name);
            // The stalled answer sends half of the text and then stops, so the bar must have come
            // to one half.
            if (name == "stalled download") Assert.Equal(0.5f, share, 0.01f);
            Assert.True(window.TextShown, name);
            Assert.True(Time.Now - started <= within, $"{name}: {Time.Now - started:F1} s");
            Assert.Equal(first, window.paragraphsObjs[0].SceneObject.Require<Farlane.Engine.Ui.Text>().Content);
            Assert.Equal(error is not null, window.errorTextObject!.SceneObject.ActiveSelf);
            if (error is not null) Assert.Equal(error, window.errorTextObject.Content);
            Assert.False(window.progressBar!.SceneObject.ActiveSelf, name);
            Assert.False(window.initialTextObject!.SceneObject.ActiveSelf, name);
            Assert.Equal(error == "No internet connection." ? 1 : 2, server.CountOf(PrivacyPolicy.Path) - asked);
            window.Close();
            // Showing the built-in copy counts too: closing stores the mark even in the cases that
            // ended with an error.
            Assert.Equal(1, DistributedPrefs.Local.GetInt(PrivacyPolicy.Marker, 0));
        }

        // A named host gets an https address.
        parameters[PrivacyPolicy.HostKey] = "policy.farlane.test";
        Assert.Equal("https://policy.farlane.test" + PrivacyPolicy.Path, PrivacyPolicy.url);
        parameters[PrivacyPolicy.HostKey] = "127.0.0.1:" + server.Port;

        // Closed while the policy is still on its way, the window asks again next time.
        DistributedPrefs.Local.SetInt(PrivacyPolicy.Marker, 0);
        server.Serve(PrivacyPolicy.Path, new LoopbackServer.Silence());
        var early = PrivacyPolicy.Open()!;
        // These steps must end before the time limit, because at the limit the built-in text
        // appears and closing would then count as acceptance.
        Headless.Steps(60);
        early.Close();
        // The window is checked one step after closing, when its removal has been carried out.
        Headless.Steps(1);
        Assert.False(early.IsAlive);
        Assert.Equal(0, DistributedPrefs.Local.GetInt(PrivacyPolicy.Marker, 0));
        Assert.NotNull(PrivacyPolicy.Open());
    });

    [Fact]
    public void The_policy_counts_as_accepted_only_once_its_text_was_shown() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        var closed = 0;
        PrivacyPolicy.onClosed += _ => closed++;
        var parameters = Zelvo.ProjectPluginParameters.ParameterManager.Instance.currentConfig!.parameters;
        parameters[PrivacyPolicy.HostKey] = "127.0.0.1:1";
        // Closed after a single step, while its request is still open, so no text has been shown
        // and the mark must stay 0.
        var early = PrivacyPolicy.Open()!;
        Headless.Steps(1);
        early.Close();
        Assert.Equal(0, DistributedPrefs.Local.GetInt(PrivacyPolicy.Marker, 0));
        parameters[PrivacyPolicy.HostKey] = "";

        var window = PrivacyPolicy.Open()!;
        Headless.Steps(2);
        Assert.Equal(6, window.paragraphsObjs.Count);
        // The window keeps six paragraph objects and switches off the two that its text does not
        // fill.
        Assert.Equal([true, true, true, true, false, false], window.paragraphsObjs.Select(static p => p.SceneObject.ActiveSelf));
        // Escape has to work like Close, storing the mark as well as removing the window.
        Farlane.Engine.Input.Controls.Queue(new Farlane.Engine.Input.InputEvent(Farlane.Engine.Input.InputEventKind.KeyDown, Farlane.Engine.Input.Key.Escape));
        Headless.Steps(2);
        Assert.False(window.IsAlive);
        Assert.Equal(1, DistributedPrefs.Local.GetInt(PrivacyPolicy.Marker, 0));
        Assert.Null(PrivacyPolicy.Open());
        // The event counts both closings, so it also fires for the window that was left before its
        // text appeared.
        Assert.Equal(2, closed);
    });
}
