using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>The approach's flight: a cubic curve from the eye to the rifle's QTE viewpoint, bent towards the rifle's bend point.</summary>
public sealed partial class QTEPrePartManager
{
    /// <summary>One rifle model's bend of the flight: the point it bends towards, and how far each end leans to it.</summary>
    public struct BezierSetup
    {
        public Transform? bezierPoint;
        /// <summary>How far the eye's end and the viewpoint's end lean to the bend point, 0 to 1.</summary>
        public float power1, power2;
    }

    /// <summary>
    /// Builds the flight anew in the player's frame from where the eye, the viewpoint and the bend point stand now. The
    /// viewpoint is kept clear of the predator's body, so a big predator at the player never has the camera inside it.
    /// </summary>
    void BuildCurve(BezierSetup setup)
    {
        camBezier = null;
        if (fpsCamHolder is null || prePartCamEndTr is null || fpsControllerTr is null) return;
        var c = fpsCamHolder.Position;
        var e = prePartCamEndTr.Position;
        if (QTEManager.instance is { } manager && target.IsAlive) e = manager.OutsidePredator(e, e - target!.Position);
        var b = setup.bezierPoint?.Position ?? (c + e) * 0.5f;
        var p1 = c + (b - c) * MathX.Clamp01(setup.power1);
        var p2 = e + (b - e) * MathX.Clamp01(setup.power2);
        var frame = fpsControllerTr;
        camBezier = new BezierCurve3D(frame.InverseTransformPoint(c), frame.InverseTransformPoint(p1), frame.InverseTransformPoint(p2), frame.InverseTransformPoint(e));
    }

    /// <summary>The world point of the flight at <paramref name="t"/>; none while it could not be built.</summary>
    Vector3? CurvePoint(float t) => camBezier is { } curve && fpsControllerTr is { } frame ? frame.TransformPoint(curve.GetPoint(t)) : null;
}
