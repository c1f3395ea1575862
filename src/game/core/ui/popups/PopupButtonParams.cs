namespace Zelvo.GenericPopups;

/// <summary>One button of a popup: its colour, what it does, its label (a text id, or a ready text) and width (-1 keeps the template's).</summary>
public sealed class PopupButtonParams(PopupButton.Variant variant, Action? action, string labelId, float width = -1f)
{
    public PopupButton.Variant variant = variant;
    public Action? action = action;
    public string labelId = labelId;
    public float width = width;

    /// <summary>The back key runs this button's action instead of closing.</summary>
    public bool isDefault;

    public PopupButtonParams SetDefault()
    {
        isDefault = true;
        return this;
    }

    public bool HasAction() => action is not null;
}
