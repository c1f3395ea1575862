namespace Farlane.Content.Creatures;

/// <summary>Which colour of the hide an explicit piece takes.</summary>
public enum PieceKind
{
    Tooth,
    Claw,
    Horn,
    Quill,
    Eye,
    /// <summary>A thin plate of bone standing on the back, in the display colour.</summary>
    Plate,
    /// <summary>A low boss of bone set in an armoured hide.</summary>
    Stud,
}
