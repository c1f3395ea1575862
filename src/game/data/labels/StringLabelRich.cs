using Farlane.Engine.Maths;

namespace Farlane.Data;

/// <summary>A canvas text bound to a text id of the string table; every label, header and button text goes through one.</summary>
public class StringLabelRich : FontLabelRich
{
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
        ShowId(id, MissingText);
    }

    public override int GetFontSize() => (int)(useOverrideSize ? SizeFactor() * altFontSizeOverride : baseSize * SizeFactor());

    public void RefreshWithId(string newId)
    {
        id = newId;
        Unfill();
        Refresh();
    }

    /// <summary>The id's text filled with the parameters; a format that does not fit them throws to the caller.</summary>
    public void RefreshWithParams(string newId, params object[] parameters)
    {
        id = newId;
        ShowWithParams(newId, parameters);
    }

    /// <summary>What <see cref="RefreshWithParams"/> would show, without showing it.</summary>
    public string getRefreshWithParams(string newId, params object[] parameters)
    {
        id = newId;
        return TextWithParams(newId, parameters);
    }

    /// <summary>As <see cref="getRefreshWithParams(string, object[])"/>, with the one parameter drawn in a colour.</summary>
    public string getRefreshWithParams(string newId, string color, object parameter) =>
        getRefreshWithParams(newId, Coloured(color, parameter));

    /// <summary>Shows a ready text that is no id of the table.</summary>
    public void RefreshText(string text) => ShowSized(text, 1f);

    public void UpdateTextAndSize(StringData record) => ShowSized(record.text, record.sizeMod);

    /// <summary>Shows a ready text at the size modifier of the id it was made from.</summary>
    public void UpdateTextAndSize(string text, string textId)
    {
        id = textId;
        ShowSized(text, SizeModOf(textId));
    }

    public void Clear()
    {
        id = "";
        Unfill();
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
