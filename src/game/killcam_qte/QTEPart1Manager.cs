using System.Numerics;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// The tap duel: the predator lunges in slow motion while the player hammers the tap; when the time is up the bar
/// decides between the shot and the bite. Taps count while in-game control is off, as it is for the whole QTE.
/// </summary>
public sealed class QTEPart1Manager : BasicQTEPart
{
    public QTEAimController? aimController;
    public QTECamera? qteCams;
    public bool completed;

    /// <summary>The aim marker's smoothing time in the duel.</summary>
    const float AimDamp = 0.05f;

    public float part1Time = 1f;

    protected override float Duration => part1Time;

    public override void StartPart(Action onEnd)
    {
        completed = false;
        aimFollow = true;
        part1Time = QTEManager.QtePossibleToWin() ? qteConfig?.part1Time ?? 1f : qteConfig?.notEnoughDmgPartTime ?? 1f;
        aimController?.StartProgressAnimation();
        EventExtensions.Fire(SoundQTEManager.OnPart1Started);
        startFov = qteCams?.qteEnviCam?.FieldOfView ?? qteConfig?.prePartEndCamFov ?? 50f;
        fillFov = QTEManager.BodyBounds(enemy) is { } body && qteCams?.qteEnviCam is { } camera ? FillingFov(body, camera.Transform.Position, startFov) : startFov;
        base.StartPart(onEnd);
    }

    /// <summary>The field of view at which the predator fills the frame, found at the duel's start.</summary>
    public float fillFov;
    float startFov;

    /// <summary>The predator's standing height fills this share of the frame's height at the duel's end.</summary>
    const float FillShare = 0.9f, NarrowestFov = 12f;

    /// <summary>The field of view at which the height of <paramref name="bounds"/> fills the frame from <paramref name="eye"/>, never wider than <paramref name="widest"/>.</summary>
    public static float FillingFov(Bounds bounds, Vector3 eye, float widest)
    {
        var distance = MathF.Max(Vector3.Distance(eye, bounds.Center), 0.1f);
        var size = bounds.Size.Y * 0.5f / FillShare;
        var fov = 2f * MathF.Atan(size / distance) * Angles.Rad2Deg;
        return Math.Clamp(fov, NarrowestFov, widest);
    }

    protected override void Step(float delta, float t)
    {
        if (delta > 0f && TapPressed()) ButtonTap();
        aimController?.ScaleTimer(t);
        var eased = t * t * (3f - 2f * t);
        qteCams?.SetFov(startFov + (fillFov - startFov) * eased);
        if (target.IsAlive) qteCams?.Follow(target!.Position, delta);
        FollowAim(qteCams?.qteEnviCam, AimDamp);
    }

    /// <summary>The left button, Space or a new touch.</summary>
    static bool TapPressed()
    {
        if (Controls.GetMouseButtonDown(MouseButton.Left) || Controls.GetKeyDown(Key.Space)) return true;
        foreach (var touch in Controls.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }

    /// <summary>One tap of the duel.</summary>
    public void ButtonTap() => aimController?.AddProgress();

    public override void OnPartEnded()
    {
        if (aimController is { } bar)
        {
            completed = bar.GetResult();
            bar.StopProgressAnim();
            bar.ScaleTimer(1f);
        }
        base.OnPartEnded();
    }
}
