using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Zelvo;

using Farlane.HudMenus;

namespace Farlane.Weapons;

/// <summary>
/// The player's look in a mission: yaw turns the player object, pitch poses the hero's aim. A finger's drag is eased
/// in over a few frames; the captured mouse is an angle and lands whole, in the step it arrives.
/// </summary>
public sealed partial class FPSController : Component, IReset
{
    /// <summary>The share of the remaining gap that the applied angles close each frame while a finger aims.</summary>
    const float ChaseFactor = 0.5f;

    /// <summary>Vertical sway enters the pitch weaker than the horizontal sway enters the yaw.</summary>
    public const float VerticalSwayShare = 0.4f;

    /// <summary>A game-controller stick nudged less than this leaves the look to the touch branch.</summary>
    const float PadDeadLength = 0.1f;

    const float FullTurn = 360f;

    public static FPSController? instance;

    public Vector2 mouseDirection;
    public Vector2 gamePadDir;
    public float fovSensitivityMod = 1f;
    public float sensitivityX = 50f, sensitivityY = 50f;
    public float padSensitivityX = 5f, padSensitivityY = 5f;
    public float minimumX = -360f, maximumX = 360f;
    /// <summary>How far the look tips up or down from level; the hero's aim clip spans the same.</summary>
    public const float PitchLimit = 60f;

    public float minimumY = -PitchLimit, maximumY = PitchLimit;
    public Vector2 noiseValue;
    public Vector2 lastNoiseValue;
    public bool Noise;
    public HeroAim? heroAim;
    public float rotY, rotX;
    public float rotYTemp, rotXTemp;
    public Quaternion originalRotation = Quaternion.Identity;
    public float stunY;
    public Vector3 direction;
    public Engine.Animation.ClipPlayer? fpsCameraAnimation;
    public bool qteRotateEnabled;
    public CamSway? swayController;
    public Vector2 lastRotChange;
    public Transform? weaponHolder;
    public float minGunSwaySpeed, maxGunSwaySpeed;
    public bool aimEnabled = true;

    // Set with the player in the scene; no rule of the look reads them.
    public float delayMouse = 1f;
    public float zoomSensitivity = 1f;
    public float StartValX, StartValY;
    public Transform? qteTargetTransform;
    public bool focused;
    public float maxDistance = 5f;
    public float zoomedSensitivityBoost;

    /// <summary>The player's eye behind the scope, where the rig's first-person cameras ride.</summary>
    public Transform? eye;
    public float baseMinimumX = -360f, baseMaximumX = 360f, baseMinimumY = -PitchLimit, baseMaximumY = PitchLimit;

    /// <summary>Degrees a mouse count turns, per unit of sensitivity and per degree of field of view (tuning).</summary>
    public float mouseAimScale;

    /// <summary>The mouse's turn since the last look update, (pitch, yaw), which the crosshair spreads by as it does by a finger's.</summary>
    Vector2 mouseTurn;

    public bool CanAim => GameController.inGameControlActive && aimEnabled;

    protected override void OnCreated()
    {
        baseMinimumX = minimumX;
        baseMaximumX = maximumX;
        baseMinimumY = minimumY;
        baseMaximumY = maximumY;
        ResetHandler.Register(this);
    }

    /// <summary>A body on the player turns only by the look, never by what strikes it.</summary>
    protected override void OnStart()
    {
        if (GetComponent<Engine.Physics.Rigidbody>() is { } body) body.FreezeRotation = true;
        originalRotation = Transform.LocalRotation;
    }

    protected override void OnDestroyed()
    {
        ResetHandler.Unregister(this);
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void Init()
    {
        instance = this;
        if (CameraHolder.instance.IsAlive) CameraHolder.instance!.MountOnEye(eye);
    }

    public void EnableAim() => aimEnabled = true;

    public void DisableAim() => aimEnabled = false;

    /// <summary>
    /// Look input of this frame. A touch direction is eased in by the look update; a mouse delta in counts turns the
    /// view at once, by the same angle at any frame rate, and slower as the view narrows.
    /// </summary>
    public void Aim(Vector2 direction, AimInput input = AimInput.Touch)
    {
        if (!CanAim)
        {
            Follow.AimMoved(Vector2.Zero);
            mouseDirection = Vector2.Zero;
            return;
        }
        Follow.AimMoved(direction);
        if (direction != Vector2.Zero && TutorialManager.CurrentStep(TutorialStep.TouchToAim)) GameGUI.instance?.TutorialAimAtTarget();
        // While a QTE turns the view the mouse's counts are dropped, as a finger's are when the look takes over again.
        if (input == AimInput.Mouse)
        {
            if (!qteRotateEnabled) TurnByMouse(direction);
        }
        else mouseDirection = direction;
    }

    public void AimGamePad(Vector2 direction)
    {
        var flipped = new Vector2(direction.X, -direction.Y);
        if (!CanAim)
        {
            Follow.AimMoved(Vector2.Zero);
            gamePadDir = Vector2.Zero;
            return;
        }
        gamePadDir = flipped;
        Follow.AimMoved(flipped);
    }

    /// <summary>
    /// The view's field of view now, which a mouse count's angle follows: the first-person camera's own, as the scope
    /// narrows it, or without a rig the field of view the weapon last stored.
    /// </summary>
    public float MouseFieldOfView()
    {
        var rig = CameraHolder.instance;
        var eye = rig.IsAlive ? rig!.GetFPSCam() : null;
        return eye.IsAlive ? eye!.FieldOfView : fovSensitivityMod;
    }

    void TurnByMouse(Vector2 counts)
    {
        var scale = mouseAimScale * MouseFieldOfView();
        var yaw = counts.X * sensitivityX * scale;
        var pitch = counts.Y * sensitivityY * scale;
        rotY += yaw;
        rotYTemp += yaw;
        rotX += pitch;
        rotXTemp += pitch;
        mouseTurn += new Vector2(pitch, yaw);
        KeepWithinLimits();
        PoseAim();
        if (GameController.inGameControlActive) Transform.LocalRotation = originalRotation * YawRotation(rotY);
    }

    public override void OnUpdate()
    {
        if (qteRotateEnabled) return;
        Sway();
        var dt = TimeSmoother.Instance?.SmoothDeltaTime() ?? Engine.Time.Delta;
        mouseDirection *= dt;
        var padLength = gamePadDir.Length();
        gamePadDir *= dt;
        if (padLength > PadDeadLength)
        {
            rotYTemp += noiseValue.X + gamePadDir.X * padSensitivityX * fovSensitivityMod;
            rotXTemp -= VerticalSwayShare * noiseValue.Y - fovSensitivityMod * gamePadDir.Y * padSensitivityY;
        }
        else
        {
            rotYTemp += noiseValue.X + mouseDirection.X * sensitivityX * fovSensitivityMod;
            rotXTemp += VerticalSwayShare * noiseValue.Y - fovSensitivityMod * mouseDirection.Y * sensitivityY;
        }
        rotY += (rotYTemp - rotY) * ChaseFactor;
        rotX += (rotXTemp - rotX) * ChaseFactor;
        // A finger's eased turn leaves a gap as wide as its turn each frame; the mouse leaves none, so its turn counts instead.
        lastRotChange = new Vector2(rotX - rotXTemp, rotY - rotYTemp) - mouseTurn;
        mouseTurn = Vector2.Zero;
        KeepWithinLimits();
        PoseAim();
        if (GameController.inGameControlActive)
        {
            Transform.LocalRotation = originalRotation * YawRotation(rotY);
            return;
        }
        mouseDirection = Vector2.Zero;
        gamePadDir = Vector2.Zero;
        rotYTemp = rotY;
        rotXTemp = rotX;
    }

    void Sway()
    {
        if (swayController is null || !swayController.IsAlive) return;
        if (!Noise)
        {
            swayController.m_SwaySpeed = 0f;
            noiseValue = Vector2.Zero;
            return;
        }
        if (Weapon.instance is { } weapon && weapon.IsAlive)
            swayController.m_SwaySpeed = GlobalHelper.ConvertRange(weapon.minimalZoom, weapon.GetMaxZoom(), maxGunSwaySpeed, minGunSwaySpeed, weapon.CurrentZoom);
        noiseValue = swayController.noise - lastNoiseValue;
        lastNoiseValue = swayController.noise;
    }

    /// <summary>
    /// A full turn is taken off the applied and the target yaw together, so the view keeps its heading and the chase
    /// never runs the long way round; then both are held within the spot's limits.
    /// </summary>
    void KeepWithinLimits()
    {
        while (rotY >= FullTurn || rotYTemp >= FullTurn)
        {
            rotY -= FullTurn;
            rotYTemp -= FullTurn;
        }
        while (rotY <= -FullTurn || rotYTemp <= -FullTurn)
        {
            rotY += FullTurn;
            rotYTemp += FullTurn;
        }
        rotY = Math.Clamp(rotY, minimumX, maximumX);
        rotYTemp = Math.Clamp(rotYTemp, minimumX, maximumX);
        rotX = GlobalHelper.ClampAngle(rotX, minimumY, maximumY);
        rotXTemp = GlobalHelper.ClampAngle(rotXTemp, minimumY, maximumY);
    }

    void PoseAim()
    {
        if (heroAim.IsAlive) heroAim!.Aim(rotX + stunY);
    }

    static Quaternion YawRotation(float degrees) => Angles.AngleAxis(degrees, Vector3.UnitY);
}
