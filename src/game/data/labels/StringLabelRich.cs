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
        if (!string.IsNullOrEmpty(id))
        {
            if (StringManager.GetData(id) is { } record)
            {
                textSizeMod = record.sizeMod;
                CheckFont();
                Show(record.text);
                return;
            }
            Show(MissingText);
        }
        CheckFont();
    }

    public void RefreshWithId(string newId)
    {
        id = newId;
        Refresh();
    }

    public void RefreshWithParams(string newId, params object[] parameters)
    {
        id = newId;
        if (string.IsNullOrEmpty(newId))
        {
            CheckFont();
            return;
        }
        string text;
        if (StringManager.GetData(newId) is { } record)
        {
            text = string.Format(record.text, parameters);
            textSizeMod = record.sizeMod;
        }
        else
        {
            text = MissingText;
            textSizeMod = 1f;
        }
        CheckFont();
        Show(text);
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

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);
}
