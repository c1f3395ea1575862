using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Data;

/// <summary>
/// A text standing in the scene that redraws with the language: it keeps the font group's face and scales its object
/// by the group's size factor, its own factor for the language and the size modifier of the text it shows.
/// </summary>
public class FontLabel : LangLabel
{
    /// <summary>The size a text mesh draws at when its font size is 0, against which a set size is turned into scale.</summary>
    const float MeshSize = TextMesh.ReferenceSize;

    public TextMesh? display;
    public Vector3 baseSize;

    public override void Init()
    {
        if (initialized) return;
        display ??= GetComponent<TextMesh>();
        baseSize = (display?.Transform ?? Transform).LocalScale;
        initialized = true;
    }

    public override void Refresh()
    {
        display ??= GetComponent<TextMesh>();
        Init();
        CheckFont();
    }

    public override void CheckFont()
    {
        if (usesOnlyMainFont) return;
        Init();
        if (display is not null)
        {
            if (StringManager.CurrentFont is { } font && display.Font != font) display.Font = font;
            display.Transform.LocalScale = GetFontSize();
        }
        refreshed = true;
    }

    public virtual Vector3 GetFontSize() => baseSize * SizeFactor();

    /// <summary>Turns a set font size into scale, so that the label is sized by its scale alone and looks the same.</summary>
    public void Rescale()
    {
        if (display is null || display.FontSize == 0) return;
        var size = display.FontSize;
        display.FontSize = 0;
        display.Transform.LocalScale *= size / MeshSize;
    }

    protected override void Show(string text)
    {
        if (display is not null) display.Content = text;
    }

    /// <summary>A fixed size, in the font sizes of the mesh, as the scale of a label whose parent counts a hundred units to one.</summary>
    protected Vector3 OverrideSize() => Vector3.One * (0.01f * altFontSizeOverride / MeshSize * SizeFactor());
}
