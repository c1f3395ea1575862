/*
 * Sets the world position of a RectTransform to zero or to destinationPosition, which is given
 * beforehand or captured by SaveDestination. Without a rectTransform the moves do nothing.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>Moves a pane between the middle of the screen and a remembered place.</summary>
public sealed class PanePositioner : Component
{
    public Vector3 destinationPosition;
    public RectTransform? rectTransform;

    protected override void OnStart()
    {
        // A rectTransform set beforehand skips the capture below too, so destinationPosition then
        // stays as given.
        if (rectTransform is not null) return;
        rectTransform = GetComponent<RectTransform>();
        // Zero counts as not given yet.
        if (destinationPosition == Vector3.Zero) SaveDestination();
    }

    public void SaveDestination()
    {
        if (rectTransform is not null) destinationPosition = rectTransform.Transform.Position;
    }

    public void MoveToCenter()
    {
        if (rectTransform is not null) rectTransform.Transform.Position = Vector3.Zero;
    }

    public void MoveToDestination()
    {
        if (rectTransform is not null) rectTransform.Transform.Position = destinationPosition;
    }
}
