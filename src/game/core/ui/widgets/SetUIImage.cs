using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Puts one sprite of its table into its image: once on <see cref="Set"/>, or any of them by number.</summary>
public sealed class SetUIImage : Component
{
    public UIImageController? imageController;
    public SpriteReferencerSO sprites = new();
    public int index;

    UIImageController? Target => imageController ??= GetComponent<UIImageController>();

    /// <summary>Puts the sprite at <see cref="index"/> of the table into the image, then leaves.</summary>
    public void Set()
    {
        if (Has(index)) Target?.SetSprite(sprites.GetSprite(index));
        Destroy();
    }

    /// <summary>Puts the sprite at position <paramref name="no"/> of the table into the image and stays.</summary>
    public void SetImage(int no)
    {
        if (Has(no)) Target?.SetSprite(sprites.GetSprite(no));
    }

    bool Has(int no) => no >= 0 && no < sprites.sprites.Count;
}
