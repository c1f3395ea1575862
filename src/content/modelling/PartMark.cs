namespace Farlane.Content.Modelling;

public enum PartMark : byte
{
    None,
    Mouth,
    Socket,
    Nostril,
}
