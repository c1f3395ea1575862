using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// Brings an item of a scroll view to the middle of the view's mask along each axis the view scrolls, at once or along
/// an eased path that runs to 1.3 times <see cref="animTime"/> and then snaps. A touch on the view stops it where it is.
/// </summary>
public sealed class ScrollRectEnsureVisible : Component, IPointerDownHandler
{
    /// <summary>An item this close to the centre snaps at once.</summary>
    const float CloseEnough = 0.5f;
    const float Overrun = 1.3f;

    public RectTransform? maskTransform;
    public ScrollView? mScrollRect;
    public RectTransform? mScrollTransform;
    public RectTransform? mContent;
    public float animTime = 2f;
    public Curve curve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public bool isAnimating;
    public float time;
    public RectTransform? targetTransform;
    public Vector3 startPos;
    public Vector3 targetPos;

    protected override void OnCreated()
    {
        mScrollRect = GetComponent<ScrollView>();
        mScrollTransform = GetComponent<RectTransform>();
        mContent = mScrollRect?.Content;
        if (maskTransform is not null) return;
        maskTransform = (GetComponentInChildren<Mask>(includeInactive: true) as Component ?? GetComponentInChildren<RectMask>(includeInactive: true))?.GetComponent<RectTransform>();
    }

    public void CenterOnItem(RectTransform target, bool instant)
    {
        EndAnimation(false);
        if (mScrollTransform is null || maskTransform is null) return;
        var item = InScroll(target);
        var middle = InScroll(maskTransform);
        if (instant)
        {
            CenterOnItemInstant(middle, item);
            return;
        }
        time = 0f;
        targetTransform = target;
        isAnimating = true;
        startPos = item;
        targetPos = middle;
    }

    public void EndAnimation(bool forceTargetPos)
    {
        isAnimating = false;
        if (forceTargetPos && targetTransform is not null && targetTransform.IsAlive) CenterOnItemInstant(targetPos, InScroll(targetTransform));
        if (forceTargetPos) targetTransform = null;
    }

    /// <summary>
    /// Moves the view so the item's centre lands on the target, along each axis the view scrolls; an axis whose content
    /// is no longer than its view cannot scroll, so it stays where it is rather than take a position from a division
    /// by nothing.
    /// </summary>
    public void CenterOnItemInstant(Vector3 targetPositionInScroll, Vector3 itemCenterPositionInScroll)
    {
        if (mScrollRect is null || mContent is null || mScrollTransform is null) return;
        var position = mScrollRect.Normalized;
        var shift = Scrolled(targetPositionInScroll - itemCenterPositionInScroll);
        var room = new Vector2(mContent.Rect.Width - mScrollTransform.Rect.Width, mContent.Rect.Height - mScrollTransform.Rect.Height);
        // Our scroll views are always bounded, so the position is always kept within the content.
        if (mScrollRect.Horizontal && room.X > 0f) position.X = Math.Clamp(position.X - shift.X / room.X, 0f, 1f);
        if (mScrollRect.Vertical && room.Y > 0f) position.Y = Math.Clamp(position.Y - shift.Y / room.Y, 0f, 1f);
        mScrollRect.Normalized = position;
    }

    /// <summary>The part of a move that lies along the axes the view scrolls.</summary>
    Vector2 Scrolled(Vector3 move) =>
        new(mScrollRect?.Horizontal == true ? move.X : 0f, mScrollRect?.Vertical == true ? move.Y : 0f);

    public override void OnUpdate()
    {
        if (!isAnimating || targetTransform is null) return;
        if (!targetTransform.IsAlive) { EndAnimation(false); return; }
        var way = Scrolled(targetPos - startPos);
        if ((MathF.Abs(way.X) < CloseEnough && MathF.Abs(way.Y) < CloseEnough) || time > Overrun)
        {
            EndAnimation(true);
            return;
        }
        var k = Math.Clamp(curve.Evaluate(time), 0f, 1f);
        CenterOnItemInstant(startPos + (targetPos - startPos) * k, InScroll(targetTransform));
        time += Farlane.Engine.Time.Delta / animTime;
    }

    public void OnPointerDown(PointerEvent e) => EndAnimation(false);

    /// <summary>The world position of a rectangle's centre.</summary>
    public static Vector3 GetWidgetWorldPoint(RectTransform target)
    {
        var r = target.Rect;
        return target.Transform.TransformPoint(new Vector3(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f, 0f));
    }

    public static Vector3 GetWorldPointInWidget(RectTransform target, Vector3 worldPoint) => target.Transform.InverseTransformPoint(worldPoint);

    Vector3 InScroll(RectTransform target) => GetWorldPointInWidget(mScrollTransform!, GetWidgetWorldPoint(target));
}
