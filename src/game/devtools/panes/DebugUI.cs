using Farlane.Data;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Devtools;

/// <summary>A debug panel that shows and hides itself and gives the player a random mod.</summary>
public sealed class DebugUI : Component
{
    public SceneObject? content;
    public string addonItemTemplate = "";

    public void Enable() => SceneObject.SetActive(true);
    public void Disable() => SceneObject.SetActive(false);

    public void ChangeState()
    {
        if (SceneObject.ActiveInHierarchy) Disable();
        else Enable();
    }

    /// <summary>One copy of a mod drawn from the whole mod table; nothing while the table is empty.</summary>
    public void AddRandomWeaponAddon()
    {
        if (GameDataHolder.weaponAddons.Count == 0) return;
        PlayerData.AddAddon(Rng.Shared.Range(0, GameDataHolder.weaponAddons.Count), 1);
    }
}
