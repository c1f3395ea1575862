using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Zelvo.ProjectModificators;

namespace Farlane.KillcamQte;

/// <summary>
/// The tap bar of the QTE's duel: each tap pushes the bar up, it drains on its own, and the duel is won when the
/// smoothed bar stands at or above its pass threshold when the time is up.
/// </summary>
public sealed class QTEAimController : Component
{
    /// <summary>Where the bar stands when a QTE begins.</summary>
    public const float StartProgress = 0.3f;
    const float TapScale = 100f;

    public QTEGui? qteGUI;
    /// <summary>The QTE whose predator the drain is worked out for.</summary>
    public QTEManager? qteManager;
    /// <summary>The drain's factor by the shown value.</summary>
    public Curve forceCurve = Curve.Constant(1f);
    /// <summary>How fast the bar empties, per second; the set-up works it out for the predator.</summary>
    public float descreaseSpeed = 2f;
    public float maxProgress = 1f;
    public float clickForce;
    /// <summary>The shown value's smoothing time.</summary>
    public float damp = 0.1f;
    public float smoothValue, progress, velocity;
    public float passProgress;
    public bool barMashEnabled, barAnimationEnabled;
    public float dinoDescreaseSpeedMod = 1f;

    public void Setup(float passValue, float dinoDropMod)
    {
        passProgress = passValue;
        dinoDescreaseSpeedMod = dinoDropMod;
        var tuning = ModificatorsManager.Instance;
        maxProgress = tuning.GetFloat("QTEPart1MaxProgress");
        clickForce = tuning.GetFloat("QTEPart1ClickForce");
        damp = tuning.GetFloat("QtePart1Damp");
        descreaseSpeed = GetDecreaseSpeed();
    }

    /// <summary>How fast the bar empties: the tuning's drop speed for this mission, enemy and streak.</summary>
    public float GetDecreaseSpeed() => QTEManager.DropSpeed(dinoDescreaseSpeedMod, qteManager.IsAlive ? qteManager : QTEManager.instance);

    public void Reset()
    {
        progress = smoothValue = StartProgress;
        barMashEnabled = false;
        barAnimationEnabled = true;
        UpdateProgress();
        qteGUI?.SetTimeLeft(0f);
    }

    public void StartProgressAnimation()
    {
        barMashEnabled = true;
        if (QTEManager.QtePossibleToWin()) return;
        progress = smoothValue = maxProgress;
        AddProgress();
        UpdateProgress();
        qteGUI?.aimRenderers?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// One tap. Its push grows with the time of a step, smoothed over the last steps, never over pictures: every
    /// step lasts exactly <see cref="Engine.Time.Delta"/>, so that smoothing is the step itself, and a tap pushes as
    /// far at any frame rate, however many steps its picture holds: 1.67 × <see cref="clickForce"/>. The frame-time
    /// smoother is not read here, so that no picture's timing enters a tap's push.
    /// </summary>
    public void AddProgress()
    {
        if (!barMashEnabled) return;
        AddForce(clickForce * Engine.Time.Delta * TapScale);
    }

    public void AddForce(float amount)
    {
        progress = Math.Clamp(progress + amount, 0f, maxProgress);
        var dt = Engine.Time.Delta;
        var omega = 2f / Math.Max(0.0001f, damp);
        var x = omega * dt;
        var e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var c = smoothValue - progress;
        var tmp = (velocity + omega * c) * dt;
        velocity = (velocity - omega * tmp) * e;
        var next = progress + (c + tmp) * e;
        if ((progress - smoothValue > 0f) == (next > progress))
        {
            next = progress;
            velocity = 0f;
        }
        smoothValue = next;
        UpdateProgress();
    }

    public override void OnUpdate()
    {
        if (barAnimationEnabled && QTEManager.QtePossibleToWin())
            AddForce(-Engine.Time.Delta * descreaseSpeed * forceCurve.Evaluate(GetProgress()));
    }

    public void UpdateProgress()
    {
        var value = GetProgress();
        qteGUI?.SetProgressColor(value >= passProgress);
        qteGUI?.SetProgress(value);
    }

    public void ScaleTimer(float scale) => qteGUI?.SetTimeLeft(scale);

    public float GetProgress() => Math.Clamp(smoothValue, 0f, 1f);

    public bool GetResult() => GetProgress() >= passProgress;

    public void StopProgressAnim() => barMashEnabled = barAnimationEnabled = false;
}
