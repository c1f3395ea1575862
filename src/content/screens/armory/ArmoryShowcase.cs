using System.Numerics;
using Farlane.Content.Guns;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Content.Screens.Armory;

/// <summary>
/// The armory's 3D room: a row of fifteen lit turntables on a dark floor before a warm-lit wall, one rifle each, and
/// the camera that slides along them. It stands far from the menu's camp so that neither sees the other.
/// </summary>
static class ArmoryShowcase
{
    public const float SlotSpacing = 6f;
    const float FieldOfView = 28f;
    const float PlinthTop = -0.16f;
    const float FloorAt = -0.36f;
    static readonly Vector3 Site = new(1000f, 0f, 0f);
    static readonly Vector3 RestPosition = new(0.105f, 0.05f, -2.75f);
    static readonly Vector3 RestRotation = new(4f, 0f, 0f);

    /// <summary>
    /// The rest view frames a rifle this long whole, side-on, in the open space between the rifle list and the stats
    /// panel; the camera stands back from a longer one.
    /// </summary>
    const float RestSpan = 0.9f;

    /// <summary>Part cameras look at their part from this far, a little from above.</summary>
    const float PartDistance = 1.25f;

    /// <summary>
    /// Part cameras stand this far to the right of their line to the part, so that the part shows in the middle of the
    /// open space between the rifle list and the stats panel rather than in the middle of the screen.
    /// </summary>
    const float PartShift = 0.05f;

    static Mesh? plinth, floor, wall;

    public const string TemplateName = "ArmoryShowcase";

    public static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        root.Transform.Position = Site;
        var sun = new SceneObject("key light", root.Transform);
        sun.Transform.Rotation = Angles.FromEuler(38f, 35f, 0f);
        sun.Add(new Light { Color = Color.Hex("#FFE0B4"), Intensity = 2.4f, ShadowDistance = 12f });

        var ground = new SceneObject("floor", root.Transform);
        ground.Transform.LocalPosition = new Vector3(SlotSpacing * 7f, FloorAt, 0f);
        ground.Add(new MeshRenderer { Mesh = floor ??= Floor(), Material = BuiltinMaterials.Unlit("armory floor", Color.White) });
        var back = new SceneObject("wall", root.Transform);
        back.Transform.LocalPosition = new Vector3(SlotSpacing * 7f, FloorAt, 4.5f);
        back.Add(new MeshRenderer { Mesh = wall ??= Wall(), Material = BuiltinMaterials.Unlit("armory wall", Color.White) });

        var holder = new SceneObject("camera holder", root.Transform);
        var view = new SceneObject("camera", holder.Transform);
        view.Add(new Camera { FieldOfView = FieldOfView, Depth = 20, Near = 0.05f, Far = 60f, Clear = CameraClear.Color, Background = Color.Hex("#1C2226") });

        var rotators = new Transform[GunSelecionCameraController.Slots];
        var controller = root.Add(new GunSelecionCameraController
        {
            camView = view.Transform,
            cameraHolder = holder.Transform,
            rotators = rotators,
            gunSlotsResolution = SlotSpacing,
            normalViewPos = RestPosition,
            normalViewRot = RestRotation,
            restSpan = RestSpan,
        });
        var gunIds = GunRifles.GunIds.ToArray();
        for (var i = 0; i < rotators.Length; i++)
            rotators[i] = Slot(root.Transform, i, i < gunIds.Length ? gunIds[i] : 0, controller);
        return root;
    }

    /// <summary>
    /// One turntable: a plinth, the spinning pivot with the rifle's mount turned side-on to the camera, and the six
    /// places the camera flies to for the parts, fitted to the rifle that stands there.
    /// </summary>
    static Transform Slot(Transform parent, int order, int gunId, GunSelecionCameraController controller)
    {
        var slot = new SceneObject($"slot {order}", parent);
        slot.Transform.LocalPosition = new Vector3(SlotSpacing * order, 0f, 0f);
        var pivot = new SceneObject("pivot", slot.Transform);
        var table = new SceneObject("plinth", pivot.Transform);
        table.Transform.LocalPosition = new Vector3(0f, PlinthTop, 0f);
        table.Add(new MeshRenderer { Mesh = plinth ??= Plinth(), Material = BuiltinMaterials.Lit("armory plinth", Color.White) });
        var mount = new SceneObject($"turntable {order}", pivot.Transform);
        mount.Transform.LocalRotation = Angles.FromEuler(0f, 90f, 0f);
        var turn = mount.Add(new GunSelectionRotation { cameraController = controller });
        turn.upgradePositions = PartCameras(slot.Transform, gunId);
        mount.SetActive(false);
        return mount.Transform;
    }

    static Transform[] PartCameras(Transform slot, int gunId)
    {
        var rifle = gunId > 0 ? GunTemplates.RifleOf(GunRifles.Of(gunId)) : null;
        // Model space runs along the bore; the mount turns it so the bore runs along the room's X.
        var turn = Angles.FromEuler(0f, 90f, 0f);
        Vector3 At(Vector3 model) => Vector3.Transform(model, turn);
        var bolt = rifle?.BoltPivot ?? Vector3.Zero;
        var well = rifle?.MagazineWell ?? Vector3.Zero;
        var muzzle = rifle?.Muzzle ?? new Vector3(0f, 0f, 0.7f);
        var scope = rifle?.ScopeSlots[0] ?? new Vector3(0f, 0.08f, 0f);
        var grip = rifle?.GripRight ?? new Vector3(0f, -0.05f, -0.2f);
        Vector3[] parts =
        [
            scope,                                  // scope
            bolt,                                   // ammo: the chamber behind the bolt
            (bolt + well) * 0.5f,                   // body
            grip,                                   // grip
            Vector3.Lerp(well, muzzle, 0.55f),      // barrel
            well,                                   // magazine
        ];
        var targets = new Transform[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            // The camera stands under the point it frames, so that a mirrored interface can mirror it across that point.
            var framed = new SceneObject($"part {(UpgradableParts)i}", slot);
            framed.Transform.LocalPosition = At(parts[i]);
            var eye = new Vector3(0.12f, 0.3f, -PartDistance);
            var camera = new SceneObject($"part camera {(UpgradableParts)i}", framed.Transform);
            var rotation = Angles.LookRotation(Vector3.Normalize(-eye), Vector3.UnitY);
            camera.Transform.LocalPosition = eye + Vector3.Transform(Vector3.UnitX, rotation) * PartShift;
            camera.Transform.LocalRotation = rotation;
            targets[i] = camera.Transform;
        }
        return targets;
    }

    static Mesh Plinth()
    {
        var mesh = new MeshBuilder();
        var top = new Brush(0, default, Color.Hex("#2C3136"));
        var rim = new Brush(0, default, Color.Hex("#C08A40"));
        Lathe.Add(mesh, [new(0.56f, -0.2f), new(0.58f, -0.04f), new(0.54f, 0f), new(0f, 0f)], Vector3.Zero, Vector3.UnitY, 48, top);
        Lathe.Add(mesh, [new(0.59f, -0.075f), new(0.595f, -0.055f), new(0.585f, -0.05f), new(0f, -0.05f)], Vector3.Zero, Vector3.UnitY, 48, rim);
        return mesh.ToMesh("armory plinth", []);
    }

    static Mesh Floor() => Quad("armory floor", Vector3.UnitY, new Vector3(-60f, 0f, -20f), new Vector3(60f, 0f, -20f), new Vector3(60f, 0f, 20f), new Vector3(-60f, 0f, 20f),
        Color.Hex("#16181A"), Color.Hex("#16181A"), Color.Hex("#221E1B"), Color.Hex("#221E1B"));

    static Mesh Wall() => Quad("armory wall", -Vector3.UnitZ, new Vector3(-60f, 0f, 0f), new Vector3(-60f, 9f, 0f), new Vector3(60f, 9f, 0f), new Vector3(60f, 0f, 0f),
        Color.Hex("#3A2A20"), Color.Hex("#0E1419"), Color.Hex("#0E1419"), Color.Hex("#3A2A20"));

    /// <summary>A flat quad whose corners carry their colours, lit as facing <paramref name="normal"/> from either side.</summary>
    static Mesh Quad(string name, Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color ca, Color cb, Color cc, Color cd)
    {
        var mesh = new Mesh(name)
        {
            Positions = [a, b, c, d],
            Normals = [normal, normal, normal, normal],
            Colors = [ca, cb, cc, cd],
            Indices = [0, 1, 2, 0, 2, 3, 0, 2, 1, 0, 3, 2],
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
