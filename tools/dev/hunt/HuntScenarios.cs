/*
 * Plays real input into a hunt that ScopeView.Hunt sets up and compares the player's heading and
 * position with values noted just before each input. The notes live in static fields that Prepare
 * steps write and later Expect steps read, so each note must stay ahead of the Look or Hold it
 * belongs to.
 */
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Engine.Input;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev.Hunt;

/// <summary>The player's hands in a hunt: the captured mouse aims by whole angles, and A and D step within the spot.</summary>
static class HuntScenarios
{
    static float yawBefore, expectedTurn;
    /// <summary>
    /// World position noted before D is held; the check projects the movement since then on the
    /// player's right axis, so drift forward or up does not count as a step.
    /// </summary>
    static Vector3 standingAt;

    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("hunt-aim", "turns the view with the captured mouse and steps right with D, through the HUD's move button, at the harbour's first spot")
            .Prepare("stand at the harbour's first spot", () => ScopeView.Hunt(MapScenes.All[0], 0))
            .WaitUntil("the player has control", () => GameController.inGameControlActive && FPSController.instance is not null, timeoutSeconds: 10)
            .Wait(0.1f)
            .Expect("the mouse is captured", () => Controls.CaptureMouse)
            .Prepare("note the heading", () =>
            {
                var look = FPSController.instance!;
                // The check uses the difference from this heading, so the scenario does not depend
                // on where the spot faces.
                yawBefore = look.rotY;
                // The 200 must equal the horizontal movement given to Look below. If the three
                // factors came to 0.1, the view would have to turn by 20, give or take 0.01.
                expectedTurn = 200f * look.sensitivityX * look.MouseFieldOfView() * look.mouseAimScale;
            })
            .Look(new Vector2(200f, 0f))
            .Wait(0.05f)
            .Expect("the view turned right by the mouse's whole angle", () => MathF.Abs(FPSController.instance!.rotY - yawBefore - expectedTurn) < 0.01f,
                seen: () => $"turned {FPSController.instance!.rotY - yawBefore:F3}, expected {expectedTurn:F3}")
            .Prepare("note where the player stands", () => standingAt = PlayerMoveController.instance!.Transform.Position)
            .Hold(Key.D, 0.5f)
            .Wait(0.1f)
            .Expect("the player stepped right and stopped", () =>
                !PlayerMoveController.instance!.IsMoving()
                && Vector3.Dot(PlayerMoveController.instance.Transform.Position - standingAt, PlayerMoveController.instance.Transform.Right) > 0.5f,
                seen: () => $"moved {PlayerMoveController.instance!.Transform.Position - standingAt}"));
}
