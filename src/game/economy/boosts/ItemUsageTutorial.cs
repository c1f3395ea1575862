using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// The pulsing hint that a boost lesson puts over a boost's button: while it shows it plays its clip and carries the
/// real button's count, so the hint and the button under it never disagree.
/// </summary>
public sealed class ItemUsageTutorial : Component
{
    const float FadePeriod = 0.5f;

    public AlphaPulseMeshRenderer? clickAlphaController;
    public StringLabelRich? amount;
    public ClipPlayer? _animation;
    public StringLabelRich? realAmountLabel;

    protected override void OnEnabled()
    {
        if (_animation?.Clips is { Count: > 0 } clips) _animation.Play(clips[0].Name);
        FollowCount();
    }

    /// <summary>A lesson's gift lands while the hint shows: the hint's count follows the button's at once.</summary>
    public override void OnUpdate() => FollowCount();

    /// <summary>The button's count, shown or hidden as the button shows it: with none carried the hint has none.</summary>
    void FollowCount()
    {
        if (amount is null || realAmountLabel is null) return;
        var shown = realAmountLabel.SceneObject.ActiveSelf;
        if (amount.SceneObject.ActiveSelf != shown) amount.SceneObject.SetActive(shown);
        var text = realAmountLabel.GetText();
        if (amount.GetText() != text) amount.RefreshText(text);
    }

    protected override void OnDisabled() => _animation?.Stop();

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    public void FadeIn() => Fade(AlphaPulse.AnimState.FadeIn);

    public void FadeOut() => Fade(AlphaPulse.AnimState.FadeOut);

    void Fade(AlphaPulse.AnimState state)
    {
        if (clickAlphaController is null) return;
        clickAlphaController.SetParams(false, false, FadePeriod, 0f, 0f, 1f);
        clickAlphaController.ChangeState(state);
    }
}
