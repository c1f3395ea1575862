/*
 * Builds one PNG per sound from horizontal bands stacked in a single bitmap: waveform, spectrogram
 * and, for loops, the seam strip. The spectrogram is computed column by column through Fourier and
 * written straight into the pixel memory, while the other bands are drawn through a canvas over
 * the same bitmap. The height constants fix where each band starts, so the drawing methods and the
 * bitmap size must keep agreeing on them. Just the left channel is drawn, though the peak in the
 * caption is taken from the whole sound.
 */
using Farlane.Content.Sounds;
using Farlane.Engine.Audio;
using SkiaSharp;

namespace Farlane.Dev;

/// <summary>
/// A sound drawn for the eye: its waveform over time (the first channel), with the full-scale lines in red, and a
/// spectrogram beneath on a logarithmic frequency axis from 30 Hz to 24 kHz, brighter for louder. A loop has a strip
/// at the foot: its last and first 20 ms joined as the mixer plays them, magnified, so a seam shows as a step.
/// </summary>
static class SoundPicture
{
    const int Width = 1200;
    const int WaveHeight = 220;
    const int SpectrumHeight = 300;
    const int SeamHeight = 160;
    const double SeamSeconds = 0.02;
    /// <summary>
    /// Must stay a power of two, as Fourier.Transform requires.
    /// </summary>
    const int WindowSize = 2048;
    const double LowestHz = 30;
    /// <summary>
    /// Levels at or below this are drawn black, and 0 dB gets the brightest colour.
    /// </summary>
    const double FloorDb = -100;

    public static void Write(string path, string name, Stereo sound, bool loops)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, WaveHeight + SpectrumHeight + (loops ? SeamHeight : 0), SKColorType.Rgba8888, SKAlphaType.Opaque));
        var clip = sound.Left.Samples;
        DrawSpectrum(bitmap, clip);
        using var canvas = new SKCanvas(bitmap);
        canvas.DrawRect(0, 0, Width, WaveHeight, Background);
        DrawWave(canvas, clip);
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 14);
        if (loops) DrawSeam(canvas, clip, label, font);
        // Drawn after the waveform so that the wave does not cover the text.
        canvas.DrawText($"{name}  {sound.Left.Seconds:0.00} s  {(sound.IsMono ? "mono" : "stereo, left shown")}  peak {sound.Peak():0.000}", 8, 16, SKTextAlign.Left, font, label);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>
    /// Shared by all pictures, which may be drawn on several threads at once, so it must be neither
    /// changed nor disposed after use.
    /// </summary>
    static readonly SKPaint Background = new() { Color = new SKColor(16, 18, 22) };

    static void DrawWave(SKCanvas canvas, float[] clip)
    {
        using var full = new SKPaint { Color = new SKColor(200, 60, 60), StrokeWidth = 1 };
        using var wave = new SKPaint { Color = new SKColor(120, 200, 255), StrokeWidth = 1 };
        const float middle = WaveHeight / 2f;
        // The 6 pixel margin puts the full-scale lines at y = 6 and y = 214 of the 220.
        const float half = WaveHeight / 2f - 6;
        canvas.DrawLine(0, middle - half, Width, middle - half, full);
        canvas.DrawLine(0, middle + half, Width, middle + half, full);
        for (var x = 0; x < Width; x++)
        {
            // Widened to long because length times x would overflow an int in clips of about 1.8
            // million samples.
            var from = (int)((long)clip.Length * x / Width);
            // At least one sample per column, so clips with fewer samples than Width repeat
            // samples instead of leaving gaps.
            var to = Math.Max(from + 1, (int)((long)clip.Length * (x + 1) / Width));
            float low = 0, high = 0;
            for (var f = from; f < to; f++)
            {
                var s = clip[f];
                low = MathF.Min(low, s);
                high = MathF.Max(high, s);
            }
            // Both extremes start from zero, so each column touches the middle line; the extra
            // pixel keeps silence visible as a thin line.
            canvas.DrawLine(x, middle - high * half, x, middle - low * half + 1, wave);
        }
    }

    /// <summary>The last and first 20 ms side by side, scaled to fill the strip, the seam marked between them.</summary>
    static void DrawSeam(SKCanvas canvas, float[] clip, SKPaint label, SKFont font)
    {
        const float top = WaveHeight + SpectrumHeight;
        const float middle = top + SeamHeight / 2f;
        const float half = SeamHeight / 2f - 10;
        // Capped at half the clip, so in a loop shorter than 40 ms the two pieces do not share
        // samples.
        var frames = Math.Min(clip.Length / 2, (int)(SeamSeconds * AudioClip.SampleRate));
        var joined = new float[frames * 2];
        Array.Copy(clip, clip.Length - frames, joined, 0, frames);
        Array.Copy(clip, 0, joined, frames, frames);
        var peak = joined.Max(MathF.Abs);
        // A silent seam keeps scale 1, which avoids dividing by zero.
        var scale = peak > 0 ? 1 / peak : 1;
        canvas.DrawRect(0, top, Width, SeamHeight, Background);
        using var seam = new SKPaint { Color = new SKColor(200, 60, 60), StrokeWidth = 1 };
        canvas.DrawLine(Width / 2f, top, Width / 2f, top + SeamHeight, seam);
        using var wave = new SKPaint { Color = new SKColor(120, 200, 255), StrokeWidth = 1.5f, IsAntialias = true };
        for (var i = 1; i < joined.Length; i++)
            canvas.DrawLine((i - 1) * (Width - 1f) / (joined.Length - 1), middle - joined[i - 1] * scale * half,
                i * (Width - 1f) / (joined.Length - 1), middle - joined[i] * scale * half, wave);
        canvas.DrawText($"the seam: the last {SeamSeconds * 1000:0} ms, then the first {SeamSeconds * 1000:0} ms, magnified {scale:0.0}x", 8, top + 16, SKTextAlign.Left, font, label);
    }

    static void DrawSpectrum(SKBitmap bitmap, float[] clip)
    {
        var window = new double[WindowSize];
        // A Hann window fades the block to zero at its ends, so cutting it out of the sound does
        // not smear energy across the spectrum.
        for (var i = 0; i < WindowSize; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / WindowSize);
        var real = new double[WindowSize];
        var imaginary = new double[WindowSize];
        var nyquist = AudioClip.SampleRate / 2.0;
        var pixels = bitmap.GetPixelSpan();
        for (var x = 0; x < Width; x++)
        {
            var centre = (int)((long)clip.Length * x / Width);
            for (var i = 0; i < WindowSize; i++)
            {
                // The block is centred on the column's moment; positions before the start or past
                // the end count as silence.
                var f = centre - WindowSize / 2 + i;
                real[i] = f >= 0 && f < clip.Length ? clip[f] * window[i] : 0;
                imaginary[i] = 0;
            }
            Fourier.Transform(real, imaginary);
            for (var y = 0; y < SpectrumHeight; y++)
            {
                // Equal steps in y are equal ratios in frequency: the top row is the Nyquist
                // frequency and the bottom row is LowestHz.
                var hz = LowestHz * Math.Pow(nyquist / LowestHz, 1 - y / (double)(SpectrumHeight - 1));
                // Bins are SampleRate / WindowSize apart. The clamp leaves out the constant offset
                // in bin 0 and turns the top row's 1024 into 1023.
                var bin = Math.Clamp((int)Math.Round(hz / nyquist * WindowSize / 2), 1, WindowSize / 2 - 1);
                // A sine's energy splits between two mirrored bins and the window halves it again,
                // so a full-scale sine on a bin reads 2048 / 4 = 512, which becomes 1, or 0 dB.
                var magnitude = Math.Sqrt(real[bin] * real[bin] + imaginary[bin] * imaginary[bin]) / (WindowSize / 4.0);
                // The tiny addend makes silence -240 dB instead of minus infinity.
                var db = 20 * Math.Log10(magnitude + 1e-12);
                var level = Math.Clamp((db - FloorDb) / -FloorDb, 0, 1);
                var (r, g, b) = Heat(level);
                // Rows are stepped by RowBytes, and the four bytes follow the bitmap's Rgba8888
                // order.
                var at = (WaveHeight + y) * bitmap.RowBytes + x * 4;
                pixels[at] = r;
                pixels[at + 1] = g;
                pixels[at + 2] = b;
                pixels[at + 3] = byte.MaxValue;
            }
        }
    }

    /// <summary>Black through violet and orange to pale yellow.</summary>
    static (byte R, byte G, byte B) Heat(double level)
    {
        // Red rises from about level 0.14 and green from 0.5, while blue swells in the middle:
        // level 0.5 gives (0.8, 0, 0.8), and level 1 gives (1, 1, 0.45).
        var r = Math.Clamp(level * 2.2 - 0.3, 0, 1);
        var g = Math.Clamp(level * 2 - 1, 0, 1);
        var b = Math.Clamp(Math.Sin(level * Math.PI) * 0.8 + Math.Max(0, level - 0.85) * 3, 0, 1);
        return ((byte)(r * 255), (byte)(g * 255), (byte)(b * 255));
    }
}
