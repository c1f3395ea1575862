using Farlane.Core;

namespace Farlane.HudMenus;

/// <summary>The menu's first page over the camp; its buttons reach the pane stack and the menu's dialogs directly.</summary>
public sealed class MainPane : Pane
{
    public MainPane() => type = PaneType.Main;
}
