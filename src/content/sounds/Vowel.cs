namespace Farlane.Content.Sounds;

/// <summary>
/// Three formants of an open throat, as (centre, q, level). A beast's roar moves between them; the throat's size
/// scales them all.
/// </summary>
public sealed record Vowel((double Hz, double Q, double Level) First, (double Hz, double Q, double Level) Second, (double Hz, double Q, double Level) Third)
{
    public const int Count = 3;

    public static readonly Vowel Ah = new((750, 6, 1.0), (1200, 8, 0.6), (2600, 10, 0.25));
    public static readonly Vowel Oh = new((500, 6, 1.0), (850, 8, 0.55), (2500, 10, 0.2));
    public static readonly Vowel Oo = new((330, 5, 1.0), (700, 7, 0.4), (2300, 10, 0.15));
    public static readonly Vowel Eh = new((550, 6, 1.0), (1800, 9, 0.5), (2500, 10, 0.3));
    public static readonly Vowel Ee = new((300, 5, 0.9), (2200, 10, 0.5), (3000, 12, 0.35));
    public static readonly Vowel Growl = new((420, 3, 1.0), (1000, 4, 0.7), (1900, 5, 0.4));

    (double Hz, double Q, double Level) Formant(int index) => index switch
    {
        0 => First,
        1 => Second,
        _ => Third,
    };

    /// <summary>Formant <paramref name="index"/> at <paramref name="at"/> along the list, gliding between neighbours.</summary>
    public static (double Hz, double Q, double Level) Blend(Vowel[] vowels, double at, int index)
    {
        var clamped = Math.Clamp(at, 0, vowels.Length - 1);
        var low = (int)Math.Floor(clamped);
        var high = Math.Min(low + 1, vowels.Length - 1);
        var x = clamped - low;
        var (h0, q0, l0) = vowels[low].Formant(index);
        var (h1, q1, l1) = vowels[high].Formant(index);
        return (h0 * Math.Pow(h1 / h0, x), q0 + (q1 - q0) * x, l0 + (l1 - l0) * x);
    }
}
