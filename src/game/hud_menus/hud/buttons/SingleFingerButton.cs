using System.Numerics;
using Farlane.Core;

namespace Farlane.HudMenus;

/// <summary>A button that one finger holds at a time: a second finger pressing meanwhile is ignored.</summary>
public sealed class SingleFingerButton : AbstractButton
{
    const int NoFinger = -1;

    public Action? onClick;
    public int lastfingerId = NoFinger;

    public override void Clicked(Vector2 position, int fingerId)
    {
        if (lastfingerId != NoFinger) return;
        lastfingerId = fingerId;
        onClick?.Invoke();
    }

    public override void Released(Vector2 position, int fingerId)
    {
        if (fingerId == lastfingerId) lastfingerId = NoFinger;
    }

    public override void OnClick(Vector2 position) { }

    public override void OnTouchDrag(Vector2 position) { }

    public override void OnRelease(Vector2 position) { }
}
