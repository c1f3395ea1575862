using System.Diagnostics;
using Farlane.Data;
using Farlane.Engine.Ui;

namespace Farlane.Dev;

/// <summary>
/// What the English texts cost a picture that shows them anew: every text shaped in both faces and laid out in a
/// sentence's width, as a screen does when it opens. The figure is the mean per text.
/// </summary>
static class TextBench
{
    const int Rounds = 20;
    const float Size = 28f, Width = 480f;

    [Registers]
    static void Register() => Benchmarks.Register("text", report => report.Figure("text.shape.us", Measure()));

    static double Measure()
    {
        using var host = WindowlessHost.Boot(seed: 1);
        StringManager.Init();
        var texts = StringManager.strings.Values.Select(s => s.text).ToList();
        var lines = new List<TextLine>();
        Shape(texts, lines);
        GC.Collect();
        var started = Stopwatch.GetTimestamp();
        for (var round = 0; round < Rounds; round++) Shape(texts, lines);
        return Stopwatch.GetElapsedTime(started).TotalMicroseconds / (Rounds * texts.Count);
    }

    static void Shape(List<string> texts, List<TextLine> lines)
    {
        foreach (var text in texts)
        {
            foreach (var font in (Font[])[Font.Regular, Font.CondensedBold])
            {
                var shaped = TextShaper.Shape(RichText.Parse(text), font, null);
                TextLayout.Lines(shaped, Size, Width, wrap: true, lines, out _);
            }
        }
    }
}
