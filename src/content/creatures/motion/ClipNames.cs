namespace Farlane.Content.Creatures;

/// <summary>The names creatures' clips go by. Each plan has the ones its <see cref="ClipSet"/> lists.</summary>
public static class ClipNames
{
    public const string Idle = "Idle";
    /// <summary>The grazer's head goes down to crop, chews and comes up to look.</summary>
    public const string Graze = "Graze";
    /// <summary>The hunter's or the dead's idle variant: the head turns to one side, then the other.</summary>
    public const string LookAbout = "LookAbout";
    public const string Walk = "Walk";
    public const string Run = "Run";
    /// <summary>
    /// The paces between a walk and a run, slowest first, each a gait of its own: blended straight from walk to run,
    /// a foot still planted in the walk swings in the run and slides over the ground.
    /// </summary>
    public static readonly string[] Paces = ["Pace1", "Pace2"];
    /// <summary>Something heard: the body draws up and the head lifts and casts about.</summary>
    public const string Alert = "Alert";
    public const string Roar = "Roar";
    /// <summary>A flinch to its left, as from a shot on its right.</summary>
    public const string HitLeft = "HitL";
    /// <summary>A flinch to its right, as from a shot on its left.</summary>
    public const string HitRight = "HitR";
    public const string Attack = "Attack";
    /// <summary>Falls onto its left side.</summary>
    public const string DieLeft = "DieLeft";
    /// <summary>Falls onto its right side.</summary>
    public const string DieRight = "DieRight";
    /// <summary>The dead shot from ahead: thrown back, it falls on its back.</summary>
    public const string DeadFront = "DeadFront";
    /// <summary>The dead shot from anywhere else: the knees go and it falls on its face.</summary>
    public const string DeadGeneric = "DeadGeneric";
    /// <summary>The fall of a kill that someone else clears away: it lies where it fell.</summary>
    public const string Dead = "Dead";

    public const string SwimSlow = "SwimSlow";
    public const string SwimFast = "SwimFast";
    public const string TurnLeft = "TurnLeft";
    public const string TurnRight = "TurnRight";
    public const string Bite = "Bite";
    /// <summary>A swimmer's flinch; under water it has no side to fall to.</summary>
    public const string Hit = "Hit";
    /// <summary>A swimmer's death: it rolls belly-up and sinks.</summary>
    public const string Death = "Death";
}
