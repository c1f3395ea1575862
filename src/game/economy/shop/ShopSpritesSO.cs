using Farlane.Data;
using Farlane.Engine.Ui;

namespace Farlane.Economy;

/// <summary>The shop's pictures, each named for its group and a number, such as Crates_2.</summary>
public sealed class ShopSpritesSO : SpriteReferencerSO
{
    public static string SpriteName(ShopItemTypes group, int number) => group + "_" + number;

    public Sprite? GetSprite(ShopItemTypes group, int number) => GetSprite(SpriteName(group, number));

    public bool TryGetSprite(ShopItemTypes group, int number, out Sprite? sprite) => TryGetSprite(SpriteName(group, number), out sprite);
}
