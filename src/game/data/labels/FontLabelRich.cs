using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Data;

/// <summary>
/// A canvas text that redraws with the language. It keeps the face and size of its template: our two faces cover
/// every language the game ships, and other scripts fall back to system faces by themselves.
/// </summary>
public class FontLabelRich : LangLabel
{
    public Text? display;
    public float baseSize;

    public override void Init()
    {
        if (initialized) return;
        display ??= GetComponent<Text>();
        baseSize = display?.Size ?? 0f;
        initialized = true;
    }

    public override void Refresh()
    {
        display ??= GetComponent<Text>();
        Init();
        if (!usesOnlyMainFont) refreshed = true;
    }

    public override void CheckFont()
    {
        if (usesOnlyMainFont) return;
        Init();
        refreshed = true;
    }

    /// <summary>The size the factors call for; the label itself keeps the size of its template.</summary>
    public virtual int GetFontSize() => (int)(baseSize * SizeFactor());

    protected override void Show(string text)
    {
        if (display is not null) display.Content = text;
    }
}
