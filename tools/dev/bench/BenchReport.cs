using System.Globalization;

namespace Farlane.Dev;

/// <summary>Where a benchmark puts its figures: one line each, <c>name value</c>, for scripts to read.</summary>
public sealed class BenchReport(TextWriter output)
{
    readonly List<(string Name, double Value)> figures = [];

    public IReadOnlyList<(string Name, double Value)> Figures => figures;

    /// <summary>Reports a figure; names are dotted and lower case, led by the part measured: <c>engine.step.ms</c>.</summary>
    public void Figure(string name, double value)
    {
        figures.Add((name, value));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.####}"));
    }
}
