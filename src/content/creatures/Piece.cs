using System.Numerics;

namespace Farlane.Content.Creatures;

/// <summary>
/// A small explicit mesh on a bone: a horn-like cone from <see cref="Root"/> to <see cref="Tip"/> bowed by
/// <see cref="Bend"/>, or for an eye a ball at <see cref="Root"/> looking along <see cref="Tip"/>. A plate stands
/// from its root to its tip with <see cref="Bend"/> its half-width forward and <see cref="Radius"/> its thickness; a
/// stud rises from its root towards its tip. Pieces that shape the outline also go on the coarse copy.
/// </summary>
public readonly record struct Piece(PieceKind Kind, int Bone, Vector3 Root, Vector3 Tip, Vector3 Bend, float Radius)
{
    public bool InOutline => Kind is PieceKind.Horn or PieceKind.Plate;
}
