namespace Farlane.Content.Creatures;

/// <summary>
/// How a body plan walks or runs, in numbers that hold at any size. Speed comes from the Froude number (speed
/// squared over gravity and hip height), which animals of one build share at one gait; the stride follows from it
/// and the hip height; the rest are shares of the cycle or of the hip height, and angles of the foot.
/// </summary>
internal sealed record Gait
{
    public const float Gravity = 9.81f;
    /// <summary>Stride over hip height at Froude number 1; strides lengthen with its 0.3 power, as measured on living animals.</summary>
    const float StridePerLeg = 2.3f;
    const float StrideExponent = 0.3f;

    public required float Froude { get; init; }

    /// <summary>The share of a cycle that each foot bears weight; below a half, the body flies between steps.</summary>
    public required float Duty { get; init; }

    /// <summary>Per leg, in the plan's order, when in the cycle its foot comes down.</summary>
    public required float[] Footfalls { get; init; }

    /// <summary>How high a swinging foot rises, as a share of the hip height.</summary>
    public float Lift { get; init; } = 0.12f;

    /// <summary>How far the hips sink below standing, as a share of the leg's height: bent knees for a longer reach.</summary>
    public float Crouch { get; init; } = 0.06f;

    /// <summary>The body's rise and fall each step, as a share of the hip height; negative when it is lowest at mid-stance, as in a run.</summary>
    public float Bob { get; init; } = 0.015f;

    /// <summary>Degrees the heel has lifted about the ball as the foot leaves the ground.</summary>
    public float Peel { get; init; }

    /// <summary>Degrees the toes or pad fold down under a swinging foot.</summary>
    public float Curl { get; init; }

    /// <summary>The stride (one cycle's travel) that a leg of this hip height takes at this gait, in metres.</summary>
    public float NaturalStride(float hipHeight) => StridePerLeg * hipHeight * MathF.Pow(Froude, StrideExponent);

    public float Speed(float hipHeight) => MathF.Sqrt(Froude * Gravity * hipHeight);

    /// <summary>
    /// The gait <paramref name="share"/> of the way from <paramref name="walk"/> to <paramref name="run"/>, travelling
    /// at <paramref name="speed"/>.
    /// </summary>
    public static Gait Between(Gait walk, Gait run, float share, float speed, float hipHeight)
    {
        float Lerp(float a, float b) => a + (b - a) * share;
        return new Gait
        {
            Froude = speed * speed / (Gravity * hipHeight),
            Duty = Lerp(walk.Duty, run.Duty),
            Footfalls = walk.Footfalls,
            Lift = Lerp(walk.Lift, run.Lift),
            Crouch = Lerp(walk.Crouch, run.Crouch),
            Bob = Lerp(walk.Bob, run.Bob),
            Peel = Lerp(walk.Peel, run.Peel),
            Curl = Lerp(walk.Curl, run.Curl),
        };
    }
}
