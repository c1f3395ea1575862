using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>Colours its label with a palette colour once, when it is made, and then leaves.</summary>
public sealed class SetRichTextColor : Component
{
    public StringLabelRich? textLavel;
    public ColorMapSO? colorMap;
    public int colorIndex;

    protected override void OnCreated()
    {
        textLavel ??= GetComponent<StringLabelRich>();
        if (textLavel is not null && colorMap is not null && colorIndex >= 0 && colorIndex < colorMap.colorPalette.Length)
            textLavel.SetColor(colorMap.colorPalette[colorIndex]);
        Destroy();
    }
}
