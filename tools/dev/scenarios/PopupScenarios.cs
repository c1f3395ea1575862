/*
 * Stacks an error dialog over a reward dialog and checks that each input reaches the right one.
 * Clicking Continue must remove only the error, clicking Collect must run the reward's action and
 * close it, and Esc must close a second reward with the count unchanged. The steps run in the
 * order they are chained, and each relies on the stack the previous one left.
 */
using Farlane.Core;
using Farlane.Engine.Input;

namespace Farlane.Dev;

/// <summary>A player meets two dialogs at once and deals with them by mouse and by Esc.</summary>
static class PopupScenarios
{
    /// <summary>
    /// Raised only by the action put on the first reward, and not set back here, so the last wait
    /// still expects 1.
    /// </summary>
    static int collected;

    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("popups", "opens a reward and an error over it, answers the error, collects with the mouse and closes with Esc")
            .Prepare("stage the dialogs", static () =>
            {
                EscapeButtonHandler.Init();
                PopupShots.Stage();
                // The action at index 1 is replaced before the dialog is used, so the click on
                // Collect shows up as a count.
                PopupShots.Reward().buttonParams[1].action = static () => collected++;
            })
            .Wait(0.3f)
            .Expect("the reward shows", static () => PopupManager.Instance.GetTopPopup()?.headerDisplay?.GetText() == "Daily reward")
            .Prepare("an error comes over it", static () => PopupFactory.ErrorPopup("popup_error_header", "popup_error_connection", null))
            .Wait(0.3f)
            .Expect("both are open and the reward still shows under the error", static () =>
                PopupManager.Instance.Count == 2 && PopupManager.Instance.Stack[0].SceneObject.ActiveSelf, Describe)
            .Click("Continue")
            .WaitUntil("the error has gone", static () => PopupManager.Instance.Count == 1, 2f, Describe)
            .Click("Collect")
            .WaitUntil("the reward has been collected and closed", static () => collected == 1 && PopupManager.Instance.Count == 0, 2f, Describe)
            .Prepare("the reward comes again", static () => PopupShots.Reward())
            .Wait(0.3f)
            .Press(Key.Escape)
            .WaitUntil("Esc closes it without collecting", static () => PopupManager.Instance.Count == 0 && collected == 1, 2f, Describe));

    /// <summary>
    /// Lists the open dialogs and the count, the two values the waits test.
    /// </summary>
    static string Describe() => $"{PopupManager.Instance.Count} open: {PopupManager.Instance.PrintDebugInfo()}, collected {collected}";
}
