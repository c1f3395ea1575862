using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Ui.Immediate;
using Farlane.Missions;
using Zelvo.PlayFabPhotonPlugin;

namespace Farlane.Devtools;

/// <summary>
/// The extermination pane's debug field: a score typed in is sent to the weekly board, and what the board answered
/// is shown under it, a failure with its kind and message.
/// </summary>
public sealed class ExterminationDebugMenu : PaneDebug
{
    public const string SendButton = "Send score";
    public const string Sent = "Score sent";

    public string scoreText = "";

    /// <summary>What the last submission came back with; empty before any.</summary>
    public string result = "";

    protected override PaneType Pane => PaneType.ExterminationStage;

    protected override void Buttons()
    {
        scoreText = GuiLayout.TextField(scoreText);
        if (GuiLayout.Button(SendButton, Look)) DebugSend();
        if (result.Length > 0) GuiLayout.Box(result, Look);
    }

    /// <summary>Sends the typed score; a text that is no whole number sends nothing.</summary>
    public void DebugSend()
    {
        if (!int.TryParse(scoreText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score)) return;
        result = "Sending " + score.ToString(CultureInfo.InvariantCulture);
        ExterminationLeaderboard.SubmitScore(score, SubmitPrizeLeaderboardScoreSuccess, SubmitPrizeLeaderboardScoreFail);
    }

    public void SubmitPrizeLeaderboardScoreSuccess() => result = Sent;

    public void SubmitPrizeLeaderboardScoreFail(ErrorType errorType, string message) => result = $"Score failed: {errorType} {message}";
}
