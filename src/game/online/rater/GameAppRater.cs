using Farlane.Engine.Scene;
using Zelvo.Rater.Standard;

namespace Farlane.Online;

/// <summary>
/// The game's rater. Its set-up is empty: no counters, window callback or launch action are handed to the
/// controller, so the prompt keeps its empty trigger and never opens.
/// </summary>
public sealed class GameAppRater : StandardRaterBase<GameAppRater>
{
    public static readonly IReadOnlyList<string> triggers = ["show_apprater_1", "show_apprater_2", "show_apprater_3"];

    /// <summary>Raised when the rating panel closes; the panel is never opened, so nothing raises it.</summary>
    public static Action? OnCloseApprater;

    public override void Init() { }

    public bool CanShowRaterWindow() => this.IsAlive;
    public void ShowRaterWindow() { }
    public void ReportToAnalytics(string category, string action) { }
}
