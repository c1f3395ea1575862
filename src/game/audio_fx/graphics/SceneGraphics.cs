/*
 * Holds the scene's light behind a static instance, so that static calls can turn it on or off
 * without a reference.
 */
using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.AudioFx;

/// <summary>Publishes where the scene's real-time light stands, once, and lets the showcases switch that light.</summary>
public sealed class SceneGraphics : Component
{
    public const string LightPosition = "_LightPos";

    public static SceneGraphics? instance;
    public Light? realtimeLight;

    protected override void OnCreated() => instance = this;

    protected override void OnStart()
    {
        if (realtimeLight is null) return;
        // Written only at start, so a light moved later leaves its old position in the global.
        ShaderGlobals.SetVector(LightPosition, new Vector4(realtimeLight.Transform.Position, 1f));
    }

    public static void DisableRealTimeLight() => Switch(false);

    public static void EnableRealTimeLight() => Switch(true);

    static void Switch(bool on)
    {
        // Without a live instance or an assigned light the call does nothing.
        if (instance.IsAlive && instance!.realtimeLight is { } light) light.Enabled = on;
    }
}
