using System.Numerics;

namespace Farlane.Content.Guns;

/// <summary>
/// The first-person rifle's tree, its names and its rest poses, in the rifle's frame (trigger at the origin, bore on
/// Y = 0, Z forward). The view sits behind and to the left of the stock, so the rifle rests low on the right and
/// points into the middle of the picture; zoomed, it sits behind the scope's eyepiece.
/// </summary>
public sealed class WeaponRig
{
    /// <summary>Undoes the turn the gun controller gives the template under its holder.</summary>
    public const string Mount = "Mount";

    /// <summary>Moved by the put-down clip: the rifle and hands drop out of sight together.</summary>
    public const string Lowering = "Lowering";

    /// <summary>Moved by the state machine's clips: recoil, the reload tilt, the raise to the eye.</summary>
    public const string Rig = "Rig";

    public const string RifleName = "Rifle";
    public const string HandsName = "Hands";

    /// <summary>Pivots at the origin that carry each forearm, so the clips move the hands by offsets from rest.</summary>
    public const string ArmRight = "ArmR";
    public const string ArmLeft = "ArmL";

    public const string CameraHolder = "GunCamHolder";
    public const string QteView = "QteView";
    public const string Camera = "GunCamera";

    /// <summary>How far behind the eyepiece the eye sits in the scope.</summary>
    const float EyeRelief = 0.075f;

    /// <summary>
    /// The unscoped eye from the scoped one: left of the comb, above the glass and well back from it. Taken from the
    /// scope rather than the trigger, so that a bullpup or an anti-materiel rifle, whose action and glass sit far
    /// behind the grip, shows its scope where every other rifle does instead of against the eye.
    /// </summary>
    static readonly Vector3 UnscopedFromScoped = new(-0.15f, 0.048f, -0.34f);

    /// <summary>Where the right fingers close round the grip, and the left palm sits under the forend, at rest.</summary>
    public static readonly Vector3 RightFingers = new(0.02f, -0.085f, -0.04f);
    public static readonly Vector3 LeftPalm = new(0f, -0.085f, 0.235f);

    public WeaponRig(int gunId)
    {
        GunId = gunId;
        Rifle = GunRifles.Of(gunId);
        Model = GunTemplates.RifleOf(Rifle);
        Scope = GunTemplates.ScopeOf(GunRifles.ScopeOf(GunRifles.ScopeIdOf(gunId)));
        var eye = ScopedEye(0) + UnscopedFromScoped;
        UnscopedEye = eye with { Y = eye.Y + ButtRise(eye) };
    }

    public int GunId { get; }
    public Rifle Rifle { get; }
    public RifleModel Model { get; }
    public ScopeModel Scope { get; }

    public static string RigPath => $"{Mount}/{Lowering}/{Rig}";
    public static string LoweringPath => $"{Mount}/{Lowering}";
    public static string ArmatureItem(string item) => $"{RigPath}/{RifleName}/{RiflePoints.Holder}/{RiflePoints.Armature}/{item}";
    public static string ArmPath(string arm) => $"{RigPath}/{HandsName}/{arm}";

    /// <summary>The gun camera's height of view on a wide screen, in degrees; a narrower screen sees taller.</summary>
    public const float FieldOfView = 50f;

    /// <summary>The widest screen the hip view is framed for, width over height.</summary>
    const float WidestAspect = 16f / 9f;

    /// <summary>How deep the butt's end is taken to be, from the rearmost point of the rifle forward, metres.</summary>
    const float ButtDepth = 0.03f;

    /// <summary>How far below the frame's lower edge the butt's end is kept, metres at its distance.</summary>
    const float ButtClearance = 0.01f;

    /// <summary>
    /// The eye's place unscoped: behind the stock, left of the comb and a little above the scope's line. A bullpup
    /// carries its butt right under its glass, so from there its end would stand in the lower view, seen end-on as a
    /// dark strip; the eye then rises until the butt drops below the frame. A rifle whose butt reaches back past the
    /// view's side needs no rise.
    /// </summary>
    public Vector3 UnscopedEye { get; }

    /// <summary>How far the eye at <paramref name="eye"/> must rise so that no point of the butt's end lies in the wide view.</summary>
    float ButtRise(Vector3 eye)
    {
        var tall = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var wide = tall * WidestAspect;
        var body = Model.Body;
        var rear = body.Bounds.Min.Z + ButtDepth;
        var rise = 0f;
        foreach (var p in body.Positions)
        {
            var depth = p.Z - eye.Z;
            if (p.Z > rear || depth <= 0f || MathF.Abs(p.X - eye.X) > wide * depth) continue;
            rise = MathF.Max(rise, p.Y + tall * depth + ButtClearance - eye.Y);
        }
        return rise;
    }

    /// <summary>The eye behind the scope on <paramref name="slot"/>.</summary>
    public Vector3 ScopedEye(int slot) => Model.ScopeSlots[slot] + Scope.EyepieceAt - new Vector3(0f, 0f, EyeRelief);

    /// <summary>The bolt knob at rest, in the rifle's frame; it stands out to the right and down from the bolt's pivot.</summary>
    public Vector3 BoltKnob
    {
        get
        {
            var c = Rifle.Calibre;
            return Model.BoltPivot + new Vector3(0.058f * c, -0.03f * c, -0.038f * c);
        }
    }

    /// <summary>The knob with the handle lifted by <see cref="RifleModel.BoltLift"/> about the bore.</summary>
    public Vector3 BoltKnobLifted
    {
        get
        {
            var arm = BoltKnob - Model.BoltPivot;
            var lifted = Vector3.Transform(arm, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Model.BoltLift * MathF.PI / 180f));
            return Model.BoltPivot + lifted;
        }
    }
}
