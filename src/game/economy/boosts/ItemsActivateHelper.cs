using Farlane.Missions;

namespace Farlane.Economy;

/// <summary>The boosts a player fires off in a mission.</summary>
public static class ItemsActivateHelper
{
    /// <summary>The silent-shot boost is spent: the next shot is heard again and deals its plain damage.</summary>
    public static void DisableSilentShotBuff()
    {
        GameStatusHolder.silentShotActive = false;
        GameStatusHolder.crystalBulletActive = false;
    }
}
