using Farlane.Engine;
using Farlane.Core;
using Zelvo.GenericPopups;

namespace Farlane.Profile;

/// <summary>A gameplay options popup that no screen opens; its end-hunt button only closes it.</summary>
public sealed class OptionGameplayPopup : VolumePopup
{
    public void EndHunt()
    {
        Log.Info("End Hunt");
        Close();
    }

    public void ClosePopup() => PopupManager.Instance.TryCloseTopPopup();
}
