/*
 * Drives a SpecialOfferCam by hand in a headless scene with a camera, a material, a preview holder
 * with one child, and a single anchor. The one test goes through two showings, two users coming
 * and going, and the removal of the rifle. Each stage starts from the state the last one left, so
 * the order of the calls matters.
 */
using System.Numerics;
using Farlane.Economy;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class SpecialOfferCamTests
{
    /// <summary>
    /// The offer camera films into one picture of its own, made once and shown on its material; it sits on the
    /// rifle's anchor; the preview stays while any user holds it and goes with the last; removing the rifle empties it.
    /// </summary>
    [Fact]
    public void The_offer_camera_films_from_the_rifles_anchor_and_counts_its_users() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var anchor = new SceneObject("anchor 2");
        anchor.Transform.Position = new Vector3(5f, 1f, -3f);
        var holder = new SceneObject("preview");
        new SceneObject("rifle").Transform.SetParent(holder.Transform);
        var camera = new SceneObject("offer camera").Add(new Camera());
        // A scale other than one, so that the later check for Vector3.One proves a reset.
        camera.Transform.LocalScale = new Vector3(2f);
        var material = new Material("offer picture", BuiltinShaders.Copy);
        var cam = new SceneObject("offer cam").Add(new SpecialOfferCam
        {
            offerGunCam = camera, offerRtMat = material, previewHolder = holder.Transform,
            specialOfferCamPos = [null, null, anchor.Transform],
        });
        // Index 2 picks the third entry of specialOfferCamPos, the only one that is filled.
        cam.ShowOfferGun(2);
        var picture = cam.offerRT ?? throw new InvalidOperationException("no picture made");
        Check(picture.Width == 1024 && picture.Height == 1024 && picture.HasDepth, "the picture is not 1024 square with depth");
        Check(camera.Target == picture && material.GetTexture(SpecialOfferCam.MainTexture) == picture, "the picture is neither filmed nor shown");
        Check(camera.Enabled && camera.Transform.Parent == anchor.Transform, "the camera is not on the rifle's anchor");
        Check(Vector3.Distance(camera.Transform.Position, anchor.Transform.Position) < 1e-4f && camera.Transform.LocalScale == Vector3.One, "the camera's pose was not reset");
        cam.ShowOfferGun(2);
        Check(cam.offerRT == picture, "a second showing made a new picture");
        cam.Enable();
        cam.Enable();
        // Two Enable calls make two users. The first Disable already switches the camera off but
        // keeps the holder active; only the second brings gunPreviewUseCnt to 0 and hides it.
        cam.Disable();
        Check(holder.ActiveSelf && !camera.Enabled, "one user leaving hid the preview or left the camera on");
        cam.Disable();
        Check(!holder.ActiveSelf && cam.gunPreviewUseCnt == 0, "the last user leaving kept the preview");
        cam.RemoveGun();
        // The children are counted after two steps, so the removal need not be complete when
        // RemoveGun returns.
        Headless.Steps(2);
        Check(holder.Transform.ChildCount == 0 && cam.gunPreview is null, "the rifle stayed in the preview");
    });
}
