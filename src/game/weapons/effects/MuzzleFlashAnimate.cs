using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>A muzzle flash that shows for a blink at a random size and turn, so no two shots flash alike.</summary>
public sealed class MuzzleFlashAnimate : Component
{
    const float ShowSeconds = 0.025f;
    const float SmallestScale = 0.5f;
    const float LargestTurn = 90f;

    public Light? _light;

    public IEnumerator MuzzleShow()
    {
        var scale = Rng.Shared.Range(SmallestScale, 1f);
        Transform.LocalScale = new Vector3(scale);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Rng.Shared.Range(0f, LargestTurn) * MathF.PI / 180f);
        Show(true);
        yield return Wait.Seconds(ShowSeconds);
        Show(false);
    }

    void Show(bool on)
    {
        if (GetComponent<Renderer>() is { } renderer) renderer.Visible = on;
        if (_light.IsAlive) _light!.Enabled = on;
    }
}
