/*
 * Builds the HUD from its root template for tests that need it live, and can turn its buttons into
 * counters. Make wires the cameras, runs the Init calls from the camera holder inward to the HUD,
 * then fills the static weapon and player slots and switches control on. Because those are
 * statics, each call replaces what the last one set.
 */
using Farlane.Content.Hud;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Tests.Game.Hud;

/// <summary>The shipped HUD with a rifle, the player's eye and the play flow's control switched on.</summary>
static class HudFixture
{
    public static (GameGUI Hud, Weapon Rifle, Camera Eye) Make()
    {
        var eye = new SceneObject("player camera").Add(new Camera { FieldOfView = 60f });
        var root = Templates.Instantiate(HudTemplates.Root);
        var hudCamera = root.Transform.Find("HUD camera")!.SceneObject.Require<Camera>();
        eye.SceneObject.Add(new CameraHolder { fpsCloseDistanceCamera = eye, guiCamera = hudCamera, gunViewCamera = eye }).Init();
        root.Require<GUIController>().Init();
        var hud = root.GetComponentInChildren<GameGUI>()!;
        hud.Init();
        Weapon.instance = new SceneObject("rifle").Add(new Weapon());
        PlayerMoveController.instance = new SceneObject("player").Add(new PlayerMoveController());
        GameController.inGameControlActive = true;
        return (hud, Weapon.instance, eye);
    }

    /// <summary>Counts the presses that reach each control's receiver.</summary>
    public static int[] CountPresses(GameGUI hud)
    {
        var presses = new int[hud.elements.Length];
        for (var i = 0; i < presses.Length; i++)
        {
            // Each lambda needs its own copy of the index: capturing i would leave every button
            // writing to presses[presses.Length], past the end.
            var slot = i;
            if (hud.elements[i] is GUIElementBtn { button: GameGUIButton button }) button.actionToRun = () => presses[slot]++;
        }
        return presses;
    }
}
