/*
 * Clicks through from the menu to the extermination pin, waits for the error popup and leaves it
 * by its own button. The second step stores the player's four balances in a static field, and a
 * late check compares them with a fresh reading, so the steps depend on their order. The steps
 * into the menu and the pane queries come from MenuScenarios through the static import.
 */
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;
using static Farlane.Dev.Menu.MenuScenarios;

namespace Farlane.Dev;

/// <summary>
/// Normal play has no backend: the extermination pin opens its pane, whose board cannot log in. The connection error
/// shows once, its continue leads back to the map, and nothing of the player's is spent.
/// </summary>
static class ExterminationOfflineScenario
{
    /// <summary>Far enough into the harbour's story for the season's pin to show.</summary>
    public const int StoryDone = 5;

    static (int Gold, int Diamonds, int Energy, int Extermination) before;

    [Registers]
    static void Register() =>
        Scenarios.Register(Enter(new Scenario("extermination-offline", "without a backend the extermination pane shows its connection error once, goes back to the map and spends nothing"))
            .Prepare("a player some way into the harbour, with a full bar of extermination energy", static () =>
            {
                PlayerData.GetTierProgress(1).tierStoryMissionNo = StoryDone;
                // Starts from a full bar, so that any energy taken by opening the pane would show
                // as a difference.
                PlayerData.exterminationEnergy = Global.maximumExterminationEnergy;
                // Taken after the energy is set; earlier, the scenario's own change would count as
                // spending.
                before = Owned();
            })
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the map shows", static () => Top() == PaneType.Stage && InputFree(), 5f, Describe)
            .Click("pin_extermination")
            .WaitUntil("the board's login fails into the connection error", static () => ErrorShown(), 5f, Seen)
            .Wait(1f)
            .Expect("the error shows once", static () => PopupManager.Instance.Count == 1 && ErrorShown(), Seen)
            .Snap("error")
            .Click("Continue")
            .WaitUntil("its continue leads back to the map", static () => Top() == PaneType.Stage && InputFree() && PopupManager.Instance.Count == 0, 5f, Seen)
            .Wait(1f)
            .Expect("no second error follows", static () => PopupManager.Instance.Count == 0, Seen)
            .Expect("nothing was spent", static () => Owned() == before, Seen)
            .Expect("the top bar shows the normal energy again", static () => TopBar.instance?.energyStatus?.currentEnergy == EnergyType.Normal, Seen));

    /// <summary>
    /// Tuples compare element by element, so a change in any one of the four balances fails the
    /// check.
    /// </summary>
    static (int, int, int, int) Owned() => (PlayerData.gold, PlayerData.diamonds, PlayerData.energy, PlayerData.exterminationEnergy);

    /// <summary>
    /// Recognises the popup by its header text in the current string table, ignoring case. With no
    /// popup, or one without a header, the result is false.
    /// </summary>
    static bool ErrorShown() => PopupManager.Instance.GetTopPopup()?.headerDisplay?.GetText() is { } header
        && header.Equals(StringManager.Get(ExterminationLeaderboardWindow.ConnectionErrorHeader), StringComparison.OrdinalIgnoreCase);

    static string Seen() => $"{Describe()}, top popup \"{PopupManager.Instance.GetTopPopup()?.headerDisplay?.GetText()}\", owned {Owned()} (before {before})";
}
