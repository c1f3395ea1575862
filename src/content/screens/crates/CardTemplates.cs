using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Sprite = Farlane.Engine.Ui.Sprite;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Crates;

/// <summary>
/// The cards of an opening, in the units of the card table (a card is 110 by 150): the face-down card with the
/// hunting-lodge emblem on its back, the card face, and the four frames that turn a card, one per quality of halo.
/// </summary>
static class CardTemplates
{
    public const string Hidden = "CrateCardBack";
    public const string Face = "CrateCardFace";
    public static readonly string[] Frames = ["CrateCardFrameCommon", "CrateCardFrameRare", "CrateCardFrameEpic", "CrateCardFrameLegendary"];
    const float Width = 110f, Height = 150f, HalfThickness = 2.5f;

    /// <summary>How far in the dark face lies from the card's edge, inside its quality's border.</summary>
    const float FaceInset = 3f;

    /// <summary>
    /// The lines of the face keep this clear of the face's dark body on either side, so that no letter reaches the
    /// border; the body itself starts inside the face's picture, past its shadow.
    /// </summary>
    const float LineMargin = 2f;
    const float LineWidth = Width - 2f * (FaceInset + KitSprites.PanelSideMargin + LineMargin);

    /// <summary>A line shrinks no further than the interface's other fitted captions, so that it stays readable.</summary>
    const float SmallestShare = 0.6f;

    /// <summary>The picture's middle, a little below the card's: the name above it may take two lines.</summary>
    const float PictureY = -8f;

    static readonly Color BackColor = Color.Hex("#2A3642");
    static readonly Color FaceColor = Color.Hex("#1E262E");
    static readonly Color[] FrameHalo = [Color.Hex("#DDE4EA"), Color.Hex("#5DA8FF"), Color.Hex("#C27DFF"), Color.Hex("#FFB347")];

    static readonly Dictionary<Color, (Mesh Mesh, Finish[] Finishes)> plates = [];
    static readonly Lock building = new();

    public static void Register()
    {
        Templates.Register(Hidden, MakeHidden);
        Templates.Register(Face, MakeFace);
        for (var i = 0; i < Frames.Length; i++)
        {
            var which = i;
            Templates.Register(Frames[i], () => MakeFrame(which));
        }
    }

    /// <summary>A rounded card plate facing -z, its thickness along z.</summary>
    static SceneObject Plate(string name, Transform parent, Color color)
    {
        (Mesh Mesh, Finish[] Finishes) plate;
        lock (building)
        {
            if (!plates.TryGetValue(color, out plate))
            {
                var solid = new BevelledSlab(Modelling.Profile.Rect(-Width / 2f, -Height / 2f, Width / 2f, Height / 2f, 10f), HalfThickness) { Bevel = 1.5f }
                    .Build(new Look(color, Finish.Laminate));
                plates[color] = plate = (solid.ToMesh("crate card"), [.. solid.Finishes]);
            }
        }
        var o = new SceneObject(name, parent) { Layer = CrateStage.Layer };
        // The slab's outline lies across z and y; a quarter turn stands it facing the camera.
        o.Transform.LocalRotation = Angles.FromEuler(0f, 90f, 0f);
        o.Add(new MeshRenderer { Mesh = plate.Mesh, Materials = FinishMaterials.For(plate.Finishes) });
        return o;
    }

    /// <summary>A world canvas the size of the card, just in front of its face.</summary>
    static SceneObject Canvas(Transform parent)
    {
        var o = new SceneObject("face canvas", parent) { Layer = CrateStage.Layer };
        o.Transform.LocalPosition = new Vector3(0f, 0f, -HalfThickness - 0.6f);
        o.Add(new RectTransform()).SizeDelta = new Vector2(Width, Height);
        var canvas = o.Add(new Engine.Ui.Canvas());
        canvas.Mode = CanvasMode.World;
        canvas.SortingOrder = 1;
        return o;
    }

    static SceneObject Layered(string name, Transform parent)
    {
        var o = Kit.Rect(name, parent);
        o.Layer = CrateStage.Layer;
        return o;
    }

    static SceneObject MakeHidden()
    {
        var root = new SceneObject(Hidden) { Layer = CrateStage.Layer };
        Plate("plate", root.Transform, BackColor);
        var canvas = Canvas(root.Transform);
        var edge = Layered("edge", canvas.Transform);
        edge.Require<RectTransform>().Fill(7f);
        edge.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Amber.WithAlpha(0.35f), PointerTarget = false });
        var emblem = Layered("emblem", canvas.Transform);
        emblem.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(64f, 64f));
        emblem.Add(new Image { Sprite = CrateArt.Kind(1), PreserveAspect = true, Color = Palette.Amber.WithAlpha(0.85f), PointerTarget = false });
        return root;
    }

    static SceneObject MakeFace()
    {
        var root = new SceneObject(Face) { Layer = CrateStage.Layer };
        Plate("back", root.Transform, BackColor);
        var canvas = Canvas(root.Transform);
        var plateFace = Layered("face", canvas.Transform);
        plateFace.Require<RectTransform>().Fill(FaceInset);
        plateFace.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = FaceColor, PointerTarget = false });
        var border = Layered("border", canvas.Transform);
        border.Require<RectTransform>().Fill(1f);
        var cardBorder = border.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = CrateArt.QualityColors[0].WithAlpha(0.5f), PointerTarget = false });
        plateFace.Transform.SetAsLastSibling();

        var picture = Layered("picture", canvas.Transform);
        picture.Require<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, PictureY), new Vector2(66f, 66f));
        var pic = picture.Add(new Image { PreserveAspect = true, PointerTarget = false });

        var borders = Layered("mod borders", canvas.Transform);
        borders.Require<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, PictureY), new Vector2(76f, 76f));
        var modBorder = borders.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, PointerTarget = false });
        var well = Layered("well", borders.Transform);
        well.Require<RectTransform>().Fill(4f);
        well.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var modPicture = Layered("mod picture", canvas.Transform);
        modPicture.Require<RectTransform>().Place(new Vector2(0.5f, 0.5f), new Vector2(0f, PictureY), new Vector2(58f, 58f));
        var modPic = modPicture.Add(new Image { PreserveAspect = true, PointerTarget = false });

        // The name takes two lines where its language's words run long; a mod's quality stands where another card's
        // amount does, as a card shows one or the other.
        var name = Line(canvas.Transform, "name", new Vector2(0.5f, 1f), -5f, 15f, Palette.Ink, Engine.Ui.Font.CondensedBold, lines: 2);
        var rarity = Line(canvas.Transform, "rarity", new Vector2(0.5f, 0f), 10f, 13f, Palette.Amber, Engine.Ui.Font.CondensedBold);
        var quantity = Line(canvas.Transform, "quantity", new Vector2(0.5f, 0f), 6f, 22f, Palette.Ink, Engine.Ui.Font.CondensedBold);

        var colors = new Color[CrateArt.QualityColors.Length + 1];
        colors[0] = CrateArt.QualityColors[0].WithAlpha(0.5f);
        for (var i = 0; i < CrateArt.QualityColors.Length; i++) colors[i + 1] = CrateArt.QualityColors[i];
        var modSprites = new Sprite?[CrateArt.KindCount];
        for (var k = 0; k < modSprites.Length; k++) modSprites[k] = CrateArt.Kind(k);
        root.Add(new LootboxDropDisplay
        {
            pic = pic, modPic = modPic, nameDisplay = name, quantityDisplay = quantity, rarityDisplay = rarity,
            modBorders = borders, modColorBorder = modBorder, cardColorBorder = cardBorder, colors = colors, modSprites = modSprites,
        });
        return root;
    }

    static StringLabelRich Line(Transform parent, string name, Vector2 anchor, float y, float size, Color color, Engine.Ui.Font font, int lines = 1)
    {
        var o = Layered(name, parent);
        o.Require<RectTransform>().Place(anchor, new Vector2(0f, y), new Vector2(LineWidth, lines * size * 1.2f + 6f), anchor);
        var text = o.Add(new Text
        {
            Font = font, Size = size, MinSize = size * SmallestShare, BestFit = true, Color = color, AllCaps = true,
            Alignment = Alignment.MiddleCenter, Wrap = lines > 1, LineSpacing = lines > 1 ? 0.9f : 1f, PointerTarget = false,
        });
        return Kit.Label(text);
    }

    static SceneObject MakeFrame(int which)
    {
        var root = new SceneObject(Frames[which]) { Layer = CrateStage.Layer };
        var halo = new SceneObject("halo", root.Transform) { Layer = CrateStage.Layer };
        halo.Transform.LocalPosition = new Vector3(0f, 20f, 8f);
        halo.Add(new RectTransform()).SizeDelta = new Vector2(360f, 360f);
        var canvas = halo.Add(new Engine.Ui.Canvas());
        canvas.Mode = CanvasMode.World;
        halo.Add(new Image { Sprite = CrateArt.Halo, Color = FrameHalo[which].WithAlpha(0.8f), PointerTarget = false });
        halo.SetActive(false);
        var front = new SceneObject("card front", root.Transform) { Layer = CrateStage.Layer };
        root.Add(new LootboxDropAnim { cardFront = front.Transform, halo = halo });
        return root;
    }
}
