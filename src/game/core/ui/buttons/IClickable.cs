using System.Numerics;

namespace Farlane.Core;

/// <summary>A control fed by the game's own touch handling rather than by the canvas.</summary>
public interface IClickable
{
    void OnClick(Vector2 position);
    void OnRelease(Vector2 position);
    void OnTouchDrag(Vector2 position);
    void Clicked(Vector2 position, int fingerId);
    void Released(Vector2 position, int fingerId);
}
