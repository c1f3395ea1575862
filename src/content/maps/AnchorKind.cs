namespace Farlane.Content.Maps;

/// <summary>What an anchor of a firing position offers the routes laid out from it.</summary>
public enum AnchorKind
{
    /// <summary>Open walkable ground in clear sight of the spot, where a target stands out.</summary>
    Stage,

    /// <summary>Beside something that hides a target from the spot: a stack, a rock, a wreck.</summary>
    Cover,

    /// <summary>Where prey leaves the stage, out of the player's reach.</summary>
    Exit,

    /// <summary>One point of the run from the stage to the player's feet, in order, the last beside the spot.</summary>
    Approach,
}
