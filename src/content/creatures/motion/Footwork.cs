using System.Numerics;

namespace Farlane.Content.Creatures;

/// <summary>
/// Where each foot is at a moment of a stride. A planted foot's contact runs back under the body at exactly the
/// body's speed, so on the ground it stands still; a swinging foot leaves and lands with the ground's speed too, and
/// sets down softly, so it neither scuffs nor stamps.
/// </summary>
internal static class Footwork
{
    /// <summary>The share of the stance after which the heel starts to peel.</summary>
    const float PeelStart = 0.65f;
    /// <summary>
    /// The fastest a swinging foot may leave and land against the body, in sweeps per swing: matching the ground's
    /// speed fully in a quick swing would fling the foot far behind and ahead.
    /// </summary>
    const float MostSwingTangent = 1.2f;
    /// <summary>Above 1 the foot leaves and lands gently; much above, it skims the ground half its swing.</summary>
    const float LiftShape = 1.2f;

    /// <summary>The phase of a leg at cycle share <paramref name="cycle"/>: 0 as its foot comes down.</summary>
    public static float PhaseOf(float cycle, float footfall) => Frac(cycle - footfall);

    public static void Place(Pose pose, Leg leg, Stride stride, float phase, float hipHeight)
    {
        var gait = stride.Gait;
        var sweep = stride.Sweep;
        var contact = leg.RestContact;
        float roll, curl = 0f;
        if (phase < gait.Duty)
        {
            var u = phase / gait.Duty;
            contact.Z += sweep * (0.5f - u);
            roll = gait.Peel * Smooth((u - PeelStart) / (1f - PeelStart));
        }
        else
        {
            var s = (phase - gait.Duty) / (1f - gait.Duty);
            var tangent = -sweep * MathF.Min((1f - gait.Duty) / gait.Duty, MostSwingTangent);
            contact.Z += Hermite(-0.5f * sweep, 0.5f * sweep, tangent, tangent, s);
            contact.Y += gait.Lift * hipHeight * MathF.Pow(MathF.Sin(MathF.PI * s), LiftShape);
            roll = gait.Peel * (1f - Smooth(s / 0.6f));
            curl = gait.Curl * MathF.Sin(MathF.PI * s);
        }
        leg.Place(pose, leg.AnkleFor(contact, roll), roll, curl);
    }

    /// <summary>Puts the foot back where it stands at rest, as the body above it moves.</summary>
    public static void Plant(Pose pose, Leg leg) => leg.Place(pose, leg.AnkleFor(leg.RestContact, 0f), 0f);

    public static float Frac(float x) => x - MathF.Floor(x);

    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    static float Hermite(float p0, float p1, float m0, float m1, float s)
    {
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * p0 + (s3 - 2f * s2 + s) * m0 + (-2f * s3 + 3f * s2) * p1 + (s3 - s2) * m1;
    }
}
