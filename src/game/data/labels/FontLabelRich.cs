using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Data;

/// <summary>
/// A canvas text that redraws with the language. It keeps the face and size of its template: our two faces cover
/// every language the game ships, and other scripts fall back to system faces by themselves.
/// </summary>
public class FontLabelRich : Component, ILangUpdatable
{
    public Text? display;
    protected bool initialized;
    protected bool refreshed;
    public bool usesOnlyMainFont;
    public int altFontSizeOverride = -1;
    public bool refreshOnEnable;
    public float textSizeMod = 1f;
    public DictionaryStringFloat languageAltFontSizeOvverides = new();
    public float baseSize;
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
        display ??= GetComponent<Text>();
        baseSize = display?.Size ?? 0f;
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
        display ??= GetComponent<Text>();
        Init();
        if (!usesOnlyMainFont) refreshed = true;
    }

    public void CheckFont()
    {
        if (usesOnlyMainFont) return;
        Init();
        refreshed = true;
    }

    public void RefreshText()
    {
        Init();
        Refresh();
    }

    public float GetTextSizeMod() => textSizeMod;

    /// <summary>The group's size factor times this label's factor for the language times the text's modifier.</summary>
    protected float SizeFactor() =>
        StringManager.sizeOverride
        * (languageAltFontSizeOvverides.TryGetValue(StringManager.currentLangId, out var language) ? language : 1f)
        * textSizeMod;

    /// <summary>The size the factors call for; the label itself keeps the size of its template.</summary>
    public virtual int GetFontSize() => (int)(baseSize * SizeFactor());

    protected void Show(string text)
    {
        if (display is not null) display.Content = text;
    }
}
