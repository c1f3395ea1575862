using System.Globalization;
using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Data;

/// <summary>
/// What every text that redraws with the language shares, whether it stands in the scene or on a canvas: it joins the
/// language's refresh while enabled, takes its first text when made, and sizes itself by the font group's factor, its
/// own factor for the language and the size modifier of the text it shows. The texts bound to an id of the string
/// table, of either kind, find, fill and show that id's text through the operations here.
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

    /// <summary>
    /// The id and the parameters of the last fill with parameters: whenever the label shows that id's text again, as
    /// on a language change under its open screen, it fills it with them rather than showing its bare placeholders.
    /// A fill by id alone, or clearing the label, forgets them.
    /// </summary>
    (string Id, object[] Parameters)? filled;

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

    /// <summary>Shown for an id the string table lacks.</summary>
    public const string MissingText = StringManager.MissingText;

    /// <summary>Shown when finding or showing a text fails.</summary>
    public const string FailedText = StringData.FormatFailedText;

    /// <summary>Puts the text on the display.</summary>
    protected abstract void Show(string text);

    /// <summary>
    /// Shows the id's text at its size; an id the table lacks shows <paramref name="missing"/>, or keeps the text as it
    /// was when that is none. A failure shows <see cref="FailedText"/>; the face is checked after it unless the failure
    /// came from showing the found text.
    /// </summary>
    protected void ShowId(string textId, string? missing)
    {
        var showing = false;
        try
        {
            if (!string.IsNullOrEmpty(textId))
            {
                if (StringManager.GetData(textId) is { } record)
                {
                    textSizeMod = record.sizeMod;
                    CheckFont();
                    showing = true;
                    Show(filled is (var id, var parameters) && id == textId
                        ? string.Format(CultureInfo.CurrentCulture, record.text, parameters)
                        : record.text);
                    return;
                }
                if (missing is not null) Show(missing);
            }
        }
        catch (Exception)
        {
            Show(FailedText);
            if (showing) return;
        }
        CheckFont();
    }

    /// <summary>The id's text filled with the parameters; no id only checks the face. A format that does not fit throws to the caller.</summary>
    protected void ShowWithParams(string textId, object[] parameters)
    {
        if (string.IsNullOrEmpty(textId))
        {
            CheckFont();
            return;
        }
        var text = Formatted(textId, parameters);
        CheckFont();
        Show(text);
    }

    /// <summary>What <see cref="ShowWithParams"/> would show, without showing it; no id gives <see cref="MissingText"/> unchecked.</summary>
    protected string TextWithParams(string textId, object[] parameters)
    {
        if (string.IsNullOrEmpty(textId)) return MissingText;
        var text = Formatted(textId, parameters);
        CheckFont();
        return text;
    }

    /// <summary>A ready text at the given size modifier; 1 for a text that is no id of the table.</summary>
    protected void ShowSized(string text, float sizeMod)
    {
        textSizeMod = sizeMod;
        CheckFont();
        Show(text);
    }

    /// <summary>The size modifier of an id, 1 when the table lacks it; none for no id, which keeps the one in force.</summary>
    protected float SizeModOf(string textId) =>
        string.IsNullOrEmpty(textId) ? textSizeMod : StringManager.GetData(textId)?.sizeMod ?? 1f;

    /// <summary>A parameter in a colour tag, as the parameter operations draw a highlighted value.</summary>
    public static string Coloured(string color, object parameter) =>
        "<color=" + color + ">" + Convert.ToString(parameter, CultureInfo.CurrentCulture) + "</color>";

    /// <summary>Forgets the parameters of the last fill: the label shows its id's own text from now on.</summary>
    protected void Unfill() => filled = null;

    string Formatted(string textId, object[] parameters)
    {
        if (StringManager.GetData(textId) is { } record)
        {
            textSizeMod = record.sizeMod;
            var text = string.Format(CultureInfo.CurrentCulture, record.text, parameters);
            filled = (textId, parameters);
            return text;
        }
        textSizeMod = 1f;
        return MissingText;
    }
}
