using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// What a player does in the armory, as moves that a scenario yields: nested moves run in line through
/// <see cref="Flatten"/>, one logic step for each thing they wait for.
/// </summary>
static class ArmoryMoves
{
    const int Sniper = (int)WeaponType.SniperRifle;

    public static WeaponUpgradesPane Armory => WeaponUpgradesPane.instance!;

    public static IEnumerator<object?> Flatten(IEnumerator<object?> moves)
    {
        var stack = new Stack<IEnumerator<object?>>();
        stack.Push(moves);
        while (stack.Count > 0)
        {
            if (!stack.Peek().MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (stack.Peek().Current is IEnumerator<object?> nested) stack.Push(nested);
            else yield return null;
        }
    }

    /// <summary>The main pane's armory button, and the armory's pane coming in over it.</summary>
    public static IEnumerator<object?> OpenArmory()
    {
        yield return ClickOn(MainPaneScreen.ArmoryName);
        for (var i = 0; i < 120 && !ArmoryShots.ArmoryShown(); i++) yield return null;
        if (!ArmoryShots.ArmoryShown()) throw new ScenarioCheckException("the main pane's armory button did not open the armory");
        yield return Settle();
    }

    /// <summary>What the stat bars show for the equipped rifle is what the weapon of the next hunt is given.</summary>
    public static void ExpectShownStatsAreHunted()
    {
        if (Armory.CurrentGunData?.gunID != PlayerData.GetEquipedWeapon(Sniper)) throw new ScenarioCheckException("the armory does not show the equipped rifle");
        var shown = Armory.weaponStatsWindow!.CurrentStats;
        var hunted = PlayerData.equippedGun!.gunStats;
        if (shown.ToString() != hunted.ToString()) throw new ScenarioCheckException($"the armory shows {shown} but the hunt gets {hunted}");
    }

    /// <summary>Half a second for the panels and the camera to settle after a change.</summary>
    public static IEnumerator<object?> Settle()
    {
        for (var i = 0; i < 30; i++) yield return null;
    }

    public static IEnumerator<object?> ClickOn(string label)
    {
        VisibleElement? found = null;
        for (var i = 0; i < 600 && (found = VisibleElements.Find(label)) is null; i++) yield return null;
        if (found is null) throw new ScenarioCheckException($"nothing labelled \"{label}\" showed");
        yield return ClickAt(found.Value.Centre);
    }

    /// <summary>A click in the middle of a button that is on screen, and the moment after it.</summary>
    public static IEnumerator<object?> ClickButton(UIButton? button, string what)
    {
        if (button is null || !button.IsVisible) throw new ScenarioCheckException($"{what} is not on screen");
        yield return ClickAt(Centre(button.ScreenRect));
        yield return Settle();
    }

    public static IEnumerator<object?> ClickConfirm()
    {
        yield return ClickAt(ConfirmPoint());
        yield return Settle();
    }

    /// <summary>Two clicks on the confirmation's main button, a step apart, as an impatient player gives them.</summary>
    public static IEnumerator<object?> DoubleClickConfirm()
    {
        var at = ConfirmPoint();
        yield return ClickAt(at);
        yield return ClickAt(at);
        yield return Settle();
    }

    static Vector2 ConfirmPoint()
    {
        var popup = PopupManager.Instance.GetTopPopup() ?? throw new ScenarioCheckException("no confirmation opened");
        var row = popup.buttonListParent ?? throw new ScenarioCheckException("the confirmation has no buttons");
        return Centre(row.Children[^1].SceneObject.Require<Zelvo.GenericPopups.PopupButton>().ScreenRect);
    }

    static Vector2 Centre(Farlane.Engine.Ui.Rect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);

    public static IEnumerator<object?> ClickAt(Vector2 at)
    {
        PlayerInput.MoveTo(at);
        PlayerInput.ButtonDown(MouseButton.Left, at);
        yield return null;
        PlayerInput.ButtonUp(MouseButton.Left, at);
        yield return null;
        yield return null;
    }
}
