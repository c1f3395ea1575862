using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>The named colours of the bestiary, warm and saturated so that creatures stand out from the ground.</summary>
public static class Paint
{
    public static readonly Color Rust = Color.Hex("#C0591C");
    public static readonly Color Moss = Color.Hex("#5E7A2E");
    public static readonly Color Ochre = Color.Hex("#C8922E");
    public static readonly Color Slate = Color.Hex("#5B6672");
    public static readonly Color Clay = Color.Hex("#9C6A48");
    public static readonly Color Olive = Color.Hex("#5F6230");
    public static readonly Color Bone = Color.Hex("#E9DCC0");
    public static readonly Color Sand = Color.Hex("#D8C094");
    public static readonly Color Umber = Color.Hex("#3A2616");
    public static readonly Color Soot = Color.Hex("#231D1A");
    public static readonly Color Gum = Color.Hex("#B8323A");
    public static readonly Color Ivory = Color.Hex("#F2EBD8");
    public static readonly Color Amber = Color.Hex("#E8B01E");
    public static readonly Color Horn = Color.Hex("#D9C9A3");
    public static readonly Color Blood = Color.Hex("#8E1A1E");
    /// <summary>A boss's eyes: they glow against any hide.</summary>
    public static readonly Color Ember = Color.Hex("#FF5A14");
    /// <summary>Healed wounds: raised, pale and a little pink.</summary>
    public static readonly Color Scar = Color.Hex("#D9B0A0");

    /// <summary>The colour darkened (below 1) or lightened by <paramref name="factor"/>, alpha kept.</summary>
    public static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
