using System.Numerics;

namespace Farlane.Data;

/// <summary>
/// A text standing in the scene bound to a text id of the string table: the rounds left, the zoom value, the name of
/// the creature in the scope, the mission's countdown, the boss's introduction. An id the table lacks leaves the text
/// as it was.
/// </summary>
public class StringLabel : FontLabel
{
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
        ShowId(id, missing: null);
    }

    public override Vector3 GetFontSize() => useOverrideSize ? OverrideSize() : baseSize * SizeFactor();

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

    public void UpdateTextAndSize(StringData record) => ShowSized(record.text, record.sizeMod);

    /// <summary>Shows a ready text at the size modifier of the id it was made from.</summary>
    public void UpdateTextAndSize(string text, string textId)
    {
        id = textId;
        ShowSized(text, SizeModOf(textId));
    }

    /// <summary>Shows a ready text that is no id of the table.</summary>
    public void UpdateText(string text) => ShowSized(text, 1f);

    public void Clear()
    {
        id = "";
        Unfill();
        Show("");
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);
}
