using System.Numerics;

namespace Farlane.Content.Grading;

/// <summary>
/// The looks. Each map has its hour's grade for normal play; the situations of a hunt lay their own grade over it,
/// so that a kill-cam on the harbour still feels like the harbour.
/// </summary>
public static class Grades
{
    /// <summary>Clear morning: teal in the shade, rust and sun on the lit side.</summary>
    public static readonly Look Harbor = new()
    {
        Contrast = 1.16f,
        Saturation = 1.12f,
        Shadows = new(-0.03f, 0.03f, 0.05f),
        Highlights = new(0.05f, 0.02f, -0.01f),
    };

    /// <summary>Overcast: concrete greys pulled a little green, colour held back.</summary>
    public static readonly Look City = new()
    {
        Contrast = 1.18f,
        Saturation = 0.92f,
        Shadows = new(-0.02f, 0.035f, 0.02f),
        Highlights = new(0.015f, 0.02f, 0.02f),
    };

    /// <summary>Hard afternoon: hot ochre light, blue shade, strong contrast.</summary>
    public static readonly Look Desert = new()
    {
        Warmth = 0.012f,
        Contrast = 1.16f,
        Saturation = 1.12f,
        Shadows = new(-0.02f, 0.0f, 0.06f),
        Highlights = new(0.04f, 0.02f, 0.0f),
    };

    /// <summary>Golden mist: soft, lifted shadows of jade under gold.</summary>
    public static readonly Look Temple = new()
    {
        Warmth = 0.02f,
        Contrast = 0.95f,
        Saturation = 1.05f,
        Shadows = new(0.0f, 0.035f, 0.02f),
        Highlights = new(0.05f, 0.035f, -0.03f),
        FadeTo = new(0.35f, 0.32f, 0.22f),
        Fade = 0.04f,
    };

    /// <summary>Dusk: steel-blue shade, amber floodlight highs.</summary>
    public static readonly Look Base = new()
    {
        Warmth = -0.01f,
        Contrast = 1.16f,
        Saturation = 1.05f,
        Shadows = new(-0.02f, 0.01f, 0.07f),
        Highlights = new(0.06f, 0.03f, -0.02f),
    };

    /// <summary>Under water: deep blue shade, cyan light from above.</summary>
    public static readonly Look Reef = new()
    {
        Contrast = 1.14f,
        Saturation = 1.12f,
        Shadows = new(-0.03f, 0.0f, 0.06f),
        Highlights = new(-0.02f, 0.04f, 0.03f),
    };

    /// <summary>Through the glass: crisper and a touch cooler.</summary>
    public static readonly Look Zoomed = new() { Contrast = 1.06f, Saturation = 1.06f, Warmth = -0.008f };

    /// <summary>While the scope comes up: the view dims and greys for a moment.</summary>
    public static readonly Look Zooming = new() { Exposure = 0.85f, Saturation = 0.8f };

    /// <summary>The muzzle flash washes the view with warm light.</summary>
    public static readonly Look Shoot = new() { Exposure = 1.22f, Warmth = 0.04f, Saturation = 0.9f };

    /// <summary>A shot at a creature: the flash bites harder.</summary>
    public static readonly Look TargetShoot = new() { Exposure = 1.3f, Warmth = 0.06f, Contrast = 1.15f, Saturation = 0.85f };

    /// <summary>The charge: colour drains, contrast climbs, shade goes cold and light goes hot.</summary>
    public static readonly Look Qte = new()
    {
        Contrast = 1.22f,
        Saturation = 0.62f,
        Shadows = new(-0.02f, 0.02f, 0.06f),
        Highlights = new(0.08f, 0.01f, -0.04f),
    };

    /// <summary>The charge broken: a warm surge of relief.</summary>
    public static readonly Look QtePart1Success = new() { Exposure = 1.1f, Warmth = 0.035f, Saturation = 1.1f, Contrast = 1.05f };

    /// <summary>The kill at arm's length: gold.</summary>
    public static readonly Look QtePart2Success = new()
    {
        Exposure = 1.08f,
        Warmth = 0.05f,
        Saturation = 1.15f,
        Contrast = 1.08f,
        Highlights = new(0.05f, 0.03f, -0.02f),
    };

    /// <summary>The shot went wrong: blood comes into the picture.</summary>
    public static readonly Look QteFail = new()
    {
        Contrast = 1.18f,
        Saturation = 0.45f,
        Shadows = new(0.09f, -0.02f, -0.02f),
        Highlights = new(0.12f, -0.04f, -0.05f),
    };

    /// <summary>Death: dark, crushed, nearly without colour but red.</summary>
    public static readonly Look QteDeath = new()
    {
        Exposure = 0.7f,
        Contrast = 1.3f,
        Saturation = 0.25f,
        FadeTo = new(0.3f, 0.02f, 0.02f),
        Fade = 0.22f,
    };

    /// <summary>The bullet's flight: bleached, cold shade and hot light, like a film's slow-motion shot.</summary>
    public static readonly Look KillCam = new()
    {
        Contrast = 1.3f,
        Saturation = 0.55f,
        Shadows = new(-0.03f, 0.025f, 0.06f),
        Highlights = new(0.08f, 0.04f, -0.02f),
    };

    /// <summary>The grade of a map's normal play, by its scene.</summary>
    public static Look ForMap(string scene) => scene switch
    {
        "Map1Harbor" => Harbor,
        "Map2City" => City,
        "Map3Desert" => Desert,
        "Map4Temple" => Temple,
        "Map5Base" => Base,
        "MapUnderwater" => Reef,
        _ => throw new ArgumentException($"No grade is made for the map \"{scene}\".", nameof(scene)),
    };

    /// <summary>Every map scene that has a grade.</summary>
    public static readonly string[] Maps = ["Map1Harbor", "Map2City", "Map3Desert", "Map4Temple", "Map5Base", "MapUnderwater"];
}
