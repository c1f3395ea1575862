using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>The base of the HUD's touch buttons; which finger touched is not passed on.</summary>
public abstract class AbstractButton : Component, IClickable
{
    public bool btnEnabled = true;
    public bool unlockForTutorial;

    /// <summary>Where a touch button once led back to; nothing reads it.</summary>
    public static SceneObject? backTo;

    public abstract void OnClick(Vector2 position);
    public virtual void OnTouchDrag(Vector2 position) { }
    public abstract void OnRelease(Vector2 position);
    public virtual void Clicked(Vector2 position, int fingerId) => OnClick(position);
    public virtual void Released(Vector2 position, int fingerId) => OnRelease(position);
}
