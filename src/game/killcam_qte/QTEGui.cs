using System.Collections;
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;

namespace Farlane.KillcamQte;

/// <summary>
/// The QTE's own HUD: the aim marker over the predator's chosen organ, whose ring fills with the tap bar and turns
/// to the success colour past the threshold, with the success arc and the time-left ring round it; the pulsing tap
/// button; the predator's health bar and the tutorial's tap-now label; and the pieces of a second, aiming stage of
/// the fight (a target circle, its merged form and a shoot button) that no fight of the game reaches yet. It holds no
/// rule of the duel: the controller and the parts call it, and its show and hide animations run on the Global timeline.
/// </summary>
public sealed partial class QTEGui : Component
{
    /// <summary>The ring material's fill share, colour, radius and thickness.</summary>
    public const string AngleProperty = "_Angle", ColorProperty = "_Color", RadiusProperty = "_Radius", ThicknessProperty = "_Thickness";

    /// <summary>The tap button's pulse: half-second fades between 0.7 and full, with a short rest at each end.</summary>
    const float TapPulseTime = 0.5f, TapPulsePause = 0.05f, TapPulseMin = 0.7f;

    /// <summary>The first step of the show completes any curve shorter than this, so the marker shows its end look at once.</summary>
    const float FirstShowStep = 99f;

    public GUIAnimConfig config = new();
    public TapButtonConfig tapButtonConfig = new(), tapButtonFadeConfig = new();
    public Part2CircelConfig part2CircleConfig = new();
    /// <summary>The shoot button's appearance; it always takes <see cref="ShootButtonShowTime"/>, whatever its fade time says.</summary>
    public TapButtonConfig shootButtonConfig = new();

    /// <summary>The QTE enemy's health bar; the controller drives it.</summary>
    public HPBar? hpBarHolder;
    public SceneObject? aimHolder;
    public Transform? aimCircleTr;
    public Renderer? successZoneRenderer, rimProgressRenderer, timeLeftRenderer, part2CircleRenderer, part2CircleMergedRenderer;

    /// <summary>The marker's pieces, faded together; the tap button, pulsing; the shoot button.</summary>
    public AlphaPulse? aimRenderers, tapButton, shootButton;
    /// <summary>The line over the tap button that says what to press.</summary>
    public StringLabel? tutorialTapNow;

    /// <summary>The success arc's final fill: 1 − the pass threshold.</summary>
    public float successZoneStartSize;
    public Vector3 followVelocity;
    public float baseProgressBarWidth = 0.0158f, baseProgressBarRadius = 0.189f;
    public Material? rimProgressMaterial, part2CircleMaterial, part2CircleMergedMaterial, successZoneMaterial, timeLeftMaterial;

    protected override void OnCreated()
    {
        rimProgressMaterial = rimProgressRenderer?.OwnMaterial();
        part2CircleMaterial = part2CircleRenderer?.OwnMaterial();
        part2CircleMergedMaterial = part2CircleMergedRenderer?.OwnMaterial();
        successZoneMaterial = successZoneRenderer?.OwnMaterial();
        timeLeftMaterial = timeLeftRenderer?.OwnMaterial();
        ResetGUI();
    }

    /// <summary>The ring copies were this HUD's alone, so they go with it.</summary>
    protected override void OnDestroyed() =>
        rimProgressMaterial = part2CircleMaterial = part2CircleMergedMaterial = successZoneMaterial = timeLeftMaterial = null;

    static float Delta => TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Engine.Time.Delta;

    public void SetProgress(float progress)
    {
        rimProgressMaterial?.SetFloat(AngleProperty, progress);
        if (aimHolder.IsAlive) aimHolder!.Transform.LocalScale = Vector3.One * MathX.Lerp(config.minSize, config.maxSize, progress);
    }

    /// <summary>The ring's colour; its alpha never rises above the ring's own, so a running fade goes on undisturbed.</summary>
    public void SetProgressColor(bool success)
    {
        if (rimProgressMaterial is null) return;
        var colour = success ? config.progressBarSuccessColor : config.progressBarNormalColor;
        var current = rimProgressMaterial.GetColor(ColorProperty);
        rimProgressMaterial.SetColor(ColorProperty, colour.WithAlpha(MathF.Min(colour.A, current.A)));
    }

    public void SetTimeLeft(float timeLeft) => timeLeftMaterial?.SetFloat(AngleProperty, timeLeft);

    public float GetProgress() => rimProgressMaterial?.GetFloat(AngleProperty) ?? 0f;

    public float GetTimeLeft() => timeLeftMaterial?.GetFloat(AngleProperty) ?? 0f;

    public Color GetProgressColor() => rimProgressMaterial?.GetColor(ColorProperty) ?? Color.White;

    public float GetProgressBarSize() => rimProgressMaterial?.GetFloat(RadiusProperty) ?? 0f;

    public void SetProgressBarSize(float size) => rimProgressMaterial?.SetFloat(RadiusProperty, size);

    public float GetProgressBarWidth() => rimProgressMaterial?.GetFloat(ThicknessProperty) ?? 0f;

    public void SetProgressBarWidth(float width) => rimProgressMaterial?.SetFloat(ThicknessProperty, width);

    public float GetSuccessZone() => successZoneMaterial?.GetFloat(AngleProperty) ?? 0f;

    public void SetSuccesssZoneAlpha(float alpha)
    {
        if (successZoneMaterial is null) return;
        successZoneMaterial.SetColor(ColorProperty, successZoneMaterial.GetColor(ColorProperty).WithAlpha(alpha));
    }

    public float GetAimSize() => aimCircleTr?.LocalScale.X ?? 1f;

    public void SetAimSize(float size)
    {
        if (aimCircleTr is not null) aimCircleTr.LocalScale = Vector3.One * size;
    }

    /// <summary>Eases the marker towards <paramref name="desiredPos"/> by the tap bar's critically damped step, landing on it rather than passing it.</summary>
    public void UpdateAimPosition(Vector3 desiredPos, float aimFollowDamp)
    {
        if (!aimHolder.IsAlive) return;
        var tr = aimHolder!.Transform;
        var from = tr.LocalPosition;
        var omega = 2f / MathF.Max(0.0001f, aimFollowDamp);
        var x = omega * Engine.Time.Delta;
        var e = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = from - desiredPos;
        var tmp = (followVelocity + omega * change) * Engine.Time.Delta;
        followVelocity = (followVelocity - omega * tmp) * e;
        var next = desiredPos + (change + tmp) * e;
        if (Vector3.Dot(desiredPos - from, next - desiredPos) > 0f)
        {
            next = desiredPos;
            followVelocity = Vector3.Zero;
        }
        tr.LocalPosition = next;
    }

    public void ForceAimPosition(Vector3 desiredPos)
    {
        if (aimHolder.IsAlive) aimHolder!.Transform.LocalPosition = desiredPos;
    }

    public bool AimShown => aimHolder.IsAlive && aimHolder!.ActiveSelf;

    public bool TapButtonShown => tapButton.IsAlive && tapButton!.SceneObject.ActiveSelf;

    public void ShowQteGUI(float startSize)
    {
        successZoneStartSize = startSize;
        StartRoutine(ShowAimGUI());
    }

    public void HideGUI() => StartRoutine(HideGUIC());

    /// <summary>
    /// The tap button, while the tap bar runs, and the tutorial's line that says what to press until the first duel
    /// has been won; a fight that can no longer be won shows its warning and no button.
    /// </summary>
    public void ShowTapButtonGUI()
    {
        if (TutorialManager.step <= TutorialStep.QTEWellDone) tutorialTapNow?.Show();
        else tutorialTapNow?.Hide();
        if (QTEManager.QtePossibleToWin()) StartRoutine(ShowTapButton());
    }

    public void HideTapButtonGUI()
    {
        tutorialTapNow?.Hide();
        if (QTEManager.QtePossibleToWin()) StartRoutine(HideTapButton());
    }

    /// <summary>Everything hidden and at rest: the start of every QTE's HUD and the end of every ending.</summary>
    public void ResetGUI()
    {
        tutorialTapNow?.Hide();
        StopAllRoutines();
        SetProgressBarSize(baseProgressBarRadius);
        SetProgressBarWidth(baseProgressBarWidth);
        config.Reset();
        tapButtonConfig.sizeAnim.Reset();
        part2CircleConfig.Reset();
        shootButtonConfig.sizeAnim.Reset();
        tapButtonFadeConfig.sizeAnim.Reset();
        SetProgressColor(false);
        rimProgressMaterial?.SetColor(ColorProperty, config.progressBarNormalColor);
        successZoneMaterial?.SetFloat(AngleProperty, 0f);
        timeLeftMaterial?.SetFloat(AngleProperty, 1f);
        timeLeftRenderer?.SceneObject.SetActive(true);
        foreach (var pulse in new[] { aimRenderers, tapButton })
        {
            if (!pulse.IsAlive) continue;
            pulse!.Reset();
            pulse.SetRendererAlpha(0f);
            pulse.SetRendererDisabled();
        }
        aimHolder?.SetActive(false);
        SetAimSize(1f);
        tapButton?.SceneObject.SetActive(false);
        shootButton?.SceneObject.SetActive(false);
        part2CircleRenderer?.SceneObject.SetActive(false);
        part2CircleMergedRenderer?.SceneObject.SetActive(false);
        hpBarHolder?.HideInstant();
    }

    /// <summary>The marker appears over the organ: its pieces fade in and the success arc grows to its share.</summary>
    IEnumerator ShowAimGUI()
    {
        rimProgressRenderer?.SceneObject.SetActive(true);
        aimRenderers?.SetParams(false, false, config.fadeInTime, 0f, 0f, 1f);
        aimHolder?.SetActive(true);
        SetAimSize(1f);
        var t = 0f;
        var a = FirstShowStep;
        var value = 0f;
        // A QTE that cannot be won shows no marker: the bar stands full and there is nothing to tap for.
        if (QTEManager.QtePossibleToWin() && aimRenderers.IsAlive)
        {
            aimRenderers!.SetRendererEnabled();
            aimRenderers.ForceFadeIn();
        }
        while (t < 1f)
        {
            if (config.sizeAnim.Tick(a, ref value) && aimHolder.IsAlive)
                aimHolder!.Transform.LocalScale = Vector3.One * MathX.Lerp(config.fadeStartSize, config.minSize, value);
            if (config.successBarAnim.Tick(a, ref value)) successZoneMaterial?.SetFloat(AngleProperty, MathX.Lerp(0f, successZoneStartSize, value));
            a = Delta / MathF.Max(config.showAnimsTime, 1e-4f);
            t += a;
            yield return null;
        }
        if (aimHolder.IsAlive) aimHolder!.Transform.LocalScale = Vector3.One * config.minSize;
        successZoneMaterial?.SetFloat(AngleProperty, successZoneStartSize);
    }

    /// <summary>The marker shrinks to nothing and goes.</summary>
    public IEnumerator HideGUIC()
    {
        var t = 0f;
        var a = 0f;
        var value = 0f;
        var start = aimHolder.IsAlive ? aimHolder!.Transform.LocalScale : Vector3.One;
        while (t < 1f)
        {
            if (config.fadeAnim.Tick(a, ref value) && aimHolder.IsAlive)
                aimHolder!.Transform.LocalScale = Vector3.Lerp(start, Vector3.Zero, MathX.Clamp01(value));
            a = Delta / MathF.Max(config.hideAnimsTime, 1e-4f);
            t += a;
            yield return null;
        }
        aimHolder?.SetActive(false);
    }

    IEnumerator ShowTapButton()
    {
        if (!tapButton.IsAlive) yield break;
        tapButton!.SetParams(true, true, TapPulseTime, TapPulsePause, TapPulseMin, 1f);
        tapButton.SceneObject.SetActive(true);
        tapButton.StartAnim();
        yield return ScaleButton(tapButton.Transform, tapButtonConfig, tapButtonConfig.fadeInTime);
    }

    IEnumerator HideTapButton()
    {
        if (!tapButton.IsAlive) yield break;
        tapButton!.SetParams(false, false, TapPulseTime, 0f, 0f, 1f);
        tapButton.SceneObject.SetActive(true);
        tapButton.ForceFadeOut();
        yield return ScaleButton(tapButton.Transform, tapButtonFadeConfig, tapButtonFadeConfig.fadeInTime);
    }

    /// <summary>Grows or shrinks a button along its curve over <paramref name="time"/> Global seconds.</summary>
    static IEnumerator ScaleButton(Transform button, TapButtonConfig look, float time)
    {
        var t = 0f;
        var value = 0f;
        while (t < 1f)
        {
            var a = Delta / MathF.Max(time, 1e-4f);
            if (look.sizeAnim.Tick(a, ref value)) button.LocalScale = Vector3.One * MathX.Lerp(look.fadeStartSize, look.minSize, value);
            t += a;
            yield return null;
        }
        button.LocalScale = Vector3.One * look.minSize;
    }
}
