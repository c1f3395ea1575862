using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>The HUD controls by number (see <see cref="HudSlot"/>): enabling asks each control's rule, disabling forces it.</summary>
public sealed partial class GameGUI
{
    /// <summary>The opacity of a control that is switched off but still shown.</summary>
    public const float DimmedAlpha = 0.5f;

    static GUIElement[] Elements => instance!.elements;

    public static bool GetElementState(int n) => Elements[n].IsEnabled();

    public static void EnableGUIElement(int n) => Elements[n].TryUpdateElement(true, 1f);

    public static void EnableGUIElements(params ReadOnlySpan<int> exceptions)
    {
        var all = Elements;
        for (var i = 0; i < all.Length; i++)
            if (!exceptions.Contains(i)) all[i].TryUpdateElement(true, 1f);
    }

    /// <summary>Every control back, but the move button towards an end of the spot that the player stands at.</summary>
    public static void EnableAllGUIElements()
    {
        foreach (var element in Elements) element.TryUpdateElement(true, 1f);
        var player = Farlane.Weapons.PlayerMoveController.instance;
        if (player.IsAlive) player!.BlockMoveButton();
    }

    public static void DisableGUIElement(int n, float alpha) => Elements[n].UpdateElement(false, alpha);

    public static void DisableGUIElements(params ReadOnlySpan<int> exceptions)
    {
        var all = Elements;
        for (var i = 0; i < all.Length; i++)
            if (!exceptions.Contains(i)) DisableGUIElement(i, DimmedAlpha);
    }

    /// <summary>The play flow gives the whole HUD back.</summary>
    public static void EnableGameGUIButtons()
    {
        foreach (var element in Elements)
        {
            element.Show();
            element.EnableTutorial();
            element.UpdateElement(true, 1f);
        }
    }

    /// <summary>Every control gone and frozen; the tutorial mission then shows the few it teaches.</summary>
    public static void SetAllButtonsHidden()
    {
        foreach (var element in Elements)
        {
            element.UpdateElement(false, 0f);
            element.Hide();
            element.DisableTutorial();
        }
    }

    public static void SetButtonsVisible(bool state, float alpha, params ReadOnlySpan<int> numbers)
    {
        foreach (var n in numbers)
        {
            var element = Elements[n];
            element.Show();
            element.EnableTutorial();
            element.TryUpdateElement(state, alpha);
        }
    }

    public static void TutorialEnableButton(int n)
    {
        var element = Elements[n];
        element.Show();
        element.EnableTutorial();
        element.TryUpdateElement(true, 1f);
    }

    /// <summary>Greys the control to half opacity and freezes it there.</summary>
    public static void TutorialDisableButton(int n)
    {
        Elements[n].UpdateElement(false, DimmedAlpha);
        Elements[n].DisableTutorial();
    }

    public static void TutorialDisableButtons(params ReadOnlySpan<int> exceptions)
    {
        for (var i = 0; i < Elements.Length; i++)
            if (!exceptions.Contains(i)) TutorialDisableButton(i);
    }

    /// <summary>Lets the control's receiver click while the player has no control, for a lesson that asks for it.</summary>
    public static void SetEnableForTutorial(int n) => Elements[n].SetStateForTutorial(true);

    /// <summary>Takes that permission back once the lesson is over.</summary>
    public static void SetDisableForTutorial(int n) => Elements[n].SetStateForTutorial(false);

    /// <summary>Kept for the lessons that call it with an opacity; the one-argument form is the one that acts.</summary>
    public static void TutorialEnableButton(int n, float alpha) { }
}
