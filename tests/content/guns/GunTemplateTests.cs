using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Content;

public class GunTemplateTests
{
    [Fact]
    public void Every_rifle_template_has_its_points_and_its_bolt_and_magazines_apart_from_the_body() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        for (var id = 1; id <= 15; id++)
        {
            var root = Templates.Get("Rifle" + id).Prototype.Transform;
            Transform Named(string name) => root.FindDeep(name) ?? throw new Xunit.Sdk.XunitException($"Rifle{id} has no \"{name}\"");
            var body = Named(RiflePoints.Model).SceneObject.Require<MeshRenderer>().Mesh!;
            var bolt = Named(RiflePoints.Bolt);
            var magazine = Named(RiflePoints.Magazine);
            Assert.NotSame(body, bolt.SceneObject.Require<MeshRenderer>().Mesh);
            Assert.Same(magazine, Named(RiflePoints.MagazineNormal).Parent);
            Assert.Same(magazine, Named(RiflePoints.MagazineWater).Parent);
            Assert.NotNull(Named(RiflePoints.MagazineWater).SceneObject.GetComponent<MeshRenderer>());
            Assert.Same(Named(RiflePoints.Armature), bolt.Parent);
            Assert.Same(Named(RiflePoints.Holder), Named(RiflePoints.Armature).Parent);
            // The muzzle point sits at the very front of the drawn rifle, on the bore.
            var muzzle = Named(RiflePoints.Muzzle).Position;
            Assert.True(MathF.Abs(muzzle.Z - body.Bounds.Max.Z) < 1e-3f && muzzle.Y == 0f, $"Rifle{id}'s muzzle point is at {muzzle}, its front at {body.Bounds.Max.Z}");
            Assert.True(Named(RiflePoints.Eject).Position.X > 0f, $"Rifle{id} ejects to the left");
            foreach (var slot in RiflePoints.ScopeSlots)
                Assert.True(Named(slot).Position.Y > 0f, $"Rifle{id}'s {slot} is below the bore");
            Assert.NotNull(Named(RiflePoints.ScopeIn));
            Assert.NotNull(Named(RiflePoints.ScopeOut));
            Assert.True(Named(RiflePoints.GripLeft).Position.Z > Named(RiflePoints.GripRight).Position.Z, $"Rifle{id}'s hands are crossed");
        }
    });

    [Fact]
    public void A_scope_mounted_as_mounts_turn_it_lies_along_the_bore_with_its_eyepiece_at_the_back() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        for (var grade = 1; grade <= 3; grade++)
        {
            var holder = new SceneObject("holder").Transform;
            var scope = Templates.Instantiate("Scope" + grade, holder).Transform;
            scope.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
            var eyepiece = scope.FindDeep(ScopePoints.Picture)!.Position;
            var objective = scope.FindDeep(ScopePoints.Effects)!.Position;
            var top = scope.FindDeep(ScopePoints.AddonTop)!.Position;
            Assert.True(eyepiece.Z < -0.1f && objective.Z > 0.1f, $"Scope{grade}: eyepiece at {eyepiece}, objective at {objective}");
            Assert.True(top.Y > 0.04f && MathF.Abs(top.Z) < 1e-4f, $"Scope{grade}: top at {top}");
            Assert.False(scope.FindDeep(ScopePoints.Glass)!.SceneObject.ActiveSelf, $"Scope{grade} shows its glass before any blur");
            var bounds = scope.FindDeep(ScopePoints.Model)!.SceneObject.Require<MeshRenderer>().WorldBounds;
            Assert.True(MathF.Abs(bounds.Min.Y) < 1e-4f, $"Scope{grade}'s rings stand at {bounds.Min.Y}, not on the mount");
        }
    });

    /// <summary>
    /// Bullpups and anti-materiel rifles carry their glass well behind the grip; framed from the trigger, their
    /// eyepiece came within 17 cm of the eye. Framed from the scope, every rifle shows its eyepiece from the same
    /// place, but a bullpup's butt sits right under its glass and stood in the lower view, seen end-on as a dark
    /// strip. So, at the hip on a wide screen, no point of any rifle's butt end may lie in the gun
    /// camera's frame; the eyepiece lies as far ahead and as far right as on every other rifle, and stays in the frame.
    /// </summary>
    [Fact]
    public void Every_rifle_at_the_hip_shows_its_eyepiece_alike_and_keeps_its_butt_out_of_the_view() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        var tall = MathF.Tan(WeaponRig.FieldOfView * MathF.PI / 360f);
        Vector3? first = null;
        foreach (var gunId in GunRifles.GunIds)
        {
            var name = $"gun {gunId} ({GunRifles.Of(gunId).Name})";
            var weapon = Templates.Get(Farlane.Weapons.GunController.WeaponTemplateName(gunId)).Prototype.Transform;
            var mount = weapon.Find(WeaponRig.Mount)!;
            var scope = GunTemplates.ScopeOf(GunRifles.ScopeOf(GunRifles.ScopeIdOf(gunId)));
            var eye = weapon.FindDeep(WeaponRig.CameraHolder)!.Position;
            Vector3 Seen(Vector3 world) => mount.InverseTransformDirection(world - eye);
            var seen = Seen(weapon.FindDeep(RiflePoints.ScopeSlots[0])!.Position) + scope.EyepieceAt;
            Assert.True(seen.Z > 0.3f, $"{name}: the eyepiece is {seen.Z:0.000} m ahead of the eye");
            Assert.True(seen.Y < 0f && -seen.Y < tall * seen.Z, $"{name}: the eyepiece is {-seen.Y:0.000} m below the eye at {seen.Z:0.000} m, out of the frame");
            first ??= seen;
            Assert.True(MathF.Abs(first.Value.X - seen.X) < 1e-3f && MathF.Abs(first.Value.Z - seen.Z) < 1e-3f, $"{name} shows its eyepiece at {seen}, the first gun at {first}");

            var model = weapon.FindDeep(RiflePoints.Model)!;
            var body = model.SceneObject.Require<MeshRenderer>().Mesh!;
            var rear = body.Bounds.Min.Z + 0.02f;
            var wide = tall * 16f / 9f;
            var inView = 0;
            foreach (var p in body.Positions)
            {
                if (p.Z > rear) continue;
                var v = Seen(model.TransformPoint(p));
                if (v.Z > 0.02f && MathF.Abs(v.X) < wide * v.Z && MathF.Abs(v.Y) < tall * v.Z) inView++;
            }
            Assert.True(inView == 0, $"{name}: {inView} points of the butt's end lie in the hip view");
        }
    });
}
