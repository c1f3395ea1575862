using Farlane.Core;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// One cached gun picture: its key, the texture, the model it was rendered from, and how many holders show it. The
/// picture is only discarded when the last holder lets it go.
/// </summary>
public sealed class WeaponRTData
{
    public readonly int id;
    public RenderTexture? rt;
    public GunPreview? weapon;
    public Camera? camera;
    public int holders;
    public bool square;

    /// <summary>The pictured gun's extent on its stand, which a wide picture is framed to.</summary>
    public System.Numerics.Vector3 extent;

    public WeaponRTData(int id, int width, int height, bool depth)
    {
        this.id = id;
        rt = new RenderTexture("gun picture " + id, Math.Max(1, width), Math.Max(1, height), depth);
    }

    public void EnableWeapon()
    {
        if (weapon.IsAlive) weapon!.Enable();
    }

    public void DisableWeapon()
    {
        if (weapon.IsAlive) weapon!.Disable();
    }

    public void Discard()
    {
        if (weapon.IsAlive) weapon!.SceneObject.Destroy();
        weapon = null;
        if (camera.IsAlive) camera!.SceneObject.Destroy();
        camera = null;
        rt.SafeRelease();
        rt = null;
    }
}
