using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Modelling;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Desktop.Gl;

/// <summary>
/// What the scope's centre shows is what the shot strikes: a real creature, posed by its bones and skinned on the GPU,
/// drawn in one flat colour a zone, against the registry's nearest hit through the camera's centre, skinned on the CPU.
/// </summary>
public class ReticleAgreementTests
{
    const int Poses = 40;
    const float ScopeDegrees = 6f;

    // Odd both ways, so that the view's centre is the middle of one pixel; near enough 16:9 to keep it unboxed.
    const int Width = 321, Height = 181;

    static readonly Color Background = Color.Black;

    [Fact]
    public void The_centre_pixel_shows_the_zone_that_the_nearest_hit_strikes() => Isolated.Run(() =>
    {
        Headless.Boot(seed: 7, withContent: true);
        using var picture = new GlPicture(Width, Height);
        var target = ShotRig.Spawn(Bestiary.Raptor, new Vector3(0, 0, 20), 30f, hp: 100);
        Headless.Steps(1);
        foreach (var mesh in target.Hitboxes) mesh.bTransformOnce = false;
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        var shipped = skin.skinRenderer!;
        var body = skin.rootTransform!.SceneObject.Require<CreatureBody>();
        var colours = Paint(skin, body, shipped);

        var cameraObject = new SceneObject("scope camera");
        var camera = cameraObject.Add(new Camera { FieldOfView = ScopeDegrees, Near = 0.3f, Far = 1000f, Clear = CameraClear.Color, Background = Background });
        // Half a pixel in the view plane at unit distance, both ways (the picture's aspect is 16:9 within a pixel).
        var halfPixel = MathF.Tan(ScopeDegrees * MathF.PI / 360f) / Height;

        var rest = ShotRig.RestPose(body);
        var rng = new Rng(seed: 11);
        var world = new Mesh("world");
        int compared = 0, struck = 0, edges = 0;
        var zonesStruck = new HashSet<string>();
        for (var pose = 0; compared < Poses; pose++)
        {
            Assert.True(pose < 2 * Poses, $"{edges} of {pose} poses put the centre on an edge; too few left to compare");
            ShotRig.Pose(body, rest, rng);
            shipped.BakeMesh(world, worldSpace: true);
            // Aim at a point of a random triangle, now and then beside it, from a random side, height and distance.
            var k = rng.Range(0, skin.TriangleCount);
            var aim = (world.Positions[skin.triangles[3 * k]] + world.Positions[skin.triangles[3 * k + 1]] + world.Positions[skin.triangles[3 * k + 2]]) / 3f;
            if (rng.Chance(0.25f)) aim += new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            var bearing = rng.Range(0f, 2 * MathF.PI);
            var elevation = rng.Range(-0.1f, 0.5f);
            var distance = rng.Range(15f, 90f);
            var from = new Vector3(MathF.Cos(bearing) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Sin(bearing) * MathF.Cos(elevation));
            cameraObject.Transform.Position = aim + from * distance;
            cameraObject.Transform.LookAt(aim);
            var where = $"pose {pose} (aim {aim}, {distance:0.0} m away)";
            Assert.True(shipped.MeshSeenBy(camera) == shipped.Mesh, $"{where}: the scope drew the coarse copy, which no shot sees");

            var t = cameraObject.Transform;
            var centre = Struck(t.Position, t.Forward);
            // A centre within half a pixel of an outline or a zone's border may fall either way; such a pose proves nothing.
            var ambiguous = false;
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                ambiguous |= Struck(t.Position, t.Forward + (t.Right * dx + t.Up * dy) * halfPixel) != centre;
            if (ambiguous)
            {
                edges++;
                continue;
            }

            picture.Render();
            var i = (Height / 2 * Width + Width / 2) * 4;
            var seen = (picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]);
            var expected = centre is null ? Background : colours[centre];
            Assert.True(Near(seen, expected), $"{where}: the centre pixel is {seen}, the shot strikes {centre ?? "nothing"}");
            compared++;
            if (centre is null) continue;
            struck++;
            zonesStruck.Add(centre);
        }
        Assert.True(struck > Poses / 3 && struck < Poses, $"{struck} of {Poses} compared poses struck the raptor; both answers need trying");
        Assert.True(zonesStruck.Count >= 2, $"the shots struck only {string.Join(", ", zonesStruck)}; the zones' colours went untried");
    });

    /// <summary>The zone tag of the registry's nearest hit along the ray, or null when it strikes nothing.</summary>
    static string? Struck(Vector3 origin, Vector3 direction)
    {
        var hit = new MeshHitInfo();
        return MeshRegistry.RayCast(new HitRay(origin, Vector3.Normalize(direction)), 1000f, ref hit, ignoreColliders: false) ? hit.zoneTag : null;
    }

    /// <summary>
    /// Draws the skin again over the same vertices and bones, a flat colour a zone, and shows the organs in colours of
    /// their own; the shipped skin is hidden. Triangles of no zone let shots through, so they are left out of the picture.
    /// </summary>
    static Dictionary<string, Color> Paint(SkinnedZoneMesh skin, CreatureBody body, SkinnedMeshRenderer shipped)
    {
        var colours = new Dictionary<string, Color>
        {
            [MeshRegistry.GetTag(MeshRegistry.BODY_TAG)] = new(1, 0, 0, 1),
            [MeshRegistry.GetTag(MeshRegistry.HEAD_TAG)] = new(0, 1, 0, 1),
            [HitBoxType.BrainShot.ToString()] = new(0, 0, 1, 1),
            [HitBoxType.HeartShot.ToString()] = new(1, 1, 0, 1),
            [HitBoxType.LungShot.ToString()] = new(1, 0, 1, 1),
        };
        var mesh = shipped.Mesh!;
        var zones = body.Model!.Zones;
        List<int> bodyTriangles = [], headTriangles = [];
        for (var k = 0; k < skin.TriangleCount; k++)
        {
            var into = zones[k] switch { Zone.Body => bodyTriangles, Zone.Head => headTriangles, _ => null };
            into?.AddRange([skin.triangles[3 * k], skin.triangles[3 * k + 1], skin.triangles[3 * k + 2]]);
        }
        var painted = new Mesh("painted skin")
        {
            Positions = mesh.Positions,
            Normals = mesh.Normals,
            Colors = [.. mesh.Positions.Select(_ => Color.White)],
            BoneWeights = mesh.BoneWeights,
            BindPoses = mesh.BindPoses,
            SubMeshes = [[.. bodyTriangles], [.. headTriangles]],
        };
        painted.RecalculateBounds();
        new SceneObject("painted skin", body.Transform).Add(new SkinnedMeshRenderer
        {
            Mesh = painted, Bones = shipped.Bones, RootBone = shipped.RootBone, CastShadows = false,
            Materials = [Flat(MeshRegistry.GetTag(MeshRegistry.BODY_TAG)), Flat(MeshRegistry.GetTag(MeshRegistry.HEAD_TAG))],
        });
        shipped.Visible = false;
        foreach (var organ in body.Organs)
        {
            var renderer = organ.SceneObject.Require<MeshRenderer>();
            renderer.Material = Flat(ShotRig.OrganZone(organ.SceneObject.Name).ToString());
            renderer.Visible = true;
        }
        return colours;

        Material Flat(string tag) => BuiltinMaterials.Unlit(tag, colours[tag]);
    }

    static bool Near((byte R, byte G, byte B) seen, Color expected)
    {
        var (r, g, b) = ((int)MathF.Round(expected.R * 255), (int)MathF.Round(expected.G * 255), (int)MathF.Round(expected.B * 255));
        return Math.Abs(seen.R - r) + Math.Abs(seen.G - g) + Math.Abs(seen.B - b) < 60;
    }
}
