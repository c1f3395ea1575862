namespace Farlane.Dev;

/// <summary>
/// Pictures taken during a scenario, beside the one of its end, when it runs with <c>--shots DIR</c>: DIR/NAME-LABEL.png.
/// A strip of them shows a moment that the last picture cannot, such as a cut in the middle of a kill.
/// </summary>
static class Snapshots
{
    static Photographer? photographer;
    static string? directory;

    public static void Begin(Photographer? taking, string? into) => (photographer, directory) = (taking, into);

    public static void Take(string scenario, string label)
    {
        if (photographer is null || directory is null) return;
        var path = Path.Combine(directory, $"{scenario}-{label}.png");
        photographer.Save(path);
        Console.WriteLine(path);
    }
}
