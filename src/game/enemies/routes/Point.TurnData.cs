using Farlane.Core;
using Farlane.Engine.Maths;

namespace Farlane.Enemies;

public partial class Point
{
    /// <summary>
    /// One turn through a point: the walker leaves the incoming leg <see cref="distP0"/> before the point and joins
    /// the outgoing one <see cref="distP3"/> after it, along the curve.
    /// </summary>
    public sealed class TurnData
    {
        public BezierCurve3D? bezierCurve;
        /// <summary>Speed weight over the turn's progress 0..1.</summary>
        public Curve? speedCurve;
        public float turnSpeedMuliplier;
        public float distP0 = 4f;
        public float distP1 = 2f;
        public float distP2 = 2f;
        public float distP3 = 4f;

        float Length => bezierCurve?.Length ?? 0f;

        /// <summary>The part of the turn before the point.</summary>
        public float DistFirstHalf => Length * distP0 / (distP0 + distP3);

        /// <summary>The part of the turn after the point.</summary>
        public float DistSecondHalf => Length * distP3 / (distP0 + distP3);

        /// <summary>Where a calm walker that pauses in this turn stands: its brake ends with the first half.</summary>
        public System.Numerics.Vector3? PausePoint => bezierCurve?.PointAt(DistFirstHalf);
    }

    /// <summary>The turns from one incoming link, one per outgoing link.</summary>
    public sealed class TurnDataArray
    {
        public TurnData?[] data = [];
    }
}
