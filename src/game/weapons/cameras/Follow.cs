using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.HudMenus;

namespace Farlane.Weapons;

/// <summary>
/// Lets the scope picture lag a little behind the aim and drift with the sway, and turns the scope's light sprite with
/// the view. It listens to the look while it exists and lets go when it goes, so a finished mission leaves nothing behind.
/// </summary>
public sealed class Follow : Component, ITime
{
    const string RotationProperty = "_RotationDegrees";

    /// <summary>The light sprite turns a tenth of a degree for each degree of yaw and of pitch.</summary>
    const float LightTurnPerDegree = 0.1f;

    public static event Action<Vector2>? onAimMove;

    public Transform? tr;
    public bool haveLightRenderer;
    public Renderer? scopeLightRenderer;
    public Vector2 virtualAimPos;
    public Vector2 aimVelocity;
    public float aimDampTime = 0.1f;
    public bool allowAimFollow = true;
    public float maxXInclination = 1f, maxYInclination = 1f;

    /// <summary>Set with the scope in the scene; the follow does not read it.</summary>
    public float deviceMult = 10f;
    public CamSway? camSway;
    public Vector2 virtualPos;
    public float velocityX, velocityY;
    public float aimMultiplier = 1f;
    public float noiseMultiplier = 1f;
    public float globalTimeScale = 1f;
    public float dampX, dampY;
    public float slowDampX = 0.3f, slowDampY = 0.3f, fastDampX = 0.1f, fastDampY = 0.1f;
    public float xMult = 5f, yMult = 5f;
    public float rot;
    bool isQuiting;

    /// <summary>Whether anything listens to the aim; a scope that went with its scene must not.</summary>
    public static bool HasListeners => onAimMove is not null;

    public static void AimMoved(Vector2 dir) => onAimMove?.Invoke(dir);

    protected override void OnCreated()
    {
        haveLightRenderer = scopeLightRenderer is not null;
        tr = Transform;
        onAimMove += OnAimMove;
    }

    protected override void OnDestroyed() => onAimMove -= OnAimMove;

    protected override void OnQuit() => isQuiting = true;

    protected override void OnEnabled() => TimeManager.Instance?.RegisterItem(TimeManager.Timelines.Global, this, true);

    protected override void OnDisabled()
    {
        if (!isQuiting) TimeManager.Instance?.UnregisterItem(TimeManager.Timelines.Global, this);
    }

    public void OnAimMove(Vector2 dir)
    {
        if (!allowAimFollow) return;
        virtualAimPos = SmoothDamp(virtualAimPos, new Vector2(-dir.X, dir.Y), ref aimVelocity, aimDampTime, Engine.Time.Delta);
    }

    public override void OnUpdate()
    {
        if (GameGUI.instance is not { isScopeActive: true } hud || !hud.IsAlive) return;
        if (!(FPSController.instance is { } look && look.IsAlive)) return;
        dampX = MathX.Lerp(slowDampX, fastDampX, MathF.Abs(virtualAimPos.X) / maxXInclination);
        dampY = MathX.Lerp(slowDampY, fastDampY, MathF.Abs(virtualAimPos.Y) / maxYInclination);
        var noise = camSway.IsAlive ? camSway!.noise : Vector2.Zero;
        var targetX = aimMultiplier * Math.Clamp(virtualAimPos.X, -maxXInclination, maxXInclination) / xMult + noiseMultiplier * noise.X;
        var targetY = aimMultiplier * Math.Clamp(virtualAimPos.Y, -maxYInclination, maxYInclination) / yMult + noiseMultiplier * noise.Y;
        virtualPos.X = SmoothDamp(virtualPos.X, targetX, ref velocityX, dampX, Engine.Time.Delta);
        virtualPos.Y = SmoothDamp(virtualPos.Y, targetY, ref velocityY, dampY, Engine.Time.Delta);
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(virtualPos.X, virtualPos.Y, at.Z);
        if (!haveLightRenderer || scopeLightRenderer is null) return;
        rot = look.rotX * LightTurnPerDegree + look.rotY * LightTurnPerDegree;
        scopeLightRenderer.Overrides.SetFloat(RotationProperty, rot);
    }

    public void StopTime(TimeManager.Timelines from) => globalTimeScale = 0.01f;

    public void StartTime(TimeManager.Timelines from, float time) => globalTimeScale = time;

    public void SetTime(TimeManager.Timelines from, float time) => globalTimeScale = time;

    /// <summary>Critically damped smoothing towards a target, as a spring that never overshoots.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = (result - target) / dt;
        }
        return result;
    }

    static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float dt)
    {
        var vx = velocity.X;
        var vy = velocity.Y;
        var result = new Vector2(SmoothDamp(current.X, target.X, ref vx, smoothTime, dt), SmoothDamp(current.Y, target.Y, ref vy, smoothTime, dt));
        velocity = new Vector2(vx, vy);
        return result;
    }
}
