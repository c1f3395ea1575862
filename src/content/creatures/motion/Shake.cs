namespace Farlane.Content.Creatures;

/// <summary>How hard a species' footfalls shake the ground: nothing under 5 m, the full shake at 12 m.</summary>
internal static class Shake
{
    const float LightestLength = 5f;
    const float HeaviestLength = 12f;

    public static float Of(Species species) =>
        species.Plan is BodyPlan.Swimmer || species.Length < LightestLength
            ? 0f
            : 0.3f + 0.7f * Math.Clamp((species.Length - LightestLength) / (HeaviestLength - LightestLength), 0f, 1f);
}
