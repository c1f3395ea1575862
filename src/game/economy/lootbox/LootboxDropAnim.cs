using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Economy;

/// <summary>
/// The frame that turns one card: it lifts the card off the pile, spins it face up while it grows, and holds it,
/// bobbing, until a tap; then it sets it down. The frame's quality shows in the colour of its halo.
/// </summary>
public sealed class LootboxDropAnim : Component
{
    public const string StartFinishedClipName = "waiting";
    const float StartSeconds = 0.6f, HideSeconds = 0.35f;
    const float ShownScale = 1.35f, PileScale = 0.6f, Lift = 20f;

    enum Clip { None, Start, Waiting, Hide, Hidden }

    public Transform? cardFront;
    public SceneObject? halo;
    public string startFinishedClipName = StartFinishedClipName;

    Clip clip;
    float time;

    /// <summary>The card face it carries, if any.</summary>
    public LootboxDropDisplay? Face => cardFront is null ? null : Find(cardFront);

    static LootboxDropDisplay? Find(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i).SceneObject.GetComponent<LootboxDropDisplay>() is { } face) return face;
        return null;
    }

    public string CurrentClipName => clip switch { Clip.Start => "start", Clip.Waiting => startFinishedClipName, Clip.Hide => "hide", Clip.Hidden => "hidden", _ => "" };

    public void PlayStart() => Play(Clip.Start);
    public void PlayHide() => Play(Clip.Hide);
    public void ShowInstant() => Play(Clip.Waiting);
    public void FinishInstant() => Play(Clip.Hidden);

    public bool IsWaitingForInput() => clip == Clip.Waiting;

    void Play(Clip next)
    {
        clip = next;
        time = 0f;
        Pose();
    }

    public override void OnUpdate()
    {
        if (clip == Clip.None) return;
        time += Time.Delta;
        if (clip == Clip.Start && time >= StartSeconds) Play(Clip.Waiting);
        else if (clip == Clip.Hide && time >= HideSeconds) Play(Clip.Hidden);
        else Pose();
    }

    void Pose()
    {
        if (cardFront is null) return;
        var (turn, scale, lift) = clip switch
        {
            Clip.Start => Reveal(Eases.Apply(Ease.OutCubic, MathF.Min(time / StartSeconds, 1f))),
            Clip.Waiting => (0f, ShownScale, Lift + MathF.Sin(time * 2.4f) * 3f),
            Clip.Hide => (0f, ShownScale + (1f - ShownScale) * Eases.Apply(Ease.InOutQuad, MathF.Min(time / HideSeconds, 1f)), Lift * (1f - time / HideSeconds)),
            Clip.Hidden => (0f, 1f, 0f),
            _ => (180f, PileScale, 0f),
        };
        cardFront.LocalRotation = Angles.FromEuler(0f, turn, clip == Clip.Waiting ? MathF.Sin(time * 1.7f) * 2f : 0f);
        cardFront.LocalScale = Vector3.One * scale;
        cardFront.LocalPosition = new Vector3(0f, lift, 0f);
        if (halo is not null)
        {
            halo.SetActive(clip is Clip.Start or Clip.Waiting);
            halo.Transform.LocalRotation = Angles.FromEuler(0f, 0f, time * 40f);
        }
    }

    /// <summary>From face down on the pile to face up and large: one and a half turns about the upright.</summary>
    static (float Turn, float Scale, float Lift) Reveal(float p) => (180f * (1f - p) + 360f * (1f - p), PileScale + (ShownScale - PileScale) * p, Lift * p);
}
