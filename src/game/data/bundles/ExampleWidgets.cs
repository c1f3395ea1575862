using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Zelvo.AssetBundles.Example;

/// <summary>A bar whose width follows a progress value, keeping its height.</summary>
public sealed class ProgressBar : Component
{
    public RectTransform? bar;
    public bool initialized;
    public float maxSize;
    public float currentProgress = 1f;

    protected override void OnStart() => Initialize();

    void Initialize()
    {
        if (initialized || bar is null) return;
        initialized = true;
        maxSize = bar.SizeDelta.X;
    }

    public void SetProgress(float progress)
    {
        Initialize();
        if (bar is not null) bar.SizeDelta = new Vector2(maxSize * progress, bar.SizeDelta.Y);
    }

    public override void OnUpdate() => SetProgress(currentProgress);
}

/// <summary>Turns its object at a constant rate, in degrees a second about its own axes.</summary>
public sealed class Spinner : Component
{
    public Transform? tf;
    public Vector3 rot;

    protected override void OnStart() => tf ??= Transform;

    public override void OnUpdate() => tf?.Rotate(rot * Time.Delta);
}
