using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Economy;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Crates;

/// <summary>
/// The card table where boxes open, far from the camp: a dark room with a warm glow behind the crate, the four
/// crates on the floor, and the card layer in front of them, seen by a camera that draws into the picture the claim
/// popup shows. The card layer counts in card units, a hundredth of a metre.
/// </summary>
public static class CrateStage
{
    public const int Layer = 22;
    public const int PictureWidth = 1280, PictureHeight = 720;
    const float CardUnit = 0.01f;
    static readonly Vector3 Site = new(-1000f, 0f, 0f);
    static readonly Vector3 CameraAt = new(0f, 1.4f, -8.6f);
    static readonly Vector3 CrateAt = new(0f, -2.6f, 2.2f);

    static RenderTexture? picture;

    /// <summary>What the table's camera draws; the claim popup shows it full screen.</summary>
    public static RenderTexture Picture => picture ??= new RenderTexture("crate opening", PictureWidth, PictureHeight);

    public static void Register() => CardTemplates.Register();

    public static LootboxWindow Build()
    {
        var root = new SceneObject("crate table");
        root.Transform.Position = Site;
        var window = new SceneObject("opening", root.Transform) { Layer = Layer };
        var eye = new SceneObject("crate camera", window.Transform);
        eye.Transform.LocalPosition = CameraAt;
        eye.Transform.LookAt(Site + new Vector3(0f, -0.5f, 0f));
        eye.Add(new Camera
        {
            FieldOfView = 40f, Near = 0.1f, Far = 40f, Clear = CameraClear.Color, Background = Color.Hex("#161C22"),
            CullingMask = LayerMask.Of(Layer), Target = Picture, Depth = 5,
        });
        Backdrop(window.Transform);

        var crates = new LootboxDisplay?[CrateModels.Styles.Length];
        for (var type = 0; type < crates.Length; type++) crates[type] = Crate(window.Transform, type);

        var table = new SceneObject("cards", window.Transform) { Layer = Layer };
        table.Transform.LocalScale = Vector3.One * CardUnit;
        var pile = Point("draw pile", table.Transform, new Vector3(-400f, -190f, 60f));
        pile.LocalRotation = Angles.FromEuler(0f, 0f, 8f);
        var middle = Point("middle", table.Transform, new Vector3(0f, -40f, 0f));
        var end = Point("end pile", table.Transform, new Vector3(400f, -190f, 60f));
        window.SetActive(false);

        var frames = new Template?[CardTemplates.Frames.Length];
        for (var i = 0; i < frames.Length; i++) frames[i] = Templates.Get(CardTemplates.Frames[i]);
        return root.Add(new LootboxWindow
        {
            window = window,
            lootboxObj = crates,
            hiddenCardTemplate = Templates.Get(CardTemplates.Hidden),
            dropDisplayTemplate = Templates.Get(CardTemplates.Face),
            dropAnimTemplates = frames,
            displayParent = table.Transform,
            drawPilePoint = pile,
            middlePoint = middle,
            endPoint = end,
            // Up and over: the card rises before it drops onto the pile, turning as it goes.
            positionXCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            positionYCurve = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.45f, -0.6f), (1f, 1f)),
            rotationCurve = Curve.EaseInOut(0f, 0f, 1f, 1f),
            scaleCurve = Curve.Smooth(CurveWrap.Clamp, (0f, 0f), (0.5f, 1.2f), (1f, 1f)),
        });
    }

    static Transform Point(string name, Transform parent, Vector3 at)
    {
        var o = new SceneObject(name, parent) { Layer = Layer };
        o.Transform.LocalPosition = at;
        return o.Transform;
    }

    static LootboxDisplay Crate(Transform parent, int type)
    {
        var (body, bodyFinishes, lid, lidFinishes) = CrateModels.Of(type);
        var crate = new SceneObject($"crate {type}", parent) { Layer = Layer };
        crate.Transform.LocalPosition = CrateAt;
        crate.Transform.LocalRotation = Angles.FromEuler(0f, -18f, 0f);
        crate.Transform.LocalScale = Vector3.One * 1.5f;
        var bottom = crate.Add(new MeshRenderer { Mesh = body, Materials = FinishMaterials.For(bodyFinishes) });
        var hinge = new SceneObject("lid hinge", crate.Transform) { Layer = Layer };
        hinge.Transform.LocalPosition = new Vector3(0f, CrateModels.BodyHeight, CrateModels.HalfDepth);
        var top = hinge.Add(new MeshRenderer { Mesh = lid, Materials = FinishMaterials.For(lidFinishes) });
        var glow = Glow(crate.Transform, CrateArt.QualityColors[Math.Min(type + 1, CrateArt.QualityColors.Length - 1)]);
        crate.SetActive(false);
        return crate.Add(new LootboxDisplay { bottom = bottom, top = top, lid = hinge.Transform, glow = glow });
    }

    /// <summary>Light spilling from the open chest, in the crate's colour.</summary>
    static SceneObject Glow(Transform parent, Color color)
    {
        var o = new SceneObject("glow", parent) { Layer = Layer };
        o.Transform.LocalPosition = new Vector3(0f, CrateModels.BodyHeight + 0.5f, 0f);
        o.Add(new RectTransform()).SizeDelta = new Vector2(3.2f, 3.2f);
        var canvas = o.Add(new Engine.Ui.Canvas());
        canvas.Mode = CanvasMode.World;
        o.Add(new Image { Sprite = CrateArt.Halo, Color = color.WithAlpha(0.75f), PointerTarget = false });
        o.SetActive(false);
        return o;
    }

    /// <summary>A wide, soft amber glow on the dark behind everything, so the crate stands in light.</summary>
    static void Backdrop(Transform parent)
    {
        var o = new SceneObject("backdrop", parent) { Layer = Layer };
        o.Transform.LocalPosition = new Vector3(0f, -0.8f, 9f);
        o.Add(new RectTransform()).SizeDelta = new Vector2(22f, 16f);
        var canvas = o.Add(new Engine.Ui.Canvas());
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = -10;
        o.Add(new Image { Sprite = CrateArt.Halo, Color = Palette.Amber.WithAlpha(0.28f), PointerTarget = false });
    }
}
