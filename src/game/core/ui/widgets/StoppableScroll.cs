using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// A scroll view whose drag can be stopped from outside: after <see cref="StopDrag"/> the content no longer follows the
/// finger, and the drag ends as if let go, until the next drag begins. A window that slides its text itself uses it,
/// so that the finger does not fight the slide.
/// </summary>
public sealed class StoppableScroll : ScrollView
{
    public bool dragStop;

    public void StopDrag() => dragStop = true;

    public override void OnBeginDrag(PointerEvent e)
    {
        dragStop = false;
        base.OnBeginDrag(e);
    }

    public override void OnDrag(PointerEvent e)
    {
        if (!dragStop)
        {
            base.OnDrag(e);
            return;
        }
        e.StopDragging();
        OnEndDrag(e);
    }
}
