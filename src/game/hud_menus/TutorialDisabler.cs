using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>A feature locked until the tutorial has passed <see cref="unlockStep"/>: it opens or closes itself when enabled.</summary>
public abstract class TutorialDisabler : Component
{
    public TutorialStep unlockStep;

    protected override void OnEnabled()
    {
        if (CanUnlock()) Unlock();
        else Lock();
    }

    public bool CanUnlock() => TutorialManager.StepIsDone(unlockStep);

    public abstract void Unlock();

    public abstract void Lock();
}
