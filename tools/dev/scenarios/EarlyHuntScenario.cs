using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Dev;

/// <summary>
/// A new player's mission window shows while the first map still loads behind the cover; a click on Hunt then must
/// neither start play on a half-built map nor leave the map's set-up reporting to a loader that is gone.
/// </summary>
static class EarlyHuntScenario
{
    const float StartUpSeconds = 30f;
    const float MapSeconds = 60f;

    [Registers]
    static void Register() => Scenarios.Register(new Scenario("hunt-early", "clicks the greyed Hunt before the first map is set up; the window waits, and Hunt takes a click once it is")
        .Prepare("start the game as a new player", static () => Scenes.LoadAsync(BootScene.Name))
        .WaitUntil("Hunt shows greyed over a map still being set up", static () => HuntButton(pressable: false) is not null
            && MissionInitializer.instance is not { Ready: true }, StartUpSeconds, Describe)
        .Prepare("click Hunt", static () => PlayerInput.Click(HuntButton(pressable: false)!.Value.Centre))
        .Wait(0.1f)
        .Expect("play has not started", static () => GameStatusHolder.gameStatus != GameStatus.Ingame && BaseLoader.instance is MapLoader, Describe)
        .WaitUntil("the map is set up under the cover", static () => MissionInitializer.instance is { Ready: true }, MapSeconds, Describe)
        .Wait(2f)
        .Expect("the mission window still waits for the player, and Hunt now takes clicks", static () => GameStatusHolder.gameStatus != GameStatus.Ingame
            && BaseLoader.instance is MapLoader { HuntCanStart: true } && HuntButton(pressable: true) is not null, Describe));

    /// <summary>
    /// The loading screen's own Hunt button, greyed or taking clicks as asked; the tutorial's hint beside it bears the
    /// same name.
    /// </summary>
    static VisibleElement? HuntButton(bool pressable)
    {
        foreach (var element in VisibleElements.All())
            if (element.Component is UIButton button && element.Label == LoaderScreens.HuntButtonName && MonkeyChecks.Pressable(button) == pressable) return element;
        return null;
    }

    static string Describe() =>
        $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, set up {MissionInitializer.instance?.Ready}, "
        + $"loader {BaseLoader.instance?.GetType().Name ?? "none"}, control {GameController.inGameControlActive}";
}
