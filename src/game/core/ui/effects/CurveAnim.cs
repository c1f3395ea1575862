namespace Farlane.Core;

/// <summary>A curve timer with moments that raise events; a moment sees the timer as it stood before the tick.</summary>
public sealed class CurveAnim : CurveAnimSimple
{
    public readonly List<AnimTrigger> triggers = [];
    public readonly List<Action?> triggerEvents = [];

    protected override void BeforeAdvance()
    {
        for (var i = 0; i < triggers.Count; i++)
            if (triggers[i].Check(timer) && i < triggerEvents.Count) triggerEvents[i]?.Invoke();
    }

    public override void Reset()
    {
        base.Reset();
        foreach (var trigger in triggers) trigger.Reset();
    }

    public float GetEventTime(int no) => triggers[no].triggerTime;

    public void AddTrigger(AnimTrigger trigger, Action? triggerEvent)
    {
        triggers.Add(trigger);
        triggerEvents.Add(triggerEvent);
    }
}
