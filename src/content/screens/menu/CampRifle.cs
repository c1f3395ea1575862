using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Content.Guns;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Content.Screens.Menu;

/// <summary>
/// The equipped rifle lying on the crate in the camp, with the scope it carries. It is laid out again whenever the
/// main pane shows, so a rifle equipped elsewhere in the menu is the one on the crate when the player comes back.
/// </summary>
public sealed class CampRifle : Component
{
    /// <summary>Upright on its bipod along the crate, its side to the camp's camera.</summary>
    static readonly Quaternion Standing = Quaternion.CreateFromYawPitchRoll(-63f * MathF.PI / 180f, 0f, 0f);
    /// <summary>Down onto the lid and back along the bore, so the rifle lies over the crate with only the barrel beyond it.</summary>
    static readonly Vector3 Lift = new(0.12f, 0.1f, -0.06f);

    public SceneObject? shown;
    public int shownGunId;

    protected override void OnStart() => LayOut();

    protected override void OnEnabled() => MenuControl.PaneLoadedEvent += PaneShown;

    protected override void OnDisabled() => MenuControl.PaneLoadedEvent -= PaneShown;

    void PaneShown(PaneType type)
    {
        if (type == PaneType.Main) LayOut();
    }

    public void LayOut()
    {
        var gunId = PlayerData.equippedGun?.gunID ?? 0;
        if (gunId == shownGunId && shown.IsAlive) return;
        if (shown.IsAlive) shown!.Destroy();
        shown = null;
        shownGunId = gunId;
        if (gunId < 1 || !Templates.Exists(GunTemplates.ShownGun + gunId)) return;
        shown = Templates.Instantiate(GunTemplates.ShownGun + gunId, Transform);
        shown.Transform.LocalPosition = Lift;
        shown.Transform.LocalRotation = Standing;
    }
}
