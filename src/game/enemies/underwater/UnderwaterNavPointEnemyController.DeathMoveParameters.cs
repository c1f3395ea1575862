using Farlane.Engine.Maths;

namespace Farlane.Enemies;

public sealed partial class UnderwaterNavPointEnemyController
{
    /// <summary>The sinking death: the body glides on, slows and heads down to the sea floor.</summary>
    public sealed class DeathMoveParameters
    {
        /// <summary>The death clip's length, which sets the glide's time.</summary>
        public float leftDeadLength = 3f;
        public Curve slowDownCurve = Curve.Linear(0f, 1f, 1f, 0f);
        public Curve downAccelearionCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
        public float downMaxSpeed = 1f;
        public float endSlowDownMultiplier = 0.285f;
        public float startGoDownMultiplier = 0.65f;
        public float downAccelerateTime = 1f;
        public float slowDownAngle = 15f;
    }
}
