using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>One entry of an item list: it knows its order number and its list, and reports clicks by that number.</summary>
public class BaseItem : Component, ISelectableItem
{
    public int orderID;
    public UIButton? button;
    public RectTransform? rectTr;
    public ISelectableList? list;

    public BaseItem Setup(int order, ISelectableList owner)
    {
        orderID = order;
        list = owner;
        return this;
    }

    /// <summary>The click reports the order number held at click time, so a later <see cref="Setup"/> is honoured.</summary>
    public void SetOnClickAction(Action<int>? action, bool removeAllListeners)
    {
        if (action is null || button is null) return;
        if (removeAllListeners) button.RemoveAllListeners();
        button.AddListener(() => action(orderID));
    }

    public void Focus() => list?.SelectItem(orderID);

    public virtual void Refresh() => SceneObject.SetActive(true);
    public virtual void Hide() => SceneObject.SetActive(false);
    public virtual void Select() { }
    public virtual void Deselect() { }
    public virtual void ClickAction() { }
}
