namespace Farlane.Content.Modelling;

public enum PartMark : byte
{
    None,
    Mouth,
    Socket,
    Nostril,
    /// <summary>An open wound, painted the colour of the mouth.</summary>
    Wound,
    /// <summary>A display part, painted in the crest colour whichever way it faces.</summary>
    Crest,
}
