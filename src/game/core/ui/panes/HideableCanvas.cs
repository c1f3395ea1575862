using System.Collections;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>A whole canvas that shows, hides or fades, as the hunt's HUD and the post-game screen do.</summary>
public sealed class HideableCanvas : Component
{
    public CanvasGroup? canvasGroup;
    public CanvasGroupFade? fadeEffect;
    public IEnumerator? fadeC;

    protected override void OnCreated() => canvasGroup ??= GetComponent<CanvasGroup>() ?? SceneObject.Add(new CanvasGroup());

    public void ShowCanvasGroup() => Set(1f, true);
    public void HideCanvasGroup() => Set(0f, false);

    /// <summary>Fades to <paramref name="alpha"/> from wherever the group is; a new fade replaces a running one.</summary>
    public void FadeIn(float alpha) => Fade(alpha);
    public void FadeOut(float alpha) => Fade(alpha);

    void Fade(float alpha)
    {
        StopFade();
        if (fadeEffect is null || canvasGroup is null) return;
        fadeEffect.StartAnim(SceneObject, out var routine, canvasGroup, alpha);
        fadeC = routine;
    }

    void StopFade()
    {
        if (fadeC is not null && fadeEffect is not null) fadeEffect.StopAnim(fadeC);
        fadeC = null;
    }

    protected override void OnDestroyed() => StopFade();

    void Set(float alpha, bool on)
    {
        if (canvasGroup is null) return;
        canvasGroup.Alpha = alpha;
        canvasGroup.BlocksPointer = on;
        canvasGroup.Interactable = on;
    }
}
