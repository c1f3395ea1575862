namespace Farlane.Dev;

/// <summary>
/// A named view to take a picture of. <see cref="Setup"/> runs on a freshly booted engine and builds what is to be
/// seen (a scene, a camera, a screen); the picture is taken once <see cref="SettleSeconds"/> of logic time have passed,
/// so panels that ease in have finished.
/// </summary>
public sealed record Shot(string Name, Action Setup, float SettleSeconds = Shot.DefaultSettleSeconds, ShotSize? Size = null)
{
    public const float DefaultSettleSeconds = 0.5f;
}
