using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;

namespace Farlane.Content.Screens.Crates;

/// <summary>Counts down the free box's wait under the panel while no box is available; hidden once one is.</summary>
public sealed class FreeboxWait : Component
{
    public TimerUpdater? timer;
    bool? shownAvailable;

    protected override void OnEnabled()
    {
        shownAvailable = null;
        Refresh();
    }

    public override void OnUpdate() => Refresh();

    void Refresh()
    {
        if (timer is null || shownAvailable == FreeboxController.freeboxAvailable) return;
        shownAvailable = FreeboxController.freeboxAvailable;
        if (FreeboxController.freeboxAvailable) timer.Disable();
        else timer.Run((int)Math.Ceiling(FreeboxController.GetSecondsToFreeBox()), null);
    }
}
