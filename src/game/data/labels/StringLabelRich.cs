using System.Globalization;
using Farlane.Engine.Maths;

namespace Farlane.Data;

/// <summary>A canvas text bound to a text id of the string table; every label, header and button text goes through one.</summary>
public class StringLabelRich : FontLabelRich
{
    public const string MissingText = "#ARGH";
    public const string FailedText = "#FOARGH";

    public string id = "";

    public override void AutoInit()
    {
        if (initialized || string.IsNullOrEmpty(id)) return;
        Init();
        if (!refreshed) Refresh();
    }

    public override void Refresh()
    {
        base.Refresh();
        var showing = false;
        try
        {
            if (!string.IsNullOrEmpty(id))
            {
                if (StringManager.GetData(id) is { } record)
                {
                    textSizeMod = record.sizeMod;
                    CheckFont();
                    showing = true;
                    Show(record.text);
                    return;
                }
                Show(MissingText);
            }
        }
        catch (Exception)
        {
            Show(FailedText);
            if (showing) return;
        }
        CheckFont();
    }

    public override int GetFontSize() => (int)(useOverrideSize ? SizeFactor() * altFontSizeOverride : baseSize * SizeFactor());

    public void RefreshWithId(string newId)
    {
        id = newId;
        Refresh();
    }

    /// <summary>The id's text filled with the parameters; a format that does not fit them throws to the caller.</summary>
    public void RefreshWithParams(string newId, params object[] parameters)
    {
        id = newId;
        if (string.IsNullOrEmpty(newId))
        {
            CheckFont();
            return;
        }
        var text = Formatted(newId, parameters);
        CheckFont();
        Show(text);
    }

    /// <summary>What <see cref="RefreshWithParams"/> would show, without showing it.</summary>
    public string getRefreshWithParams(string newId, params object[] parameters)
    {
        id = newId;
        if (string.IsNullOrEmpty(newId)) return MissingText;
        var text = Formatted(newId, parameters);
        CheckFont();
        return text;
    }

    /// <summary>As <see cref="getRefreshWithParams(string, object[])"/>, with the one parameter drawn in a colour.</summary>
    public string getRefreshWithParams(string newId, string color, object parameter) =>
        getRefreshWithParams(newId, Coloured(color, parameter));

    /// <summary>A parameter in a colour tag, as the parameter operations draw a highlighted value.</summary>
    public static string Coloured(string color, object parameter) =>
        "<color=" + color + ">" + Convert.ToString(parameter, CultureInfo.CurrentCulture) + "</color>";

    string Formatted(string textId, object[] parameters)
    {
        if (StringManager.GetData(textId) is { } record)
        {
            textSizeMod = record.sizeMod;
            return string.Format(CultureInfo.CurrentCulture, record.text, parameters);
        }
        textSizeMod = 1f;
        return MissingText;
    }

    /// <summary>Shows a ready text that is no id of the table.</summary>
    public void RefreshText(string text)
    {
        textSizeMod = 1f;
        CheckFont();
        Show(text);
    }

    public void UpdateTextAndSize(StringData record)
    {
        textSizeMod = record.sizeMod;
        CheckFont();
        Show(record.text);
    }

    /// <summary>Shows a ready text at the size modifier of the id it was made from.</summary>
    public void UpdateTextAndSize(string text, string textId)
    {
        id = textId;
        if (!string.IsNullOrEmpty(textId)) textSizeMod = StringManager.GetData(textId)?.sizeMod ?? 1f;
        CheckFont();
        Show(text);
    }

    public void Clear()
    {
        id = "";
        Show("");
    }

    public void SetColor(Color color)
    {
        if (display is not null) display.Color = color;
    }

    public string GetText() => display?.Content ?? "";

    public void SetFontSize(float size)
    {
        if (display is not null) display.Size = size;
    }

    public float GetAlpha() => display?.Color.A ?? 0f;

    /// <summary>Does nothing: a label's alpha is its colour's, set with <see cref="SetColor"/>.</summary>
    public void SetAlpha(float alpha) { }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
