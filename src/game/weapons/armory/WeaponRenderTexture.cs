using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// Renders gun pictures for popups with its own camera, once each, and keeps them by gun, scope and slot. Holders
/// of one picture share it, whatever size each asked for; it goes when the last of them releases it.
/// </summary>
public sealed class WeaponRenderTexture : Singleton<WeaponRenderTexture>
{
    /// <summary>Pictures get one and a half times the pixels of the interface rectangle they fill.</summary>
    const float Oversample = 1.5f;

    public readonly List<WeaponRTData> gunsRT = [];
    public Transform[] squarePositions = [];
    public Transform[] rectPositions = [];
    public Camera? cam;

    /// <summary>The setting for wide pictures, closer to a gun turned side-on; square pictures use <see cref="cam"/>.</summary>
    public Camera? wideCam;
    public bool depth = true;
    public bool isDebug;

    /// <summary>The layer that the camera alone draws, which pictured models are put on; -1 leaves them as they are.</summary>
    public int layer = -1;

    public static int GetGunRTId(int gunID, int scopeNo, int scopeSlot) => gunID * 10000 + scopeNo * 100 + scopeSlot;

    public static int GetRTWidth(float w) => (int)(MathF.Truncate(w) * PixelHeight / Constants.canvasScalerHeight * Oversample);
    public static int GetRTHeight(float h) => GetRTWidth(h);

    static int PixelHeight => (int)(Camera.Main?.PictureHeight ?? Screen.Height);

    /// <summary>Delivers a texture of the gun; a cached one at once, a new one as soon as its model stands ready.</summary>
    public IEnumerator GetGunRT(int gunID, int scopeNo, int scopeSlot, bool isSquare, float width, float height, Action<RenderTexture> onComplete)
    {
        var key = GetGunRTId(gunID, scopeNo, scopeSlot);
        if (Find(key) is { } cached)
        {
            cached.holders++;
            onComplete(cached.rt!);
            if (!isDebug) cached.DisableWeapon();
            yield break;
        }
        var entry = new WeaponRTData(key, GetRTWidth(width), GetRTHeight(height), depth) { holders = 1, square = isSquare };
        gunsRT.Add(entry);
        GunPreview? model = null;
        yield return WeaponSpawner.SpawnMenuGun(gunID, scopeNo, scopeSlot, m => model = m);
        if (!gunsRT.Contains(entry))
        {
            // Released while its model was being made: nobody shows it any more.
            if (model.IsAlive) model!.SceneObject.Destroy();
            yield break;
        }
        if (model.IsAlive) PrepareGun(entry, model!, gunID, isSquare);
        TakeScreenShot(entry, onComplete);
    }

    public void PrepareGun(WeaponRTData entry, GunPreview weapon, int gunID, bool isSquare)
    {
        entry.weapon = weapon;
        if (layer >= 0) GlobalHelper.SetLayerRecursively(weapon.SceneObject, layer);
        var anchors = isSquare ? squarePositions : rectPositions;
        var anchor = anchors.Length == 0 ? Transform : gunID - 1 < anchors.Length ? anchors[gunID - 1] : anchors[0];
        weapon.Transform.SetParent(anchor, false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        weapon.Transform.LocalScale = Vector3.One;
        // Guns are built about their grip, not their middle: the picture centres the whole gun on its stand.
        var bounds = Bounds.Empty;
        foreach (var renderer in weapon.SceneObject.GetComponentsInChildren<MeshRenderer>()) bounds.Encapsulate(renderer.WorldBounds);
        if (bounds.Size != Vector3.Zero) weapon.Transform.Position += anchor.Position - bounds.Center;
        entry.extent = bounds.Size;
    }

    /// <summary>A wide picture's gun, side-on, fills this share of the picture's width or height, whichever it meets first.</summary>
    const float WideFill = 0.92f;

    /// <summary>
    /// Where a picture's camera stands from its gun's stand: a wide picture keeps its setting's angle and comes as
    /// near as lets the whole gun fill it, so a long rifle and a short one each show their own outline at full size.
    /// </summary>
    static Vector3 PictureOffset(WeaponRTData entry, Camera setting)
    {
        var offset = setting.Transform.LocalPosition;
        if (entry.square || entry.rt is not { } texture || entry.extent.X <= 0f || MathF.Abs(offset.Z) < 1e-4f) return offset;
        var tanHigh = MathF.Tan(setting.FieldOfView * 0.5f * MathF.PI / 180f);
        var tanWide = tanHigh * texture.Width / texture.Height;
        var distance = MathF.Max(entry.extent.X * 0.5f / (tanWide * WideFill), entry.extent.Y * 0.5f / (tanHigh * WideFill)) + entry.extent.Z * 0.5f;
        return offset * (distance / MathF.Abs(offset.Z));
    }

    /// <summary>
    /// Draws the entry's picture at the next frame with a camera of its own, set where the studio's camera stands
    /// relative to the gun's stand: pictures asked for in one frame are all drawn in the next, each of its own gun.
    /// The model is put away once its picture is drawn.
    /// </summary>
    void TakeScreenShot(WeaponRTData entry, Action<RenderTexture> onComplete)
    {
        var texture = entry.rt!;
        var setting = !entry.square && wideCam is not null ? wideCam : cam;
        if (setting is not null)
        {
            var stand = entry.weapon.IsAlive ? entry.weapon!.Transform.Parent ?? Transform : Transform;
            var eye = new SceneObject("picture camera " + entry.id, stand.Parent ?? Transform);
            eye.Transform.LocalPosition = stand.LocalPosition + PictureOffset(entry, setting);
            eye.Transform.LocalRotation = setting.Transform.LocalRotation;
            var camera = eye.Add(new Camera
            {
                FieldOfView = setting.FieldOfView,
                Near = setting.Near,
                Far = setting.Far,
                Clear = setting.Clear,
                Background = setting.Background,
                CullingMask = setting.CullingMask,
                Target = texture,
                Enabled = isDebug,
            });
            entry.camera = camera;
            if (!isDebug)
            {
                void Drawn(Camera c)
                {
                    c.RenderedOnRequest -= Drawn;
                    entry.DisableWeapon();
                }
                camera.RenderedOnRequest += Drawn;
            }
            camera.RenderOnce();
        }
        onComplete(texture);
    }

    /// <summary>One holder lets the picture go; the last one to do so discards it.</summary>
    public void ClearGunRT(RenderTexture? rt)
    {
        if (rt is null) return;
        foreach (var entry in gunsRT)
            if (entry.rt == rt)
            {
                Release(entry);
                return;
            }
    }

    public void ClearGunRT(int gunID, int scopeNo, int scopeSlot)
    {
        if (Find(GetGunRTId(gunID, scopeNo, scopeSlot)) is { } entry) Release(entry);
    }

    void Release(WeaponRTData entry)
    {
        if (--entry.holders > 0) return;
        entry.Discard();
        gunsRT.Remove(entry);
    }

    WeaponRTData? Find(int key)
    {
        foreach (var entry in gunsRT)
            if (entry.id == key) return entry;
        return null;
    }

    protected override void OnDestroyed()
    {
        foreach (var entry in gunsRT) entry.Discard();
        gunsRT.Clear();
        base.OnDestroyed();
    }
}
