using Farlane.Engine.Scene;

namespace Farlane.Core;

/// <summary>
/// Blends a button between its active look (grey 0) and its inactive one (grey 1). Each step starts from the last
/// value, so the grey comes quickly at first and settles slowly; the blend lasts <see cref="animTime"/> seconds of the
/// Global timeline and the update runs only meanwhile.
/// </summary>
public abstract class BaseButtonAnimator : Component
{
    public const float animTime = 3.4f;

    public bool state = true;
    public float desiredGrayscale;
    public float currentGrayscale;
    public float time;
    bool blending;

    public bool IsBlending => blending;

    public abstract void PrepareMaterial();
    public abstract void SetGrayscaleVal(float value);
    public abstract float GetGrayscaleVal();

    public virtual void SetGrayscale(float value)
    {
        SetGrayscaleVal(value);
        state = value == 0f;
    }

    public void ChangeState(bool enable)
    {
        PrepareMaterial();
        time = 0f;
        blending = true;
        currentGrayscale = GetGrayscaleVal();
        desiredGrayscale = enable ? 0f : 1f;
    }

    public override void OnUpdate()
    {
        if (!blending) return;
        if (time < animTime)
        {
            currentGrayscale = float.Lerp(currentGrayscale, desiredGrayscale, Math.Clamp(time / animTime, 0f, 1f));
            time += TimeManager.Instance?.GetDeltaTime(TimeManager.Timelines.Global) ?? Farlane.Engine.Time.Delta;
            SetGrayscale(currentGrayscale);
            return;
        }
        currentGrayscale = desiredGrayscale;
        SetGrayscale(currentGrayscale);
        blending = false;
    }
}
