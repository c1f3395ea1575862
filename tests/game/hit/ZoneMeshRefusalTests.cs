/*
 * Checks when a zone mesh refuses to initialise and when a wall shields a body from a shot. Each
 * test boots a world with content, spawns one animal and runs a step before reading its hitboxes.
 * It then spoils one thing, a tag list or the line of fire, and asks again.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Dev;
using Farlane.Engine.Rendering;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

public class ZoneMeshRefusalTests
{
    [Fact]
    public void A_zone_mesh_with_a_wrong_tag_count_or_an_organ_tagged_as_another_zone_is_refused_by_name() => Isolated.Run(() =>
    {
        Headless.Boot(seed: 1, withContent: true);
        var target = ShotRig.Spawn(Bestiary.Raptor, new Vector3(0, 0, 20), 0f, hp: 100);
        Headless.Steps(1);
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        // One tag fewer than before breaks the match between tags and triangles, so running
        // Initialization again throws and names the mesh.
        skin.trianglesTags.RemoveAt(0);
        var short1 = Assert.Throws<InvalidOperationException>(skin.Initialization);
        Assert.Contains("\"Skin\"", short1.Message);

        var heart = target.Hitboxes.OfType<RigidZoneMesh>().First(m => m.hitboxType == HitBoxType.HeartShot);
        // The count stays right here; a single brain tag inside the heart mesh is enough, and the
        // message must give its index, 3.
        heart.trianglesTags[3] = MeshRegistry.TagId(nameof(HitBoxType.BrainShot));
        var mislabelled = Assert.Throws<InvalidOperationException>(heart.Initialization);
        Assert.Contains("\"Heart\"", mislabelled.Message);
        Assert.Contains("triangle 3", mislabelled.Message);
    });

    [Fact]
    public void A_body_behind_a_wall_is_not_struck() => Isolated.Run(() =>
    {
        Headless.Boot(seed: 1, withContent: true);
        var target = ShotRig.Spawn(Bestiary.Hornback, new Vector3(0, 0, 30), 90f, hp: 100);
        Headless.Steps(1);
        var centre = target.Hitboxes[0].renderComponent!.WorldBounds.Center;
        var ray = new HitRay(new Vector3(0, centre.Y, 0), Vector3.UnitZ);
        // The same ray must hit before the wall exists, or the miss below would say nothing about
        // the wall.
        Assert.True(BulletHelper.FindBestHit(ray, [target], HitBoxType.Any, -1));

        var wall = new Farlane.Engine.Scene.SceneObject("wall") { Layer = 17 };
        wall.Transform.Position = new Vector3(0, centre.Y, 10);
        wall.Add(new Farlane.Engine.Physics.BoxCollider { Size = new Vector3(10, 10, 0.5f) });
        Headless.Steps(1);
        Assert.False(BulletHelper.FindBestHit(ray, [target], HitBoxType.Any, -1));
    });
}
