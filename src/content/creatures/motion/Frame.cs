namespace Farlane.Content.Creatures;

/// <summary>
/// The bones a motion moves, found once by name: the line of the back from hips to head, the tail, the legs that
/// walk and the arms that do not. A bone a plan lacks is -1, and every turn of it is skipped.
/// </summary>
internal sealed class Frame
{
    /// <summary>The hip height the motions' timings are written for; bigger animals move slower by the square root of their size.</summary>
    const float DesignHipHeight = 1.2f;

    public Frame(Rig rig)
    {
        Rig = rig;
        Hips = rig.Require("Hips");
        Spine = rig.Require("Spine");
        Chest = rig.Require("Chest");
        Neck = rig.Require("Neck");
        UpperNeck = rig.Find("Neck.Upper");
        Head = rig.Require("Head");
        Jaw = rig.Require("Jaw");
        Tail = rig.Chain("Tail");
        Tempo = MathF.Sqrt(rig.Species.HipHeight / DesignHipHeight);
    }

    public Rig Rig { get; }
    public Species Species => Rig.Species;
    public int Hips { get; }
    public int Spine { get; }
    public int Chest { get; }
    public int Neck { get; }
    public int UpperNeck { get; }
    public int Head { get; }
    public int Jaw { get; }
    public int[] Tail { get; }

    /// <summary>The legs that carry the body, in the order their gaits list footfalls.</summary>
    public Leg[] Legs { get; init; } = [];

    /// <summary>Arms that hang free: shoulder, elbow and hand bones per side, left first.</summary>
    public (int Upper, int Fore, int Hand)[] Arms { get; init; } = [];

    /// <summary>Seconds of this animal's motion per second of the design's: its beat, slower as it is bigger.</summary>
    public float Tempo { get; }

    public float HipHeight => Rig.Species.HipHeight;

    public static (int, int, int)[] ArmsOf(Rig rig, string upper, string fore, string hand) =>
        [(rig.Require(upper + ".L"), rig.Require(fore + ".L"), rig.Require(hand + ".L")),
         (rig.Require(upper + ".R"), rig.Require(fore + ".R"), rig.Require(hand + ".R"))];
}
