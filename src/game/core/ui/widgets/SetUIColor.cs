using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Paints its image with a palette colour once, when it is made, and then leaves.</summary>
public sealed class SetUIColor : Component
{
    public UIImageController? imageController;
    public ColorMapSO? colorMap;
    public int colorIndex;

    protected override void OnCreated()
    {
        imageController ??= GetComponent<UIImageController>();
        if (imageController is not null && colorMap is not null && colorIndex >= 0 && colorIndex < colorMap.colorPalette.Length)
            imageController.SetColor(colorMap.colorPalette[colorIndex]);
        Destroy();
    }
}
