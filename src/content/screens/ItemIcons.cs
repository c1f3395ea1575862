using Farlane.Engine.Ui;
using SkiaSharp;

namespace Farlane.Content.Screens;

/// <summary>
/// One icon for every item the game grants or prices, drawn as vector shapes of one outline weight into one sheet.
/// Sprite n is item n, so text shows an item inline as <c>&lt;sprite=7&gt;</c> or <c>&lt;sprite name=Energy&gt;</c>;
/// sprite 0 is empty, as no item has that number.
/// </summary>
public static partial class ItemIcons
{
    public const int CellPixels = 128;
    public const float StrokeWidth = 7f;
    const int Columns = 5;
    const int Rows = 4;

    /// <summary>The icons by item number; the names are those of the item ids.</summary>
    public static readonly (string Name, Action<SKCanvas> Draw)[] Icons =
    [
        ("None", static _ => { }),
        ("Diamonds", Diamond),
        ("XP", Experience),
        ("Gold", Coin),
        ("PowerRecharger", Battery),
        ("FlashGrenade", Grenade),
        ("CrystalBullet", Bullet),
        ("Energy", static c => Bolt(c, Amberish, AmberInk)),
        ("ExterminationEnergy", ExterminationBolt),
        ("SniperRifleBlueprint", static c => Blueprint(c, SniperRifle)),
        ("ShotgunBlueprint", static c => Blueprint(c, Shotgun)),
        ("AssaultRifleBlueprint", static c => Blueprint(c, AssaultRifle)),
        ("RareCrate", static c => Crate(c, new SKColor(0x3D, 0x8B, 0xE8), ribbon: false)),
        ("EpicCrate", static c => Crate(c, new SKColor(0xA0, 0x5C, 0xE8), ribbon: false)),
        ("LegendaryCrate", static c => Crate(c, new SKColor(0xF0, 0x98, 0x2C), ribbon: false)),
        ("TimeWarp", Hourglass),
        ("ExterminationToken", Token),
        ("SurvivalPoints", Shield),
        ("FreeCrate", static c => Crate(c, new SKColor(0xB8, 0xBE, 0xC4), ribbon: true)),
        ("UncommonCrate", static c => Crate(c, new SKColor(0x5C, 0xB8, 0x4A), ribbon: false)),
    ];

    static SpriteSheet? sheet;

    public static SpriteSheet Sheet => sheet ??= Make();

    public static Sprite Get(int item) => Sheet.Sprites[item];

    static SpriteSheet Make()
    {
        var texture = Paint.Texture("item icons", Columns * CellPixels, Rows * CellPixels, static canvas =>
        {
            for (var i = 0; i < Icons.Length; i++)
            {
                canvas.Save();
                canvas.Translate(i % Columns * CellPixels, i / Columns * CellPixels);
                canvas.ClipRect(new SKRect(0, 0, CellPixels, CellPixels));
                Icons[i].Draw(canvas);
                canvas.Restore();
            }
        });
        var sprites = new Sprite[Icons.Length];
        for (var i = 0; i < Icons.Length; i++)
        {
            // Regions count from the bottom of the texture, cells from its top.
            var x = i % Columns * CellPixels;
            var y = (Rows - 1 - i / Columns) * CellPixels;
            sprites[i] = new Sprite(Icons[i].Name, texture, new Rect(x, y, CellPixels, CellPixels), default, Paint.Detail);
        }
        return new SpriteSheet("item icons", sprites);
    }
}
