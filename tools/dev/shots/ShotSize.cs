using System.Globalization;

namespace Farlane.Dev;

/// <summary>The pixel size of a picture: the common desktop sizes, and nothing else, so pictures compare across runs.</summary>
public readonly record struct ShotSize(int Width, int Height)
{
    public static readonly ShotSize Default = new(1280, 720);
    public static readonly ShotSize FullHd = new(1920, 1080);
    public static readonly ShotSize Square = new(1024, 768);

    public static readonly IReadOnlyList<ShotSize> Allowed = [Default, FullHd, Square];

    /// <summary>Reads "WxH", which must be one of <see cref="Allowed"/>.</summary>
    public static ShotSize Parse(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && Allowed.Contains(new ShotSize(width, height)))
            return new ShotSize(width, height);
        throw new FormatException($"--size \"{text}\" is not one of {string.Join(", ", Allowed)}.");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
