namespace Farlane.Content.Creatures;

/// <summary>Which colour of the hide an explicit piece takes.</summary>
public enum PieceKind
{
    Tooth,
    Claw,
    Horn,
    Quill,
    Eye,
}
