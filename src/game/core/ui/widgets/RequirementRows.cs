using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// The requirement rows of a dialog, made fresh from the row template at each fill and counted; rows of an earlier,
/// longer fill are hidden at its end.
/// </summary>
public sealed class RequirementRows
{
    public Template? itemPrefab;
    public Transform? itemsHolder;
    public SpriteReferencerSO reqIcons = new();
    public readonly List<RequirementItem> requirements = [];
    public int index;

    /// <summary>The rows shown by the last fill.</summary>
    public IEnumerable<RequirementItem> Shown => requirements.Take(index);

    public void Begin() => index = 0;

    /// <summary>Adds one row: the icon of that name, or its name's text, and the amount coloured by what is met.</summary>
    public void Add(string icon, bool met, bool isRequired, string text)
    {
        if (itemPrefab is null || itemsHolder is null) return;
        var row = itemPrefab.Instantiate(itemsHolder).Require<RequirementItem>();
        requirements.Insert(index++, row);
        row.Show();
        var sprite = reqIcons.GetSprite(icon);
        row.Set(sprite, met, isRequired, text);
        row.SetCaption(sprite, icon);
    }

    public void End()
    {
        for (var i = index; i < requirements.Count; i++) requirements[i].SceneObject.SetActive(false);
    }
}
