using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>What every canvas button of the game can be asked: show, label, width, and its active state.</summary>
public abstract class BaseButtonController : Component
{
    public virtual void Show() => SceneObject.SetActive(true);
    public virtual void Hide() => SceneObject.SetActive(false);
    public abstract void ClearText();
    public abstract void SetButtonWidth(float width);
    public abstract void SetButtonTextData(StringData data);
    public abstract void SetButtonText(string text);
    public abstract void RefreshWithId(string id);
    public abstract void Deactivate();
    public abstract void DeactivateWithAnim();
    public abstract void Activate();
    public abstract void ActivateWithAnim();
}
