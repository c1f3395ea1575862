using Farlane.Economy;
using Farlane.Engine.Maths;
using Farlane.Engine.Ui;
using SkiaSharp;

namespace Farlane.Content.Screens.Shop;

/// <summary>
/// The shop's pictures, one for every row by its group and order: a bigger pack is a bigger heap of the same item,
/// drawn with the item's own icon, over a soft glow of the item's colour.
/// </summary>
public static class ShopPictures
{
    const int Size = 256;
    const int Icon = ItemIcons.CellPixels;

    /// <summary>Each picture: its item and where each copy of the icon lies, as centre and scale within the picture.</summary>
    static readonly (ShopItemTypes Group, int Number, int Item, (float X, float Y, float S)[] Heap)[] Pictures =
    [
        (ShopItemTypes.Gold, 0, (int)ItemId.Gold, Heap(1)),
        (ShopItemTypes.Gold, 1, (int)ItemId.Gold, Heap(3)),
        (ShopItemTypes.Gold, 2, (int)ItemId.Gold, Heap(6)),
        (ShopItemTypes.Diamonds, 0, (int)ItemId.Diamonds, Heap(1)),
        (ShopItemTypes.Diamonds, 1, (int)ItemId.Diamonds, Heap(2)),
        (ShopItemTypes.Diamonds, 2, (int)ItemId.Diamonds, Heap(3)),
        (ShopItemTypes.Diamonds, 3, (int)ItemId.Diamonds, Heap(6)),
        (ShopItemTypes.Energy, 0, (int)ItemId.Energy, Heap(1)),
        (ShopItemTypes.Energy, 1, (int)ItemId.ExterminationEnergy, Heap(1)),
        (ShopItemTypes.Energy, 2, (int)ItemId.Energy, Heap(3)),
        (ShopItemTypes.Boosts, 0, (int)ItemId.PowerRecharger, Heap(1)),
        (ShopItemTypes.Boosts, 1, (int)ItemId.CrystalBullet, Heap(1)),
        (ShopItemTypes.Boosts, 2, (int)ItemId.TimeWarp, Heap(1)),
        (ShopItemTypes.Crates, (int)BoxType.FreeBox, (int)ItemId.FreeCrate, Heap(1)),
        (ShopItemTypes.Crates, (int)BoxType.UncommonBox, (int)ItemId.UncommonCrate, Heap(1)),
        (ShopItemTypes.Crates, (int)BoxType.LootBoxRare, (int)ItemId.RareCrate, Heap(1)),
        (ShopItemTypes.Crates, (int)BoxType.LootBoxEpic, (int)ItemId.EpicCrate, Heap(1)),
        (ShopItemTypes.Crates, (int)BoxType.LootBoxLegendary, (int)ItemId.LegendaryCrate, Heap(1)),
    ];

    static readonly Dictionary<int, SKColor> Glows = new()
    {
        [(int)ItemId.Gold] = new SKColor(0xF2, 0xB8, 0x3C),
        [(int)ItemId.Diamonds] = new SKColor(0x5C, 0xC8, 0xF0),
        [(int)ItemId.Energy] = new SKColor(0xF0, 0xC8, 0x40),
        [(int)ItemId.ExterminationEnergy] = new SKColor(0xE0, 0x50, 0x40),
        [(int)ItemId.RareCrate] = new SKColor(0x3D, 0x8B, 0xE8),
        [(int)ItemId.EpicCrate] = new SKColor(0xA0, 0x5C, 0xE8),
        [(int)ItemId.LegendaryCrate] = new SKColor(0xF0, 0x98, 0x2C),
        [(int)ItemId.UncommonCrate] = new SKColor(0x5C, 0xB8, 0x4A),
    };

    static Dictionary<string, Sprite>? sprites;

    /// <summary>Every picture by its name, such as Gold_2 or Crates_3.</summary>
    public static Dictionary<string, Sprite> Sprites => sprites ??= Make();

    /// <summary>A heap of n copies, from a single icon to a mound of six, the front ones lowest and largest.</summary>
    static (float, float, float)[] Heap(int n) => n switch
    {
        1 => [(0.5f, 0.5f, 1.45f)],
        2 => [(0.38f, 0.44f, 1.1f), (0.62f, 0.56f, 1.1f)],
        3 => [(0.5f, 0.36f, 1.0f), (0.32f, 0.6f, 1.05f), (0.68f, 0.6f, 1.05f)],
        _ => [(0.36f, 0.3f, 0.85f), (0.64f, 0.3f, 0.85f), (0.5f, 0.42f, 0.9f), (0.24f, 0.62f, 0.95f), (0.5f, 0.66f, 1.0f), (0.76f, 0.62f, 0.95f)],
    };

    static Dictionary<string, Sprite> Make()
    {
        var result = new Dictionary<string, Sprite>();
        foreach (var (group, number, item, heap) in Pictures)
        {
            var name = ShopSpritesSO.SpriteName(group, number);
            var texture = Paint.Texture("shop " + name, Size, Size, canvas => Draw(canvas, item, heap));
            result[name] = new Sprite(name, texture, new Rect(0, 0, Size, Size), default, Paint.Detail);
        }
        return result;
    }

    static void Draw(SKCanvas canvas, int item, (float X, float Y, float S)[] heap)
    {
        var glow = Glows.GetValueOrDefault(item, new SKColor(0xC8, 0xC8, 0xC8));
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(Size / 2f, Size * 0.55f), Size * 0.48f,
                [glow.WithAlpha(110), glow.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawCircle(Size / 2f, Size * 0.55f, Size * 0.48f, paint);
        }
        foreach (var (x, y, s) in heap)
        {
            canvas.Save();
            canvas.Translate(x * Size - Icon * s / 2f, y * Size - Icon * s / 2f);
            canvas.Scale(s);
            ItemIcons.Icons[item].Draw(canvas);
            canvas.Restore();
        }
    }
}
