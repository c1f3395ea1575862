/*
 * Builds two shooting ranges and the templates their guns use: bullet, grenade, spark and bullet
 * hole. Both builders lay out the same yard, stand a player at Eye facing Aim and hang the camera
 * on it, then add their own guns and on-screen labels. Yard makes sure a MeshRegistry exists
 * before RaptorStand brings in the raptor, because the organs' tags are looked up there. Block and
 * the cached cube mesh supply nearly all the visible geometry, and ScriptScenes uses Block as
 * well.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Modelling;
using Farlane.Devtools;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Hit;

namespace Farlane.Content.Devtools;

/// <summary>
/// The shooting test ranges: a yard of walls with a raptor and a crate to shoot at, the test rifle with its hit
/// console in the first, the two-mode gun and the bare query rifle in the second.
/// </summary>
public static class ShootingScenes
{
    public const string Bullet = "TestBullet", Grenade = "TestGrenade", Spark = "TestSpark", Hole = "TestBulletHole";

    /// <summary>How long a bullet hole stays on the raptor's skin.</summary>
    const float HoleSeconds = 10f;
    const int SortingOrder = 40;
    static readonly Vector3 Eye = new(0f, 1.6f, -2f);

    /// <summary>The raptor's flank, where both guns look when the range opens.</summary>
    static readonly Vector3 Aim = new(0f, 0.9f, 12f);

    /// <summary>
    /// Shell asks for the Spark template although Spark is registered after both shells. That works
    /// because the lookup sits inside the lambdas and happens when one of them runs, by which time
    /// Spark must be registered.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Bullet, () => Shell(Bullet, 0.08f, new Color(1f, 0.85f, 0.3f)));
        Templates.Register(Grenade, () => Shell(Grenade, 0.18f, new Color(0.3f, 0.45f, 0.25f)));
        Templates.Register(Spark, MakeSpark);
        Templates.Register(Hole, MakeHole);
        Scenes.Register(DeveloperScenes.Shooting, BuildSniper);
        Scenes.Register(DeveloperScenes.Weapon, BuildWeapon);
    }

    static void BuildSniper()
    {
        Yard();
        // Made before the rifle, so the console's UIManager already exists when Sniper is added.
        var console = Console();
        var player = new SceneObject("sniper");
        player.Transform.Position = Eye;
        player.Transform.LookAt(Aim);
        var camera = Camera(player.Transform);
        var muzzle = new SceneObject("muzzle", camera.Transform);
        // Muzzle and hand hang on the camera, so shots start from points that follow the view: the
        // muzzle to the right and slightly down, the hand to the left, both 0.6 ahead.
        muzzle.Transform.LocalPosition = new Vector3(0.2f, -0.15f, 0.6f);
        var hand = new SceneObject("hand", camera.Transform);
        hand.Transform.LocalPosition = new Vector3(-0.2f, -0.1f, 0.6f);
        player.Add(new Sniper
        {
            createDebugSphere = true, spawnBloodParticles = true, fireRates = [0f, 0f, 1f],
            bulletPos = muzzle.Transform, bulletProjectile = Templates.Get(Bullet), bulletRadius = 0.1f, bulletSpeed = 60f,
            grenadePos = hand.Transform, grenadeProjectile = Templates.Get(Grenade), grenadeRadius = 0.2f, grenadeSpeed = 14f,
            hitPS = Templates.Get(Spark), bloodPS = Templates.Get(Spark),
            createStickObject = true, stickObjects = [Templates.Get(Hole)],
        });
        player.Add(new CharacterController());
        new SceneObject("kill shot").Add(new KillShot());
        _ = console;
    }

    static void BuildWeapon()
    {
        Yard();
        var player = new SceneObject("gunner");
        player.Transform.Position = Eye;
        player.Transform.LookAt(Aim);
        var camera = Camera(player.Transform);
        // The damage method is given as a string, so renaming it on the receiving side would not
        // be caught by the compiler here.
        player.Add(new SimpleWeapon { lockCursor = false, swapWeaponsKey = Farlane.Engine.Input.Key.G, enemyDamageFunction = "ApplyDamage", damageValue = 25, surfaceHitPS = Templates.Get(Spark), bloodPS = Templates.Get(Spark) });
        player.Add(new RayCastAdvanced { cam = camera, fireRates = [0.1f, 0.5f, 1f] });
        // Anchor (0, 1) is the top left corner and y grows upwards, so the offset of -24 moves the
        // panel down into the screen. FireType and RaycastDistance are also the label names used
        // in the other range's console.
        Widgets.Screen(SortingOrder, Widgets.Panel(12,
                Widgets.Title("Weapon test"),
                Widgets.Label("Left mouse: fire both guns   G: sniper or shotgun"),
                Widgets.Label("F: query type   C: through walls   R / T: distance"),
                Widgets.Row(8, Widgets.Label("Query:"), Widgets.Label(nameof(FireType.RayCast)).Named("FireType")),
                Widgets.Row(8, Widgets.Label("Distance:"), Widgets.Label("100").Named("RaycastDistance")))
            .At(new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(900, 300))).Build();
    }

    /// <summary>
    /// No local offset is set, so the camera sits at the player's own position and looks where the
    /// player faces. Turning the player turns the view.
    /// </summary>
    static Camera Camera(Transform parent)
    {
        var obj = new SceneObject("test camera", parent) { Tag = "MainCamera" };
        return obj.Add(new Camera { Near = 0.1f, Far = 500f, Clear = CameraClear.Color, Background = new Color(0.55f, 0.66f, 0.78f) });
    }

    /// <summary>A floor, a wall half across the way with a gap, a raptor behind it and a crate beside it.</summary>
    static void Yard()
    {
        // An existing registry is kept and a second one is not made. This has to come before the
        // raptor stand below, whose raptor asks the registry for its organ tags.
        if (MeshRegistry.Instance is null) new SceneObject("Mesh registry").Add(new MeshRegistry());
        new SceneObject("sun").Add(new Light { Intensity = 1.1f }).Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.6f, 0.9f, 0f);
        Block("floor", new Vector3(0f, -0.5f, 15f), new Vector3(40f, 1f, 50f), new Color(0.42f, 0.4f, 0.33f), collider: true);
        // Spans x from -6 to -1 and is 2 high, which leaves the straight line from Eye to the
        // raptor at x = 0 open. The crate's near side is at x = 2.4, so the gap is 3.4 wide.
        Block("wall", new Vector3(-3.5f, 1f, 9f), new Vector3(5f, 2f, 0.3f), new Color(0.6f, 0.55f, 0.5f), collider: true);
        Block("back wall", new Vector3(0f, 2.5f, 30f), new Vector3(40f, 5f, 0.5f), new Color(0.5f, 0.52f, 0.55f), collider: true);
        // The crate gets no box collider; its RigidZoneMesh describes it for shots, triangle by
        // triangle.
        var crate = Block("crate", new Vector3(3f, 0.6f, 10f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.62f, 0.45f, 0.25f), collider: false);
        var renderer = crate.Require<MeshRenderer>();
        var mesh = crate.Add(new RigidZoneMesh { renderComponent = renderer, rootTransform = crate.Transform, hitboxType = HitBoxType.BodyShot });
        // One tag for each triangle: the cube has 12, so the list holds 12 body tags. A different
        // mesh needs a list of its own length.
        mesh.trianglesTags = [.. Enumerable.Repeat(MeshRegistry.BODY_TAG, renderer.Mesh!.TriangleCount)];
        // The organs' tags are the registry's, which it reads when it is born with the scene.
        new SceneObject("raptor stand").Add(new RaptorStand());
    }

    /// <summary>
    /// Makes a box by scaling the shared unit cube, so size is its full extent in world units and
    /// at is its centre. Anything parented under a block would inherit that scale, which is why
    /// callers hang blocks under unscaled objects instead.
    /// </summary>
    internal static SceneObject Block(string name, Vector3 at, Vector3 size, Color color, bool collider)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = size;
        obj.Add(new MeshRenderer { Mesh = cube ??= Cube(), Material = BuiltinMaterials.Lit(name, color) });
        // The collider's size is in local units, so One grows with the object's scale and matches
        // the drawn box.
        if (collider) obj.Add(new BoxCollider { Size = Vector3.One });
        return obj;
    }

    /// <summary>The raptor wearing its zone meshes, its skin tagged by the model's zones and each organ by its own.</summary>
    public static SceneObject Raptor(Vector3 at, float yaw)
    {
        var root = Templates.Instantiate(Bestiary.Raptor.Name);
        // The yaw comes in degrees and is converted here: 90 becomes about 1.571 radians.
        root.Transform.SetPose(at, Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0f, 0f));
        var body = root.Require<CreatureBody>();
        var skinObject = root.Transform.Find("Skin")!.SceneObject;
        var skin = skinObject.Add(new SkinnedZoneMesh { renderComponent = skinObject.Require<SkinnedMeshRenderer>(), rootTransform = root.Transform, bTransformOnce = false });
        // The tags follow the order of the model's zones, so entry i describes zone i. Zones other
        // than body and head get the skipped tag, yet keep their place so that the later entries
        // do not shift.
        skin.trianglesTags = [.. body.Model!.Zones.Select(z => z switch { Zone.Body => MeshRegistry.BODY_TAG, Zone.Head => MeshRegistry.HEAD_TAG, _ => MeshTarget.SkippedTag })];
        foreach (var organ in body.Organs)
        {
            var renderer = organ.SceneObject.Require<MeshRenderer>();
            // The organ is recognised by its object's name. Everything except brain and heart
            // counts as a lung, so a new kind of organ needs its own case here.
            var zone = organ.SceneObject.Name switch { MarkerNames.Brain => HitBoxType.BrainShot, MarkerNames.Heart => HitBoxType.HeartShot, _ => HitBoxType.LungShot };
            var mesh = organ.SceneObject.Add(new RigidZoneMesh { renderComponent = renderer, rootTransform = root.Transform, hitboxType = zone });
            // The registry is asked by the enum member's name, such as "HeartShot", so renaming a
            // HitBoxType member also changes the tag that is looked up.
            mesh.trianglesTags = [.. Enumerable.Repeat(MeshRegistry.TagId(zone.ToString()), renderer.Mesh!.TriangleCount)];
        }
        // Done last, so a raptor that came out of its template inactive wakes with its zone meshes
        // and tags in place.
        if (!root.ActiveSelf) root.SetActive(true);
        return root;
    }

    /// <summary>The console of the test rifle: the last hit's facts down the left, the list of what was hit, the switches.</summary>
    static SceneObject Console()
    {
        string[] facts = ["Object", "Renderer", "Shape", "Point", "Normal", "Distance", "Barycentric", "UV", "Triangle", "Type", "Zone"];
        // Filled by the callbacks below while the widgets are made. The position in facts decides
        // the slot, so labels[5] is the distance; reordering facts reorders what UIManager
        // receives.
        var labels = new Text?[facts.Length];
        Text? bone = null, list = null, threads = null, time = null;
        var rows = facts.Select((f, i) => Widgets.Row(8, Widgets.Label(f + ":").Width(190), Widgets.Label("---").Width(420).With(o => labels[i] = o.GetComponentInChildren<Text>()))).ToList();
        rows.Add(Widgets.Row(8, Widgets.Label("Bone:").Width(190), Widgets.Label("---").With(o => bone = o.GetComponentInChildren<Text>())));
        var screen = Widgets.Screen(SortingOrder,
            Widgets.Panel(10, [Widgets.Title("Hits"), .. rows])// Below the kill-shot button, which stands at the screen's top left.
                .At(new Vector2(0f, 1f), new Vector2(16f, -180f), new Vector2(680, 600)),
            Widgets.Panel(10,
                Widgets.Label("").Height(300).With(o => list = o.GetComponentInChildren<Text>()),
                Widgets.Label("").Named("DebugTimeConsole").With(o => time = o.GetComponentInChildren<Text>()))
                .At(new Vector2(1f, 1f), new Vector2(-16f, -16f), new Vector2(420, 380)),
            Widgets.Panel(10,
                Widgets.Label("LMB fire  RMB zoom  MMB grenade  F type  C walls  R/T distance  P threads"),
                Widgets.Row(8, Widgets.Label("Type:"), Widgets.Label(nameof(FireType.RayCast)).Named("FireType"),
                    Widgets.Label("Walls:"), Widgets.Label("No").Named("PassingWalls"),
                    Widgets.Label("Distance:"), Widgets.Label("100").Named("RaycastDistance")))
                .At(new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(1100, 110)),
            Widgets.Panel(6, Widgets.Label("").With(o => threads = o.GetComponentInChildren<Text>()))
                .Named("threads").At(new Vector2(1f, 0f), new Vector2(-16f, 140f), new Vector2(460, 60)),
            Widgets.Label("+").Named("Crosshair").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40))).Build();
        screen.Name = "hit console";
        // Must follow Build, since the callbacks have to have run: threads is dereferenced here,
        // and the labels are copied into a new collection, so one set later would not reach the
        // manager. The manager lives on the parent of the threads text, and that object is what
        // the method returns.
        var manager = threads!.SceneObject.Transform.Parent!.SceneObject.Add(new UIManager
        {
            closestBone = bone, multiHitsConsole = list, mt_State = threads, labels = [.. labels],
        });
        _ = time;
        return manager.SceneObject;
    }

    /// <summary>
    /// Makes a projectile template: a sphere collider on a body without gravity, and a child cube
    /// as wide as the sphere, 0.16 for a radius of 0.08. The cube's renderer starts disabled, so
    /// the shell is not drawn by it unless something turns it on.
    /// </summary>
    static SceneObject Shell(string name, float radius, Color color)
    {
        var root = new SceneObject(name);
        root.Add(new SphereCollider { Radius = radius });
        root.Add(new Rigidbody { UseGravity = false });
        var look = new SceneObject("look", root.Transform);
        look.Transform.LocalScale = new Vector3(radius * 2f);
        look.Add(new MeshRenderer { Mesh = cube ??= Cube(), Material = BuiltinMaterials.Unlit(name, color), Enabled = false });
        root.Add(new Projectile { createDebugSphere = true, destroyProjectile = true, hitPS = Templates.Get(Spark), spawnExplosionPS = true, explosionPS = Templates.Get(Spark) });
        return root;
    }

    static SceneObject MakeSpark()
    {
        var root = new SceneObject(Spark);
        root.Transform.LocalScale = new Vector3(0.12f);
        root.Add(new MeshRenderer { Mesh = cube ??= Cube(), Material = BuiltinMaterials.Unlit(Spark, new Color(1f, 0.6f, 0.1f)) });
        root.Add(new Fade());
        return root;
    }

    /// <summary>A dark scorched hole, thin along its facing, that rides the skin it was shot into and then goes.</summary>
    static SceneObject MakeHole()
    {
        var root = new SceneObject(Hole);
        var look = new SceneObject("look", root.Transform);
        // The flattening is on the child, so the root that HitSticker turns and places stays
        // unscaled. The thin axis is Z, at 0.004 against 0.06 for the other two.
        look.Transform.LocalScale = new Vector3(0.06f, 0.06f, 0.004f);
        look.Add(new MeshRenderer { Mesh = cube ??= Cube(), Material = BuiltinMaterials.Unlit(Hole, new Color(0.12f, 0.04f, 0.03f)) });
        root.Add(new HitSticker { lookDir = HitSticker.StickerOrientation.triangleNormal, destroyAfter = HoleSeconds });
        return root;
    }

    /// <summary>
    /// Puts off making the raptor until this component is created, after Yard has seen to the
    /// registry. The yaw of 90 turns it side on to the shooter, at the spot that Aim points to.
    /// </summary>
    sealed class RaptorStand : Component
    {
        protected override void OnCreated() => Raptor(new Vector3(0f, 0f, 12f), 90f);
    }

    /// <summary>A spark that lasts half a second.</summary>
    sealed class Fade : Component
    {
        protected override void OnStart() => SceneObject.Destroy(0.5f);
    }

    /// <summary>
    /// Built on first use and then shared by every block, shell, spark and hole, so altering this
    /// mesh for one of them would alter them all.
    /// </summary>
    static Mesh? cube;

    /// <summary>
    /// Builds a cube of side 1 centred on the origin. Each face has four vertices of its own,
    /// because a corner shared between faces could not carry three different normals: 24 vertices,
    /// 36 indices and 12 triangles in total.
    /// </summary>
    static Mesh Cube()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        foreach (var n in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var (u, v) = Shapes.Perpendiculars(n);
            // Swapping the two axes when needed makes u cross v point along n on every face, so
            // the one index pattern below winds all six faces the same way.
            if (Vector3.Dot(Vector3.Cross(u, v), n) < 0f) (u, v) = (v, u);
            var start = positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // With n = (1, 0, 0), u = (0, 1, 0) and v = (0, 0, 1), the corner (-1, -1) becomes
                // (0.5, -0.5, -0.5).
                positions.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            // Splits the face along the diagonal from corner 0 to corner 2. Both triangles run in
            // the same sense, opposite to the order in which the corners were added; the second
            // face, with start = 4, gives 4, 6, 5 and 4, 7, 6.
            indices.AddRange([start, start + 2, start + 1, start, start + 3, start + 2]);
        }
        var mesh = new Mesh("test block") { Positions = [.. positions], Normals = [.. normals], SubMeshes = [[.. indices]] };
        // Needs the positions in place, so it comes after the initializer.
        mesh.RecalculateBounds();
        return mesh;
    }
}
