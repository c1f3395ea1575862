/*
 * Trades distance against field of view so that the slice of view height measured at creation
 * stays the same size at the target. OnCreated takes that height once from the starting distance
 * and angle; OnUpdate then, by mode, solves one of the two from the other and writes both to the
 * camera and target.
 */
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// Fits a camera's field of view to a target: keeps the target's height in view at a forced distance, moves the target
/// for a forced field of view, or follows a zoom curve.
/// </summary>
public sealed class CameraFovCalc : Component
{
    public enum CalcMode
    {
        /// <summary>
        /// Moves nothing; only the current readings are refreshed.
        /// </summary>
        None = 0,
        /// <summary>
        /// Takes forceDistance as given and solves the angle.
        /// </summary>
        ForceFov = 1,
        /// <summary>
        /// Takes forceFov as given and solves the distance.
        /// </summary>
        ForceDistance = 2,
        ZoomFov = 3,
        Testmode = 4,
    }

    const float DegToRad = 0.017453292f, RadToDeg = 57.29578f;

    public Transform? target;
    public Camera? cam;
    public float sizeMult = 1f;
    public Transform? sizeTarget;
    public CalcMode mode;
    public Engine.Maths.Curve fovCurve = Engine.Maths.Curve.Constant(60f);
    public float zoomMult = 1f;
    public float forceFov;
    public float forceDistance = 5f;
    public float initFov, initDistance, initHeight;
    public float currentDistance, currentFov, currentHeight, currentTargetSize;

    protected override void OnCreated()
    {
        // Both must be set by now: otherwise initHeight stays 0 and later solves give a zero angle
        // or distance.
        if (target is null || cam is null) return;
        initDistance = System.Numerics.Vector3.Distance(Transform.Position, target.Position);
        initHeight = FrustumHeightAtDistance(initDistance);
        initFov = cam.FieldOfView;
    }

    public override void OnUpdate()
    {
        if (target is null || cam is null) return;
        var at = target.Position;
        switch (mode)
        {
            case CalcMode.ForceFov:
                // The distance goes into world Z, so it is the true distance only with this
                // transform at Z 0 and the target straight ahead along Z.
                target.Position = at with { Z = forceDistance };
                cam.FieldOfView = FOVForHeightAndDistance(initHeight, forceDistance);
                break;
            case CalcMode.ForceDistance:
                cam.FieldOfView = forceFov;
                target.Position = at with { Z = DistanceFromFovAndHeight(initHeight, forceFov) };
                break;
            case CalcMode.ZoomFov:
                // Overwrites forceFov every frame, so the curve decides it here.
                forceFov = fovCurve.Evaluate(zoomMult);
                cam.FieldOfView = forceFov;
                // A sizeMult of 2 doubles the distance, halving the target's apparent size.
                target.Position = at with { Z = DistanceFromFovAndHeight(initHeight * sizeMult, forceFov) };
                break;
            case CalcMode.Testmode:
                forceFov = fovCurve.Evaluate(zoomMult);
                cam.FieldOfView = forceFov;
                break;
        }
        currentDistance = System.Numerics.Vector3.Distance(Transform.Position, target.Position);
        currentFov = cam.FieldOfView;
        currentHeight = initHeight;
        // Maps screen height to -1..1 about the middle: three quarters up gives 0.5.
        if (sizeTarget is not null) currentTargetSize = (cam.WorldToScreenPoint(sizeTarget.Position).Y / Screen.Height - 0.5f) * 2f;
    }

    public float FrustumHeightAtDistance(float distance) => 2f * distance * MathF.Tan((cam?.FieldOfView ?? 60f) * 0.5f * DegToRad);

    /// <summary>
    /// Inverse of the frustum height: 60 degrees at 5 spans about 5.77, which at 10 needs about
    /// 32.2 degrees.
    /// </summary>
    public static float FOVForHeightAndDistance(float height, float distance) => 2f * MathF.Atan(height * 0.5f / distance) * RadToDeg;

    public static float DistanceFromFovAndHeight(float height, float fov) => height * 0.5f / MathF.Tan(fov * 0.5f * DegToRad);
}
