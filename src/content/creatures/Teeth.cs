namespace Farlane.Content.Creatures;

public enum Teeth
{
    None,
    /// <summary>A close row of small blades along both jaws.</summary>
    Fine,
}
