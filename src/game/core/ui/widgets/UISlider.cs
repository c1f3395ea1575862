using System.Collections;
using System.Globalization;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>A slider with an optional value label and a value that can glide to a target.</summary>
public class UISlider : Component
{
    public Slider? slider;
    public StringLabelRich? sliderValueLabel;
    public IEnumerator? curentAnimation;
    public Action? onEnded;
    public float desiredValue;
    bool animating;

    public void SetSliderValue(float value) => slider?.Set(value);

    public void SetMinMax(float min, float max)
    {
        if (slider is null) return;
        slider.Min = min;
        slider.Max = max;
    }

    public void SetOnChangeEvent(Action<float> listener)
    {
        if (slider is not null) slider.Changed += listener;
    }

    public void RemoveListener(Action<float> listener)
    {
        if (slider is not null) slider.Changed -= listener;
    }

    public virtual void UpdateValueFloat(float value) => sliderValueLabel?.RefreshText(value.ToString("0.0", CultureInfo.CurrentCulture));

    public virtual void UpdateValueInt(float value) => sliderValueLabel?.RefreshText(((int)value).ToString(CultureInfo.CurrentCulture));

    public void AnimFromTo(float from, float to, Action? ended) => AnimFromTo(from, to, ended, 1f);

    public void AnimFromTo(float from, float to, Action? ended, float time)
    {
        desiredValue = to;
        onEnded = ended;
        animating = true;
        curentAnimation = CoroutineManager.LerpFloatTo(from, to, time, Ended, SetSliderValue, SceneObject);
    }

    /// <summary>
    /// Jumps to the target and ends the glide now. The end is heard once: skipping a glide that has already ended,
    /// or been skipped, only puts the value on the target again.
    /// </summary>
    public void SkipAnimation()
    {
        if (curentAnimation is not null) CoroutineManager.Instance.StopC(curentAnimation);
        SetSliderValue(desiredValue);
        if (animating) Ended();
    }

    void Ended()
    {
        animating = false;
        onEnded?.Invoke();
    }
}
