using System.Numerics;
using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// Rows of teeth along both lips of a mouth's slot, found on the field so that they follow whatever shape the head
/// takes: up (or down) from the slot to the lip, then in from the side to the edge of the jaw.
/// </summary>
public static class Dentition
{
    const float LowerShare = 0.7f;
    const float TipShortening = 0.35f;

    /// <summary>
    /// <paramref name="perSide"/> teeth a jaw a side between two points on the middle of the slot, from the back of
    /// the mouth to the front; <paramref name="length"/> is the longest, in design metres, and they shorten forwards.
    /// </summary>
    public static void Rows(Sketch s, int head, int jaw, Vector3 gapBack, Vector3 gapFront, int perSide, float length)
    {
        var field = s.Field();
        for (var i = 0; i < perSide; i++)
        {
            var t = (i + 0.5f) / perSide;
            var gap = Vector3.Lerp(gapBack, gapFront, t);
            var size = s.Scale * length * (1f - TipShortening * t);
            var top = Sketch.Surface(field, gap, Vector3.UnitY, 0.1f * s.Scale);
            var bottom = Sketch.Surface(field, gap, -Vector3.UnitY, 0.1f * s.Scale);
            foreach (var (side, _) in Sketch.Sides)
            {
                if (top != gap) Tooth(s, field, head, top, side, -size);
                if (bottom != gap) Tooth(s, field, jaw, bottom, side, size * LowerShare);
            }
        }
    }

    static void Tooth(Sketch s, Field field, int bone, Vector3 lip, int side, float length)
    {
        var inset = s.Scale * 0.012f * -MathF.Sign(length);
        var outside = lip + new Vector3(side * 0.3f * s.Scale, inset, 0);
        var edge = Sketch.Surface(field, outside, new Vector3(-side, 0, 0), 0.3f * s.Scale);
        if (edge == outside) return;
        var root = new Vector3(edge.X - side * 0.011f * s.Scale, lip.Y + inset * 0.5f, lip.Z);
        s.Piece(PieceKind.Tooth, bone, root, root + new Vector3(0, length - inset * 0.5f, 0.004f * s.Scale), 0.0085f * MathF.Abs(length) / (0.035f * s.Scale));
    }
}
