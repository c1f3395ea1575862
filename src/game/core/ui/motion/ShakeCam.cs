namespace Farlane.Core;

/// <summary>Camera noise that breathes every frame by itself.</summary>
public sealed class ShakeCam : ShakeCamera
{
    public override void OnUpdate() => Moved();
}
