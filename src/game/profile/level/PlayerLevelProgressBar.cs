using System.Numerics;
using Farlane.Engine.Animation;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>
/// A level bar drawn in the scene in three pieces, a start, a middle that stretches with the progress and an end;
/// a level-up runs a flame along it and lights it up.
/// </summary>
public sealed class PlayerLevelProgressBar : Component
{
    const float FillSeconds = 1.3f;

    [Wired] public SceneObject? leftItem;
    [Wired] public SceneObject? middleItem;
    [Wired] public SceneObject? rightItem;
    public ClipPlayer? anim;
    public ParticleSystem? glow;
    public ParticleSystem? fire;

    public event Action? barAnimationFinished;

    /// <summary>Stretches the middle to the level's share; the end piece shows only beyond a full bar.</summary>
    public void SetBar(int expCurrLvl, int expForLevelUp)
    {
        var ratio = (float)expCurrLvl / expForLevelUp;
        if (middleItem is { } middle) middle.Transform.LocalScale = middle.Transform.LocalScale with { X = ratio };
        rightItem?.SetActive(ratio > 1f);
    }

    /// <summary>The flame runs from the start to the end while the middle grows from nothing to full.</summary>
    public void AnimateLevelUp()
    {
        rightItem?.SetActive(false);
        if (fire is not null && leftItem is not null && rightItem is not null)
        {
            fire.SceneObject.SetActive(true);
            fire.Transform.LocalPosition = leftItem.Transform.LocalPosition;
            fire.Play();
            Tweens.MoveLocal(fire.Transform, rightItem.Transform.LocalPosition, FillSeconds).OwnedBy(fire.SceneObject);
        }
        if (middleItem is null) return;
        var scale = middleItem.Transform.LocalScale;
        middleItem.Transform.LocalScale = scale with { X = 0f };
        Tweens.Scale(middleItem.Transform, scale with { X = 1f }, FillSeconds).OwnedBy(middleItem).OnComplete(AnimateFinished);
    }

    public void AnimateFinished() => AnimateFinished(false);

    public void AnimateFinished(bool isForced)
    {
        if (fire is not null)
        {
            fire.Stop();
            fire.SceneObject.SetActive(false);
        }
        if (!isForced)
        {
            if (anim is { Clips.Count: > 0 }) anim.Play(anim.Clips[0].Name);
            glow?.Play();
        }
        rightItem?.SetActive(true);
        barAnimationFinished?.Invoke();
    }

    public void StopAnimations()
    {
        if (middleItem is not null) Tweens.StopOwnedBy(middleItem);
        if (fire is not null) Tweens.StopOwnedBy(fire.SceneObject);
    }

    public void ForceStop()
    {
        StopAnimations();
        if (middleItem is { } middle) middle.Transform.LocalScale = middle.Transform.LocalScale with { X = 1f };
        if (fire is not null && rightItem is not null) fire.Transform.LocalPosition = rightItem.Transform.LocalPosition;
        AnimateFinished(true);
    }

    protected override void OnDisabled() => StopAnimations();
}
