/*
 * Checks the drawn item icons pixel by pixel. Each item number must find the same sprite as its
 * name, and each sprite is sampled on a coarse grid to show that it is neither nearly empty nor a
 * double of another.
 */
using Farlane.Content.Screens;
using Farlane.Engine.Rendering;
using Xunit;

namespace Farlane.Tests.Game.Ui;

public class ItemIconTests
{
    /// <summary>
    /// Order matters: the name at position i belongs to item i + 1, so "Diamonds" is item 1.
    /// </summary>
    static readonly string[] itemNames =
    [
        "Diamonds", "XP", "Gold", "PowerRecharger", "FlashGrenade", "CrystalBullet", "Energy", "ExterminationEnergy",
        "SniperRifleBlueprint", "ShotgunBlueprint", "AssaultRifleBlueprint", "RareCrate", "EpicCrate", "LegendaryCrate",
        "TimeWarp", "ExterminationToken", "SurvivalPoints", "FreeCrate", "UncommonCrate",
    ];

    [Fact]
    public void Every_item_number_has_its_own_drawn_icon_under_its_name()
    {
        var sheet = ItemIcons.Sheet;
        Assert.Equal(itemNames.Length + 1, sheet.Sprites.Count);
        var seen = new HashSet<string>();
        for (var item = 1; item <= itemNames.Length; item++)
        {
            var sprite = sheet.Find(item, null)!;
            Assert.Same(sprite, sheet.Find(0, itemNames[item - 1]));
            var texture = (Texture2D)sprite.Texture;
            var covered = 0;
            var signature = new System.Text.StringBuilder();
            for (var y = 0; y < (int)sprite.Region.Height; y += 8)
                for (var x = 0; x < (int)sprite.Region.Width; x += 8)
                {
                    // Regions count from the bottom; the pixels are stored from the top.
                    var row = texture.Height - 1 - ((int)sprite.Region.Y + y);
                    // Four bytes make a pixel, and the fourth is read as coverage.
                    var i = (row * texture.Width + (int)sprite.Region.X + x) * 4;
                    if (texture.Pixels[i + 3] > 128) covered++;
                    // Keeps only the top two bits of the first channel and the top bit of the
                    // fourth, so icons that differ just in fine shades count as alike.
                    signature.Append(texture.Pixels[i] >> 6).Append(texture.Pixels[i + 3] >> 7);
                }
            Assert.True(covered > 40, $"{itemNames[item - 1]} covers only {covered} of 256 samples");
            Assert.True(seen.Add(signature.ToString()), $"{itemNames[item - 1]} looks like another icon");
        }
    }
}
