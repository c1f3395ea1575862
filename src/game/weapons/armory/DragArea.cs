using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Weapons;

/// <summary>A see-through rectangle that passes its drags on, in screen units: where a drag starts, each move, where it ends.</summary>
public sealed class DragArea : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<Vector3>? OnDragStarted;
    public event Action<Vector3>? OnDrag;
    public event Action<Vector3>? OnDragEnded;

    void IBeginDragHandler.OnBeginDrag(PointerEvent e) => OnDragStarted?.Invoke(new Vector3(e.Position, 0f));
    void IDragHandler.OnDrag(PointerEvent e) => OnDrag?.Invoke(new Vector3(e.Delta, 0f));
    void IEndDragHandler.OnEndDrag(PointerEvent e) => OnDragEnded?.Invoke(new Vector3(e.Position, 0f));
}
