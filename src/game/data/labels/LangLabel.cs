using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Data;

/// <summary>
/// What every text that redraws with the language shares, whether it stands in the scene or on a canvas: it joins the
/// language's refresh while enabled, takes its first text when made, and sizes itself by the font group's factor, its
/// own factor for the language and the size modifier of the text it shows.
/// </summary>
public abstract class LangLabel : Component, ILangUpdatable
{
    protected bool initialized;
    protected bool refreshed;
    public bool usesOnlyMainFont;
    public int altFontSizeOverride = -1;
    public bool refreshOnEnable;
    public float textSizeMod = 1f;
    public DictionaryStringFloat languageAltFontSizeOvverides = new();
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

    /// <summary>Finds the display and remembers its size, once.</summary>
    public abstract void Init();

    public virtual void AutoInit()
    {
        if (initialized) return;
        Init();
        if (!refreshed) Refresh();
    }

    public abstract void Refresh();

    /// <summary>Puts the label in the face in force and sizes it; a label that keeps the main face is left alone.</summary>
    public abstract void CheckFont();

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
}
