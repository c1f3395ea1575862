using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>
/// A camera that films a 3D rifle for an offer into its own picture, from an anchor chosen per rifle. The game drives
/// no gun offer's preview, so nothing moves it; it counts its users and hides the preview when the last one leaves.
/// </summary>
public sealed class SpecialOfferCam : Component
{
    public const string MainTexture = "_MainTex";

    public GunSelecionCameraController? cameraController;
    public Vector3 shopPos, popupPos;
    public Transform? previewHolder;
    public SceneObject? gunPreview;
    /// <summary>The camera's anchor for each rifle, by gun id.</summary>
    public Transform?[] specialOfferCamPos = [];
    public Camera? offerGunCam;
    public Material? offerRtMat;
    public int gunPreviewUseCnt;
    public RenderTexture? offerRT;
    public int rtCamWidth = 1024, rtCamHeight = 1024;

    public void CreateOutput()
    {
        if (offerRT is not null) return;
        offerRT = new RenderTexture("special offer gun", rtCamWidth, rtCamHeight, depth: true) { Filter = TextureFilter.Bilinear };
        if (offerGunCam is not null) offerGunCam.Target = offerRT;
        offerRtMat?.SetTexture(MainTexture, offerRT);
    }

    public void ShowOfferGun(int gunID)
    {
        CreateOutput();
        if (offerGunCam is null) return;
        offerGunCam.Enabled = true;
        if (gunID < 0 || gunID >= specialOfferCamPos.Length || specialOfferCamPos[gunID] is not { } anchor) return;
        var t = offerGunCam.Transform;
        t.SetParent(anchor, keepWorldPose: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    public void Enable()
    {
        gunPreviewUseCnt++;
        previewHolder?.SceneObject.SetActive(true);
    }

    public void Disable()
    {
        if (gunPreviewUseCnt-- == 1 && previewHolder is not null) previewHolder.SceneObject.SetActive(false);
        if (offerGunCam is not null) offerGunCam.Enabled = false;
    }

    public void RemoveGun()
    {
        if (previewHolder is not null)
            for (var i = previewHolder.ChildCount - 1; i >= 0; i--) previewHolder.GetChild(i).SceneObject.Destroy();
        gunPreview = null;
    }

    public void SetShop()
    {
        if (offerGunCam is not null) offerGunCam.Transform.Position = shopPos;
    }

    public void SetPopup()
    {
        if (offerGunCam is not null) offerGunCam.Transform.Position = popupPos;
    }

    protected override void OnDestroyed()
    {
        offerRT?.Release();
        offerRT = null;
    }
}
