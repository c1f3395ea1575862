using System.Collections;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// The aiming stage that would follow the tap duel: a target circle that closes on the organ and turns to the pass
/// colour, its merged form once the aim has settled, and the shoot button. No fight of the game runs that stage, so
/// nothing here is called in a hunt; the predator's health bar, which these pieces sit beside, the controller drives
/// itself.
/// </summary>
public sealed partial class QTEGui
{
    /// <summary>The shoot button always takes this long to come in, Global seconds.</summary>
    public const float ShootButtonShowTime = 2.5f;

    /// <summary>The shoot button's fade in, without pulsing.</summary>
    const float ShootButtonFadeTime = 0.5f;

    /// <summary>Shows the predator's health bar at <paramref name="percent"/>.</summary>
    public void EnableHPBar(float percent) => hpBarHolder?.EnableHPBarOnQTE(percent);

    /// <summary>Moves the predator's health bar to <paramref name="percent"/> with its animation.</summary>
    public void UpdateHP(float percent) => hpBarHolder?.SetHPWithAnim(percent);

    /// <summary>The target circle closes from twice <paramref name="desiredSize"/> down to it.</summary>
    public void ShowPart2Circle(float desiredSize) => StartRoutine(ShowPart2CircleC(desiredSize));

    /// <summary>The circle's size must be a number; this form takes none.</summary>
    public void ShowPart2Circle(object desiredSize) =>
        throw new NotImplementedException($"The QTE's target circle takes its size as a number, not as {desiredSize?.GetType().Name ?? "nothing"}.");

    public void SetPart2SuccessZoneColor(bool success) =>
        part2CircleMaterial?.SetColor(ColorProperty, success ? part2CircleConfig.passColor : part2CircleConfig.baseColor);

    /// <summary>The circle's colour, never more opaque than its base colour.</summary>
    public void SetPart2SuccessZoneAlpha(Color colour) =>
        part2CircleMaterial?.SetColor(ColorProperty, colour.WithAlpha(Math.Clamp(colour.A, 0f, part2CircleConfig.baseColor.A)));

    public void SetPart2SuccessZoneSize(float size) => part2CircleMaterial?.SetFloat(RadiusProperty, size);

    public void ResetPart2SuccessZone(float size)
    {
        part2CircleMaterial?.SetColor(ColorProperty, part2CircleConfig.baseColor);
        part2CircleMaterial?.SetFloat(RadiusProperty, size);
    }

    public void SetMergedPart2Size(float size) => part2CircleMergedMaterial?.SetFloat(RadiusProperty, size);

    /// <summary>The aim has settled: the circle and the tap ring give way to their merged form.</summary>
    public void ShowMergedPart2Circle()
    {
        part2CircleRenderer?.SceneObject.SetActive(false);
        rimProgressRenderer?.SceneObject.SetActive(false);
        part2CircleMergedRenderer?.SceneObject.SetActive(true);
    }

    /// <summary>The circle and the tap ring back, the merged form gone.</summary>
    public void Part2ResetGUI()
    {
        part2CircleRenderer?.SceneObject.SetActive(true);
        rimProgressRenderer?.SceneObject.SetActive(true);
        part2CircleMergedRenderer?.SceneObject.SetActive(false);
    }

    /// <summary>The tap ring back at rest and the shoot button brought in afresh.</summary>
    public void ResetResetPart2GUI()
    {
        SetProgressBarSize(baseProgressBarRadius);
        SetProgressBarWidth(baseProgressBarWidth);
        shootButtonConfig.sizeAnim.Reset();
        ShowShootButtonGUI();
    }

    /// <summary>The shoot button, for a fight that can still be won.</summary>
    public void ShowShootButtonGUI()
    {
        if (QTEManager.QtePossibleToWin()) StartRoutine(ShowShootButton());
    }

    public bool ShootButtonShown => shootButton.IsAlive && shootButton!.SceneObject.ActiveSelf;

    public float GetPart2CircleSize() => part2CircleMaterial?.GetFloat(RadiusProperty) ?? 0f;

    public Color GetPart2CircleColor() => part2CircleMaterial?.GetColor(ColorProperty) ?? Color.White;

    IEnumerator ShowShootButton()
    {
        if (!shootButton.IsAlive) yield break;
        shootButton!.SetParams(false, false, ShootButtonFadeTime, 0f, 0f, 1f);
        shootButton.SceneObject.SetActive(true);
        shootButton.StartAnim();
        yield return ScaleButton(shootButton.Transform, shootButtonConfig, ShootButtonShowTime);
    }

    /// <summary>The circle fades in over the first half of its show while it closes and its colour settles.</summary>
    IEnumerator ShowPart2CircleC(float desiredSize)
    {
        var look = part2CircleConfig;
        part2CircleRenderer?.SceneObject.SetActive(true);
        part2CircleMergedRenderer?.SceneObject.SetActive(false);
        var t = 0f;
        var value = 0f;
        var colour = look.passColor;
        part2CircleMaterial?.SetColor(ColorProperty, look.passColor);
        while (t < 1f)
        {
            var a = Delta / MathF.Max(look.showAnimTime, 1e-4f);
            if (look.colorAnim.Tick(a, ref value)) colour = Color.Lerp(look.baseColor, look.passColor, value);
            if (look.sizeAnim.Tick(a, ref value)) SetPart2SuccessZoneSize(MathX.Lerp(2f * desiredSize, desiredSize, value));
            colour = colour.WithAlpha(2f * t);
            SetPart2SuccessZoneAlpha(colour);
            t += a;
            yield return null;
        }
        ResetPart2SuccessZone(desiredSize);
    }
}
