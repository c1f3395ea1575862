/*
 * PoolScroll places a row, sets its index, fills it through RefreshData and then shows it. Rows
 * that leave the view are hidden and later reused, so RefreshData must overwrite whatever the
 * previous item left behind.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>A row of a recycling list: it shows data item <see cref="index"/> and moves by its anchored position.</summary>
public abstract class DynamicScrollElement<U> : Component
{
    public RectTransform? rect;
    public int index;

    public RectTransform Rect => rect ??= Require<RectTransform>();

    public virtual void Show() => SceneObject.SetActive(true);
    public virtual void Hide() => SceneObject.SetActive(false);
    public abstract void RefreshData(U data, int index);

    /// <summary>
    /// Adds to the anchored y, where up is positive, so a positive delta brings later items into
    /// view.
    /// </summary>
    public void Move(float delta)
    {
        var p = Rect.AnchoredPosition;
        Rect.AnchoredPosition = p with { Y = p.Y + delta };
    }

    public void SetAnchorPosition(Vector2 position) => Rect.AnchoredPosition = position;
    public Vector2 GetAnchorPosition() => Rect.AnchoredPosition;
    public void SetIndex(int value) => index = value;
    public int GetIndex() => index;

    /// <summary>
    /// Changes only the order among siblings; the parent stays the same.
    /// </summary>
    public void SetParent(bool addLast)
    {
        if (addLast) Transform.SetAsLastSibling(); else Transform.SetAsFirstSibling();
    }
}
