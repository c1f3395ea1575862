using System.Collections;
using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// The turntable under an armory gun: it spins slowly, a drag flicks it, the flick dies away, and while a part is
/// being upgraded it returns to its rest pose for the camera to look at the part.
/// </summary>
public sealed class GunSelectionRotation : Component
{
    const float MaxForce = 5f;
    const float StillForce = 0.1f;
    const float SpeedBlend = 0.2f;
    const float ReturnRate = 2f;

    public float speed = 12f;
    public float dragMod = 0.1f;
    public float slowDownMod = 5f;
    public DragArea? dragArea;
    public GunSelecionCameraController? cameraController;
    public Transform[] upgradePositions = [];

    public Transform? rotationPivot;
    public Quaternion initRotation;
    public bool enableRotation;
    public bool dragged;
    public float currentSpeed;
    public float force;

    protected override void OnCreated()
    {
        rotationPivot ??= Transform.Parent ?? Transform;
        initRotation = rotationPivot.LocalRotation;
    }

    protected override void OnEnabled()
    {
        StartRotation();
        WeaponActionWindow.onPaneActionChanged += OnWeaponActionChanged;
        if (dragArea is null) return;
        dragArea.OnDragStarted += TouchDragStarted;
        dragArea.OnDrag += TouchDrag;
        dragArea.OnDragEnded += TouchDragEnded;
    }

    protected override void OnDisabled()
    {
        enableRotation = false;
        dragged = false;
        WeaponActionWindow.onPaneActionChanged -= OnWeaponActionChanged;
        if (dragArea is null) return;
        dragArea.OnDragStarted -= TouchDragStarted;
        dragArea.OnDrag -= TouchDrag;
        dragArea.OnDragEnded -= TouchDragEnded;
    }

    public void StartRotation()
    {
        dragged = false;
        if (!enableRotation)
        {
            rotationPivot!.Rotation = Quaternion.Identity;
            currentSpeed = 0f;
            force = 0f;
        }
        enableRotation = true;
    }

    public void StopRotation() => enableRotation = false;

    public override void OnUpdate()
    {
        if (!enableRotation) return;
        var euler = rotationPivot!.EulerAngles;
        var y = euler.Y;
        if (MathF.Abs(force) > StillForce || dragged)
        {
            // A flick turns by whole degrees a step and dies away at a fixed rate, so a hard flick spins longer.
            y += force;
            force += force > 0f ? -slowDownMod * Time.Delta : slowDownMod * Time.Delta;
        }
        else
        {
            currentSpeed = float.Lerp(currentSpeed, speed, SpeedBlend);
            y += currentSpeed * Time.Delta;
        }
        rotationPivot.EulerAngles = euler with { Y = y };
    }

    public void TouchDragStarted(Vector3 position)
    {
        currentSpeed = 0f;
        force = 0f;
        dragged = true;
    }

    public void TouchDrag(Vector3 delta) => force = Math.Clamp(force - dragMod * delta.X, -MaxForce, MaxForce);

    public void TouchDragEnded(Vector3 position) => dragged = false;

    public void RotateToInitPos()
    {
        enableRotation = false;
        StopRoutine(RotateToInitPosC);
        StartRoutine(RotateToInitPosC);
    }

    public void CancelRotationToInit()
    {
        StopRoutine(RotateToInitPosC);
        StartRotation();
    }

    IEnumerator RotateToInitPosC()
    {
        var from = rotationPivot!.LocalRotation;
        var t = 0f;
        while (t < 1f)
        {
            rotationPivot.LocalRotation = Quaternion.Slerp(from, initRotation, t);
            t += ReturnRate * Time.Delta;
            yield return null;
        }
        rotationPivot.LocalRotation = initRotation;
    }

    /// <summary>
    /// Only the turntable of the gun in view answers: the one slid away from stays lit until the slide ends, and its
    /// part would otherwise take the camera off to the wrong gun.
    /// </summary>
    public void OnWeaponActionChanged(WeaponActionWindow.PaneAction state)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        var camera = cameraController ?? GunSelecionCameraController.instance;
        if (camera is { currentSelectedGun: >= 0 } && camera.currentSelectedGun < camera.rotators.Length && camera.rotators[camera.currentSelectedGun] != Transform) return;
        if (state == WeaponActionWindow.PaneAction.BuyUpgrade)
        {
            RotateToInitPos();
            camera?.MoveToPartPos(GetUpgradePosition());
        }
        else
        {
            CancelRotationToInit();
            camera?.MoveToNormalPos();
        }
    }

    public Transform? GetUpgradePosition()
    {
        var i = UpgradesList.CurrentSelectedUpgradePart;
        return i < 0 || i >= upgradePositions.Length ? null : upgradePositions[i];
    }
}
