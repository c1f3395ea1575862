using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Zelvo.Rater.Controller;

namespace Zelvo.Rater.Standard;

/// <summary>
/// The window side of the rating prompt: remembers whether the player rated and how often the prompt was put off,
/// wires the controller with the four standard rules and the window's callbacks, and turns the window's answers
/// into stored state, analytics reports and, for a high rating, a visit to the review page.
/// </summary>
public abstract class StandardRaterBase<T> : Component where T : StandardRaterBase<T>, new()
{
    public const string ObjectName = "StandardRater";
    public const string PrefsKey = "Rater";
    public const string SkippedTimesPrefsKey = "RaterSkips";
    public const int DisabledBySkipsValue = -1;

    static T? instance;

    protected bool rated;
    protected int skips;
    protected bool ratedHighAndMinimized;
    Action<string, string>? analyticsAction;

    public static T Instance => instance.IsAlive ? instance! : CreateNew();

    static T CreateNew()
    {
        var obj = new SceneObject(ObjectName);
        obj.KeepAcrossScenes();
        instance = obj.AddComponent<T>();
        return instance;
    }

    public static string GetTag() => "[StandardRater] ";

    public int MaxSkips => AppRaterController.maxSkipsToDisable;
    public string? ReviewUrl => AppRaterController.ReviewUrl;

    public abstract void Init();

    protected void Init(Func<int> sessionGetter, Func<int> gameCounterGetter, Func<int> gameBalanceGetter, Func<int> wonInARowGetter,
        Func<bool> canLaunchWindowFunc, Action launchWindowAction)
    {
        Load();
        AppRaterController.SetRaterHasRatedFunc(HasRatedAlready);
        AppRaterController.SetRaterHasSkippedTooMuchTimes(HasSkippedTooMuchTimes);
        AppRaterController.Init();
        AppRaterController.SetCondition(AppRaterController.SessionsKey, sessionGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition(AppRaterController.GameCounterKey, gameCounterGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition(AppRaterController.GameBalanceKey, gameBalanceGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetCondition(AppRaterController.WinsInRowKey, wonInARowGetter, ConditionOperator.GEqualThan);
        AppRaterController.SetRaterWindowReadinessGetter(canLaunchWindowFunc);
        AppRaterController.SetRaterLaunchAction(launchWindowAction);
    }

    public void SetAnalyticsAction(Action<string, string>? action) => analyticsAction = action;
    public void SetParent(SceneObject? parent) => SceneObject.Transform.SetParent(parent?.Transform);
    public bool CanShow(string trigger) => AppRaterController.CanShowRaterForTrigger(trigger) == RaterShowResult.Ok;
    public bool Show(string trigger) => AppRaterController.ShowAppRater(trigger);

    /// <summary>The player puts the prompt off; past the configured limit it never opens again.</summary>
    public void NoAction()
    {
        ReportToAnalytics(RaterResult.Later);
        if (MaxSkips <= 0 || skips == DisabledBySkipsValue) return;
        skips++;
        if (skips >= MaxSkips) skips = DisabledBySkipsValue;
        Save();
    }

    public void LowAction()
    {
        rated = true;
        ReportToAnalytics(RaterResult.Low);
        Save();
    }

    public void HighAction()
    {
        rated = true;
        ReportToAnalytics(RaterResult.High);
        ratedHighAndMinimized = true;
        OpenReviewURL();
        Save();
    }

    public bool HasRatedAlready() => rated;
    public bool HasSkippedTooMuchTimes() => skips == DisabledBySkipsValue;

    /// <summary>The review page, when it is a web address; the address may have come from a download.</summary>
    public void OpenReviewURL() => Farlane.Engine.App.OpenUrl(ReviewUrl ?? "");

    public void ReportToAnalytics(RaterResult result)
    {
        if (analyticsAction is null || AppRaterController.GetAnalyticsEventFor(result) is not { } e) return;
        analyticsAction(e.category, e.action);
    }

    public void Save()
    {
        DistributedPrefs.SetInt(PrefsKey, rated ? 1 : 0);
        DistributedPrefs.SetInt(SkippedTimesPrefsKey, skips);
        DistributedPrefs.Save();
    }

    public void Load()
    {
        rated = DistributedPrefs.GetInt(PrefsKey, 0) == 1;
        skips = DistributedPrefs.GetInt(SkippedTimesPrefsKey, 0);
    }

    public void SetConfigUrlOverride(string address) => AppRaterController.SetConfigUrlOverride(address);
    public RaterShowResult GetDebugResultForTrigger(string trigger) => AppRaterController.CanShowRaterForTrigger(trigger);

    public string GetDebugString()
    {
        var state = skips == DisabledBySkipsValue ? "Disabled (" + MaxSkips + ")" : MaxSkips < 1 ? "Not used" : skips + "/" + MaxSkips;
        return AppRaterController.GetDebugString() + "\nSkips to disable: " + state;
    }

    protected override void OnEnabled() => AppStateEventDispatcher.WillResume += Resumed;
    protected override void OnDisabled() => AppStateEventDispatcher.WillResume -= Resumed;

    /// <summary>Back from the review page after a high rating: reported once.</summary>
    void Resumed()
    {
        if (ratedHighAndMinimized) ReportToAnalytics(RaterResult.CameBackAfterHigh);
        ratedHighAndMinimized = false;
    }
}
