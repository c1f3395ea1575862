using Farlane.Core;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>The plain popup that says the player lacks what something costs, with one button that closes it. No screen of the game opens it.</summary>
public sealed class NoResourcesPopup : Popup
{
    public void ClosePopup() => PopupManager.Instance.TryCloseTopPopup();
}
