using System.Globalization;
using System.Numerics;

namespace Farlane.Data;

/// <summary>
/// A text standing in the scene bound to a text id of the string table: the rounds left, the zoom value, the name of
/// the creature in the scope. An id the table lacks leaves the text as it was.
/// </summary>
public class StringLabel : FontLabel
{
    public const string MissingText = StringLabelRich.MissingText;
    public const string FailedText = StringLabelRich.FailedText;

    public string id = "";

    /// <summary>Kept with the label; the text is never wrapped or shrunk to it.</summary>
    public float maxWidth;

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
            if (!string.IsNullOrEmpty(id) && StringManager.GetData(id) is { } record)
            {
                textSizeMod = record.sizeMod;
                CheckFont();
                showing = true;
                Show(record.text);
                return;
            }
        }
        catch (Exception)
        {
            Show(FailedText);
            if (showing) return;
        }
        CheckFont();
    }

    public override Vector3 GetFontSize() => useOverrideSize ? OverrideSize() : baseSize * SizeFactor();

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
        getRefreshWithParams(newId, StringLabelRich.Coloured(color, parameter));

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

    /// <summary>Shows a ready text that is no id of the table.</summary>
    public void UpdateText(string text)
    {
        textSizeMod = 1f;
        CheckFont();
        Show(text);
    }

    public void Clear()
    {
        id = "";
        Show("");
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);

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
}
