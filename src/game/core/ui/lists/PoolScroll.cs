using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// A vertical list of any length kept in a few recycled rows: rows come from the pool as they near the viewport and
/// go back as they leave it. It follows the finger, coasts on a speed that decays every frame, and stops hard at the
/// first and the last item. Coordinates are the rows' anchored positions, y up; the first row of a fresh list
/// stands at the top reference.
/// </summary>
public abstract class PoolScroll<T, U> : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    where T : DynamicScrollElement<U>
    where U : class
{
    /// <summary>Speeds below this stop the list dead.</summary>
    const float RestSpeed = 0.1f;

    public RectTransform? content;
    public Template? rowTemplate;
    public T? first;
    public T? last;
    public readonly List<T> scrollableElements = [];
    public readonly Queue<T> allElements = new();
    public int spacing;
    public int itemHeight;
    public int maxItems;
    public float endOffset;
    public float damp = 1.1f;
    public float dragPower = 1f;
    public bool clampFirst;
    public bool clampLast;
    public float currentSpeed;
    public bool dragged;

    protected float Pitch => spacing + itemHeight;

    /// <summary>The anchored y of the content itself, from which the rows are measured.</summary>
    protected float TopReference => content?.AnchoredPosition.Y ?? 0f;

    public abstract U? GetData(int no);

    public virtual void OnBeginDrag(PointerEvent e)
    {
        currentSpeed = 0f;
        dragged = true;
    }

    public virtual void OnDrag(PointerEvent e)
    {
        currentSpeed = e.Delta.Y;
        MoveBy(e.Delta.Y);
    }

    public virtual void OnEndDrag(PointerEvent e)
    {
        dragged = false;
        currentSpeed *= dragPower;
    }

    public T? PopElement(int no, bool addLast) => GetData(no) is { } data ? PopElement(no, data, addLast) : null;

    public virtual T PopElement(int no, U data, bool addLast)
    {
        var row = allElements.Count > 0 ? allElements.Dequeue() : MakeRow();
        if (addLast)
        {
            row.SetAnchorPosition(last is null ? Vector2.Zero : last.GetAnchorPosition() - new Vector2(0f, Pitch));
            scrollableElements.Add(row);
            last = row;
            first ??= row;
        }
        else
        {
            row.SetAnchorPosition(first is null ? Vector2.Zero : first.GetAnchorPosition() + new Vector2(0f, Pitch));
            scrollableElements.Insert(0, row);
            first = row;
            last ??= row;
        }
        row.SetIndex(no);
        row.RefreshData(data, no);
        row.Show();
        return row;
    }

    T MakeRow()
    {
        var template = rowTemplate ?? throw new InvalidOperationException($"{Name}: the list has no row template.");
        var parent = content ?? throw new InvalidOperationException($"{Name}: the list has no content to put rows in.");
        return template.Instantiate(parent.Transform).GetComponent<T>()
            ?? throw new InvalidOperationException($"{Name}: the row template \"{template.Name}\" has no {typeof(T).Name}.");
    }

    public virtual void PushElement(T item)
    {
        allElements.Enqueue(item);
        scrollableElements.Remove(item);
        item.Hide();
    }

    public virtual void Clear()
    {
        first = null;
        last = null;
        for (var i = scrollableElements.Count - 1; i >= 0; i--) PushElement(scrollableElements[i]);
    }

    void RemoveFirst()
    {
        PushElement(first!);
        first = scrollableElements.Count > 0 ? scrollableElements[0] : null;
    }

    void RemoveLast()
    {
        PushElement(last!);
        last = scrollableElements.Count > 0 ? scrollableElements[^1] : null;
    }

    /// <summary>The distance from the top reference down to the viewport's bottom edge.</summary>
    public virtual float GetEndEdge() => maxItems * Pitch;

    protected void CheckFirstItem()
    {
        while (true)
        {
            clampFirst = false;
            if (first is null) return;
            var y = first.GetAnchorPosition().Y;
            var c = TopReference;
            if (y > c + 2f * Pitch) { RemoveFirst(); continue; }
            if (y >= c + Pitch) return;
            if (GetData(first.index - 1) is not { } data) { clampFirst = true; return; }
            PopElement(first.index - 1, data, addLast: false);
        }
    }

    protected void CheckLastItem()
    {
        while (true)
        {
            clampLast = false;
            if (last is null) return;
            var d = -last.GetAnchorPosition().Y;
            var e = GetEndEdge();
            if (d > e + 2f * Pitch) { RemoveLast(); continue; }
            if (d >= e + Pitch) return;
            if (GetData(last.index + 1) is not { } data) { clampLast = true; return; }
            PopElement(last.index + 1, data, addLast: true);
        }
    }

    public override void OnLateUpdate()
    {
        CheckFirstItem();
        CheckLastItem();
        currentSpeed /= damp;
        if (MathF.Abs(currentSpeed) < RestSpeed) currentSpeed = 0f;
        if (!dragged && currentSpeed != 0f) MoveBy(currentSpeed);
    }

    public virtual void MoveBy(float delta)
    {
        foreach (var row in scrollableElements) row.Move(delta);
        Clamp(delta);
    }

    /// <summary>Stops the list at its ends, by the flags of the last checks.</summary>
    protected void Clamp(float delta)
    {
        if (clampFirst && delta < 0f && first is not null && first.GetAnchorPosition().Y <= TopReference)
        {
            currentSpeed = 0f;
            for (var k = 0; k < scrollableElements.Count; k++) scrollableElements[k].SetAnchorPosition(new Vector2(0f, -k * Pitch));
            return;
        }
        if (clampLast && delta > 0f && last is not null && GetEndEdge() >= -last.GetAnchorPosition().Y)
        {
            currentSpeed = 0f;
            var n = scrollableElements.Count;
            for (var k = 0; k < n; k++)
                scrollableElements[n - 1 - k].SetAnchorPosition(new Vector2(0f, endOffset - itemHeight * maxItems + k * Pitch));
        }
    }
}
