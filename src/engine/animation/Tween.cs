using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Animation;

/// <summary>
/// A running tween, made by <see cref="Tweens"/> and set up by chaining: <c>Tweens.Move(t, to, 0.4f).WithEase(Ease.OutBack).OnComplete(Close)</c>.
/// It reads its start value when its delay is over, so a tween made while another still moves the value starts from
/// where that one left it.
/// </summary>
public abstract class Tween
{
    float elapsed;
    float delayLeft;
    int round;
    bool started;

    protected Tween(float seconds) => Duration = Math.Max(0f, seconds);

    public float Duration { get; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Rounds to play; below 1 plays for ever.</summary>
    public int Loops { get; private set; } = 1;
    public TweenLoop LoopType { get; private set; }

    public SceneObject? Owner { get; private set; }
    public object? Id { get; private set; }
    public int? IntId { get; private set; }
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }

    Action? onUpdate;
    Action? onComplete;

    public Tween WithEase(Ease ease) { Ease = ease; return this; }
    public Tween WithDelay(float seconds) { delayLeft = Math.Max(0f, seconds); return this; }
    public Tween WithLoops(int rounds, TweenLoop type = TweenLoop.Restart) { Loops = rounds; LoopType = type; return this; }

    /// <summary>Ties the tween to <paramref name="owner"/>: once the owner is destroyed the tween stops, without completing.</summary>
    public Tween OwnedBy(SceneObject owner) { Owner = owner; return this; }

    public Tween WithId(object id) { Id = id; return this; }
    public Tween WithId(int id) { IntId = id; return this; }
    public Tween OnUpdate(Action call) { onUpdate = call; return this; }
    public Tween OnComplete(Action call) { onComplete = call; return this; }

    /// <summary>Stops it; with <paramref name="complete"/> it first jumps to its end value and runs its completion call.</summary>
    public void Stop(bool complete = false)
    {
        if (!IsActive) return;
        IsActive = false;
        if (!complete) return;
        if (!started) Begin();
        var endsBack = LoopType == TweenLoop.Yoyo && Loops > 0 && Loops % 2 == 0;
        Apply(Eases.Apply(Ease, endsBack ? 0f : 1f));
        Finish();
    }

    /// <summary>Reads the start value.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at eased progress <paramref name="k"/>, which back and elastic carry beyond 0..1.</summary>
    protected abstract void Apply(float k);

    internal void Advance(float seconds)
    {
        if (Owner is not null && !Owner.IsAlive) { IsActive = false; return; }
        if (delayLeft > 0f)
        {
            delayLeft -= seconds;
            if (delayLeft > 0f) return;
            seconds = -delayLeft;
            delayLeft = 0f;
        }
        if (!started) { started = true; Begin(); }
        elapsed += seconds;
        while (Duration <= 0f || elapsed >= Duration)
        {
            if (Loops > 0 && round + 1 >= Loops)
            {
                Apply(Eases.Apply(Ease, Backwards ? 0f : 1f));
                onUpdate?.Invoke();
                IsActive = false;
                Finish();
                return;
            }
            if (Duration <= 0f) break;
            elapsed -= Duration;
            round++;
        }
        var t = Duration <= 0f ? 1f : elapsed / Duration;
        Apply(Eases.Apply(Ease, Backwards ? 1f - t : t));
        onUpdate?.Invoke();
    }

    bool Backwards => LoopType == TweenLoop.Yoyo && (round & 1) == 1;

    void Finish()
    {
        IsComplete = true;
        onComplete?.Invoke();
    }
}
