using Farlane.Engine.Scene;
using Farlane.Engine.Ui.Immediate;
using Farlane.Profile;
using Zelvo.Rater.Standard;

namespace Zelvo.Rater.Example;

/// <summary>The rater demo's own counters, raised by hand from its screen.</summary>
public static class SessionInfo
{
    public static int Session, GameCounter, GameBalance, WonInARow;
}

/// <summary>The rater demo's rater: the four standard rules over the demo's counters, and the demo's rating panel.</summary>
public sealed class StandardRater : StandardRaterBase<StandardRater>
{
    public override void Init()
    {
        Init(static () => SessionInfo.Session, static () => SessionInfo.GameCounter, static () => SessionInfo.GameBalance, static () => SessionInfo.WonInARow,
            CanShowRaterWindow, ShowRaterWindow);
        SetAnalyticsAction(ReportToAnalytics);
    }

    public static bool CanShowRaterWindow() => RaterExample.instance.IsAlive && RaterExample.instance!.raterWindow.IsAlive;

    public static void ShowRaterWindow()
    {
        if (CanShowRaterWindow()) RaterExample.instance!.raterWindow!.SetActive(true);
    }

    static void ReportToAnalytics(string category, string action) { }
}

/// <summary>
/// The rater demo's screen: counters to raise, each trigger to try with its answer, and the rater's state. Its reset
/// clears the counters and the rater's own stored flags only; the rest of the store (the player's profile, the
/// backend account's id) is none of the demo's business.
/// </summary>
public sealed class RaterExample : GuiBehaviour
{
    public const string ResetButton = "Reset";
    public const string AddSessionButton = "Add";
    public const string WinButton = "Add game win";
    public const string LoseButton = "Add game lose";
    public const string TriggerPrefix = "rater trigger: ";

    /// <summary>What the demo's rater keeps in the store: the rated flag and the skip count.</summary>
    public static readonly IReadOnlyList<string> OwnedKeys = [StandardRater.PrefsKey, StandardRater.SkippedTimesPrefsKey];

    public static RaterExample? instance;

    public readonly List<string> triggers = ["show_apprater_1", "show_apprater_2"];

    /// <summary>The demo's rating panel, shown when the rater opens.</summary>
    public SceneObject? raterWindow;

    protected override void OnStart()
    {
        instance = this;
        StandardRaterBase<StandardRater>.Instance.Init();
    }

    public static void ResetDemo()
    {
        SessionInfo.Session = SessionInfo.GameCounter = SessionInfo.GameBalance = SessionInfo.WonInARow = 0;
        foreach (var key in OwnedKeys) DistributedPrefs.DeleteKey(key);
        DistributedPrefs.Save();
    }

    protected override void OnGui()
    {
        var rater = StandardRaterBase<StandardRater>.Instance;
        GuiLayout.BeginArea(new GuiRect(20, 20, 900, 1040));
        GuiLayout.BeginVertical();
        if (GuiLayout.Button(ResetButton)) ResetDemo();
        GuiLayout.BeginHorizontal();
        GuiLayout.Box("session: " + SessionInfo.Session);
        if (GuiLayout.Button(AddSessionButton)) SessionInfo.Session++;
        GuiLayout.EndHorizontal();
        GuiLayout.BeginHorizontal();
        GuiLayout.Box("gameCounter: " + SessionInfo.GameCounter);
        if (GuiLayout.Button(WinButton))
        {
            SessionInfo.GameCounter++;
            SessionInfo.GameBalance++;
            SessionInfo.WonInARow++;
        }
        if (GuiLayout.Button(LoseButton))
        {
            SessionInfo.GameCounter++;
            SessionInfo.GameBalance--;
            SessionInfo.WonInARow = 0;
        }
        GuiLayout.EndHorizontal();
        GuiLayout.Box("gameBalance: " + SessionInfo.GameBalance);
        GuiLayout.Box("wonInARow: " + SessionInfo.WonInARow);
        GuiLayout.Space(30);
        foreach (var trigger in triggers)
        {
            if (GuiLayout.Button(TriggerPrefix + trigger)) rater.Show(trigger);
            GuiLayout.Box("trigger " + trigger + ": " + rater.GetDebugResultForTrigger(trigger));
        }
        GuiLayout.Space(30);
        GuiLayout.Box(rater.GetDebugString());
        GuiLayout.EndVertical();
        GuiLayout.EndArea();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this) instance = null;
    }
}

/// <summary>The demo's rating panel: a box that stands while its object is active.</summary>
public sealed class RaterExamplePanel : GuiBehaviour
{
    public const string Title = "Rating panel";

    protected override void OnGui() => Gui.Box(new GuiRect(1000, 400, 500, 200), Title);
}
