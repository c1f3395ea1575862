using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Data;

/// <summary>
/// A text standing in the scene that redraws with the language: it keeps the font group's face and scales its object
/// by the group's size factor, its own factor for the language and the size modifier of the text it shows.
/// </summary>
public class FontLabel : Component, ILangUpdatable
{
    /// <summary>The size a text mesh draws at when its font size is 0, against which a set size is turned into scale.</summary>
    const float MeshSize = TextMesh.ReferenceSize;

    public TextMesh? display;
    protected bool initialized;
    protected bool refreshed;
    public bool usesOnlyMainFont;
    public int altFontSizeOverride = -1;
    public bool refreshOnEnable;
    public float textSizeMod = 1f;
    public DictionaryStringFloat languageAltFontSizeOvverides = new();
    public Vector3 baseSize;
    public bool useOverrideSize;

    protected override void OnCreated() => AutoInit();

    protected override void OnEnabled()
    {
        LangChangeHandler.Register(this);
        if (refreshOnEnable)
        {
            Init();
            Refresh();
        }
        CheckFont();
    }

    protected override void OnDisabled() => LangChangeHandler.Unregister(this);

    public void Init()
    {
        if (initialized) return;
        display ??= GetComponent<TextMesh>();
        baseSize = (display?.Transform ?? Transform).LocalScale;
        initialized = true;
    }

    public virtual void AutoInit()
    {
        if (initialized) return;
        Init();
        if (!refreshed) Refresh();
    }

    public virtual void Refresh()
    {
        display ??= GetComponent<TextMesh>();
        Init();
        CheckFont();
    }

    /// <summary>Puts the label in the face in force and sizes it; a label that keeps the main face is left alone.</summary>
    public void CheckFont()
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

    public void RefreshText()
    {
        Init();
        Refresh();
    }

    /// <summary>The group's size factor times this label's factor for the language times the text's modifier.</summary>
    protected float SizeFactor() =>
        StringManager.sizeOverride
        * (languageAltFontSizeOvverides.TryGetValue(StringManager.currentLangId, out var language) ? language : 1f)
        * textSizeMod;

    public virtual Vector3 GetFontSize() => baseSize * SizeFactor();

    public float GetTextSizeMod() => textSizeMod;

    /// <summary>Turns a set font size into scale, so that the label is sized by its scale alone and looks the same.</summary>
    public void Rescale()
    {
        if (display is null || display.FontSize == 0) return;
        var size = display.FontSize;
        display.FontSize = 0;
        display.Transform.LocalScale *= size / MeshSize;
    }

    protected void Show(string text)
    {
        if (display is not null) display.Content = text;
    }

    /// <summary>A fixed size, in the font sizes of the mesh, as the scale of a label whose parent counts a hundred units to one.</summary>
    protected Vector3 OverrideSize() => Vector3.One * (0.01f * altFontSizeOverride / MeshSize * SizeFactor());
}
