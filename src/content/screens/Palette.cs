/*
 * Holds the shared interface colours as fixed values, written in sRGB and converted once by
 * Color.FromSrgb. Code that needs sRGB bytes again, such as Paint.Sk, has to convert back.
 */
using Farlane.Engine.Maths;

namespace Farlane.Content.Screens;

/// <summary>The interface's colours, named for what they mean. Everything on screen takes its colour from here.</summary>
public static class Palette
{
    /// <summary>
    /// The fourth number is alpha: at 0.95 a trace of what lies behind shows through.
    /// </summary>
    public static readonly Color Slate = Color.FromSrgb(0.125f, 0.149f, 0.173f, 0.95f);
    public static readonly Color SlateLight = Color.FromSrgb(0.196f, 0.231f, 0.263f);
    public static readonly Color SlateEdge = Color.FromSrgb(0.36f, 0.41f, 0.45f);
    public static readonly Color Field = Color.FromSrgb(0.086f, 0.102f, 0.118f);
    public static readonly Color Ink = Color.FromSrgb(0.94f, 0.925f, 0.89f);
    public static readonly Color InkDim = Color.FromSrgb(0.66f, 0.68f, 0.69f);
    /// <summary>
    /// The ink for light fills; PopupButtons puts it on Amber, Orange and Gain.
    /// </summary>
    public static readonly Color InkDark = Color.FromSrgb(0.11f, 0.09f, 0.07f);
    public static readonly Color Amber = Color.FromSrgb(0.91f, 0.64f, 0.24f);
    public static readonly Color Orange = Color.FromSrgb(0.88f, 0.45f, 0.18f);
    public static readonly Color Steel = Color.FromSrgb(0.27f, 0.36f, 0.45f);
    public static readonly Color Violet = Color.FromSrgb(0.49f, 0.36f, 0.72f);
    public static readonly Color Gain = Color.FromSrgb(0.42f, 0.75f, 0.29f);
    public static readonly Color GainDark = Color.FromSrgb(0.20f, 0.44f, 0.24f);
    public static readonly Color Lack = Color.FromSrgb(0.88f, 0.33f, 0.24f);
    /// <summary>
    /// Laid over the screen behind popups, where an alpha of 0.62 lets 38% through.
    /// </summary>
    public static readonly Color Dim = Color.FromSrgb(0.02f, 0.03f, 0.04f, 0.62f);
}
