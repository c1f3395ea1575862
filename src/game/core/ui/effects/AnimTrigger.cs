namespace Farlane.Core;

/// <summary>A moment of a curve timer that fires once, the first time the timer is seen at or past it.</summary>
public sealed class AnimTrigger
{
    public float triggerTime;
    public bool triggered;

    public bool Check(float time)
    {
        if (triggered || time < triggerTime) return false;
        triggered = true;
        return true;
    }

    public void Reset() => triggered = false;
}
