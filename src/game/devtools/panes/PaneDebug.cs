using Farlane.Core;
using Farlane.Engine.Ui.Immediate;
using Farlane.HudMenus;

namespace Farlane.Devtools;

/// <summary>
/// The debug buttons beside one menu pane, drawn down the right of the screen while that pane is on top of the
/// stack; a game started with --developer puts them next to the panes.
/// </summary>
public abstract class PaneDebug : GuiBehaviour
{
    public const float Left = 1480f, Top = 150f, Width = 420f;

    /// <summary>A look of its own, apart from the test screens' grid buttons, in the size of the menu's text.</summary>
    static readonly GuiStyle look = new() { FontSize = 24f, Background = new Farlane.Engine.Maths.Color(0.12f, 0.13f, 0.15f, 0.92f) };

    protected static GuiStyle Look => look;

    /// <summary>The pane whose buttons these are.</summary>
    protected abstract PaneType Pane { get; }

    protected abstract void Buttons();

    protected sealed override void OnGui()
    {
        if (MenuControl.instance is not { } menu || menu.GetCurrentPaneType() != Pane || menu.paneStack.Peek()?.IsVisible() != true) return;
        GuiLayout.BeginArea(new GuiRect(Left, Top, Width, 600f));
        Buttons();
        GuiLayout.EndArea();
    }

    protected static void RefreshTopPane() => MenuControl.instance?.RefreshCurrentPane();
}
