using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// The list behind the armory, shop, mission and reward lists: one item per entry, made from a template under a
/// holder and reused on every refresh, with single selection by order number. Refreshing hides surplus items and
/// keeps them for later; nothing but <see cref="DestroyAll"/> destroys them.
/// </summary>
public class BaseItemList<T> : Component, ISelectableList where T : BaseItem
{
    public RectTransform? contentHolder;
    public Template? itemTemplate;
    public int currentSelected = -1;
    public readonly List<T> elements = [];

    public T this[int idx] => elements[idx];
    public int Count => elements.Count;

    public virtual void RefreshList(int items, Action<int>? onClick, bool removeAllListeners)
    {
        for (var i = 0; i < items; i++)
        {
            if (i >= elements.Count) elements.Add(MakeItem());
            var item = elements[i];
            item.Setup(i, this);
            item.SetOnClickAction(onClick, removeAllListeners);
            RefreshItem(item);
        }
        for (var i = Math.Max(0, items); i < elements.Count; i++) elements[i].Hide();
    }

    T MakeItem()
    {
        var template = itemTemplate ?? throw new InvalidOperationException($"{Name}: the list has no item template.");
        var parent = contentHolder ?? throw new InvalidOperationException($"{Name}: the list has no holder for its items.");
        return template.Instantiate(parent.Transform).GetComponent<T>()
            ?? throw new InvalidOperationException($"{Name}: the item template \"{template.Name}\" has no {typeof(T).Name}.");
    }

    public virtual void RefreshItem(T item) => item.Refresh();

    public void DestroyAll()
    {
        foreach (var item in elements)
            if (item.IsAlive) item.SceneObject.Destroy();
        elements.Clear();
    }

    public virtual void OnHide() => DestroyAll();

    public virtual void SelectItem(int id)
    {
        if (currentSelected != -1 && currentSelected != id)
        {
            DeselectItem(currentSelected);
            currentSelected = -1;
        }
        if (id < Count)
        {
            currentSelected = id;
            elements[id].Select();
        }
    }

    public virtual void DeselectItem(int id)
    {
        if (id < Count) elements[id].Deselect();
    }
}
