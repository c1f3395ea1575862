using Farlane.Engine.Maths;

namespace Farlane.Core;

/// <summary>A curve timer its owner advances by hand, from 0 to 1 over <see cref="duration"/>.</summary>
public class CurveAnimSimple
{
    public float value = 1f;
    public float duration = 1f;
    public Curve curve = Curve.Linear(0f, 0f, 1f, 1f);
    public float timer;
    public bool completed;

    /// <summary>Advances and writes the value; false, with the output untouched, once completed.</summary>
    public bool Tick(float amount, ref float output)
    {
        if (completed) return false;
        BeforeAdvance();
        timer += amount / duration;
        if (timer > 1f)
        {
            completed = true;
            timer = 1f;
        }
        output = value * curve.Evaluate(timer);
        return true;
    }

    /// <summary>Advances by <paramref name="amount"/> × <paramref name="maxTimer"/> up to <paramref name="maxTimer"/>; a completed timer gives 0.</summary>
    public bool CustomTick(float amount, out float result, float maxTimer)
    {
        result = 0f;
        if (completed) return false;
        BeforeAdvance();
        timer += amount * maxTimer;
        if (timer > maxTimer)
        {
            completed = true;
            timer = maxTimer;
        }
        result = value * curve.Evaluate(timer);
        return true;
    }

    protected virtual void BeforeAdvance() { }

    public virtual void Reset()
    {
        completed = false;
        timer = 0f;
    }

    public void Validate(float maxDuration) => duration = MathF.Min(duration, maxDuration);
    public void Force(float maxDuration) => duration = maxDuration;
    public float GetValue() => value * curve.Evaluate(timer);
    public float GetValue(float time) => value * curve.Evaluate(time);
    public float GetTimer() => timer;
    public void SetTimer(float newTime) => timer = newTime / duration;
}
