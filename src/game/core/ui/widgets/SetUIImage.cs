using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Puts one sprite of its table into its image: once on <see cref="Set"/>, or any of them by number.</summary>
public sealed class SetUIImage : Component
{
    public UIImageController? imageController;
    public Sprite[] sprites = [];
    public int index;

    UIImageController? Target => imageController ??= GetComponent<UIImageController>();

    public void Set()
    {
        if (index >= 0 && index < sprites.Length) Target?.SetSprite(sprites[index]);
        Destroy();
    }

    public void SetImage(int no)
    {
        if (no >= 0 && no < sprites.Length) Target?.SetSprite(sprites[no]);
    }
}
