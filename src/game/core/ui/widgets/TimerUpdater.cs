/*
 * Counts whole seconds down through a repeating call to TickDown, which lowers the count and has
 * RefreshDisplay tell the listeners and write the label. Run starts ticking at once, while
 * SetTimer only shows a value until Resume. Stop drops the listeners along with the schedule, so
 * register after SetTimer, not before.
 */
using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// A countdown label that ticks once a second of game time. A run shows its first tick at once, so a minute shows
/// 59 straight away and 58 a second later. Without negatives it stops on 0, or hides itself.
/// </summary>
public class TimerUpdater : Component
{
    const float TickSeconds = 1f;

    public bool allowNegative;
    public bool hideWhenNegative;
    public StringLabelRich? display;
    public event Action<int>? onTimerChanged;
    int secondsRemaining;
    Action? tick;

    public int SecondsRemaining => secondsRemaining;

    Action Tick => tick ??= TickDown;

    public void Run(int seconds, Action<int>? onChanged)
    {
        secondsRemaining = seconds;
        SceneObject.SetActive(true);
        // Must come before the subscription below, since Stop clears the listeners.
        Stop();
        if (onChanged is not null) onTimerChanged += onChanged;
        // Scheduled before the first tick so that a tick that ends the count, as after Run(0), can
        // cancel it.
        ReinvokeRepeating(Tick, TickSeconds, TickSeconds);
        TickDown();
    }

    public void SetTimer(int seconds)
    {
        Stop();
        SceneObject.SetActive(true);
        secondsRemaining = seconds;
        RefreshDisplay();
    }

    /// <summary>
    /// The first tick comes a full second later; a count of 0 or less is not rescheduled unless
    /// negatives are allowed.
    /// </summary>
    public void Resume()
    {
        if (secondsRemaining > 0 || allowNegative) ReinvokeRepeating(Tick, TickSeconds, TickSeconds);
    }

    public void Stop()
    {
        onTimerChanged = null;
        CancelInvoke(Tick);
    }

    public void Disable()
    {
        SceneObject.SetActive(false);
        Stop();
    }

    public void Register(Action<int> listener) => onTimerChanged += listener;
    public void Deregister(Action<int> listener) => onTimerChanged -= listener;

    public void ReinvokeRepeating(Action method, float delay, float rate)
    {
        CancelInvoke(method);
        InvokeRepeating(method, delay, rate);
    }

    void TickDown()
    {
        secondsRemaining--;
        if (secondsRemaining < 0 && !allowNegative)
        {
            if (hideWhenNegative) Disable();
            else
            {
                // From 1, one tick reports 0 to the listeners; the next reaches -1, returns to 0
                // and stops, refreshing only the label.
                secondsRemaining = 0;
                Stop();
            }
        }
        RefreshDisplay();
    }

    public virtual void RefreshDisplay()
    {
        onTimerChanged?.Invoke(secondsRemaining);
        if (display is null) return;
        var time = GlobalHelper.FormatTime(secondsRemaining);
        if (string.IsNullOrEmpty(display.id)) display.RefreshText(time);
        else display.RefreshWithParams(display.id, time);
    }
}
