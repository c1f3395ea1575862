using System.Numerics;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Hit;
using Farlane.Weapons;

namespace Farlane.Dev;

static partial class ZoneShots
{
    /// <summary>
    /// The hunter's steady hand on one zone of a walking creature, by what the picture shows: where the eye looks and
    /// where the mark stands against the world. A walking head bobs up and down with its gait faster than a slow
    /// picture rate can follow, and a hand that chased each bob would swing across a brain smaller than the bob. So in
    /// pitch the hand holds the walk's path (<see cref="MarkPath"/>), and where the bob is wider than the mark, raised
    /// to just under the top of the bob, where the head comes to rest a moment before it sinks; across, where the head
    /// sways only slowly, it follows the mark itself. Both are carried on for the steps a picture holds. The
    /// view's own drift shows as a gap in the next picture and is closed with it, gently once the crosshair is near.
    /// Once it rests there (for a mark smaller than hide, over a path that has seen a whole bob), the hand fires in the
    /// first picture in which <paramref name="onMark"/> holds, with no move of its own on the way; it gives up after
    /// <see cref="AimSteps"/>, or as soon as <paramref name="letGo"/> holds, for the caller to look again.
    /// </summary>
    static IEnumerable<object?> HoldOn(Func<Vector3, Vector3?> target, string what, float tolerance, Func<bool> onMark, Func<bool>? letGo = null)
    {
        var look = FPSController.instance!;
        if (pitchSign == 0f)
            foreach (var _ in LearnPitchSign(look)) yield return null;
        // The angle the mark's smallest half-width spans, of which the aim's tolerance is a share.
        var half = tolerance / OrganShare;
        // A mark as small as a brain waits for a path that has seen its whole bob; hide is wide enough to take at once.
        var settleSteps = tolerance < AimToleranceDegrees ? WholeBobSteps : 0;
        var path = new MarkPath();
        var recent = new MarkPath(RecentSteps);
        (float Yaw, float Pitch)? lastGap = null;
        var lastCorrection = 0f;
        var lastLook = GameTime.Now;
        var wrongWay = 0;
        for (var began = GameTime.Now; GameTime.Since(began) < AimSteps;)
        {
            if (letGo?.Invoke() == true) yield break;
            var eye = CameraHolder.instance!.GetFPSCam()!.Transform;
            var point = target(eye.Position) ?? throw new ScenarioCheckException($"the scope loses sight of {what}");
            var (yawError, pitchError) = Errors(eye, point);
            var steps = Math.Max(1, GameTime.Since(lastLook));
            lastLook = GameTime.Now;
            var angles = MarkAngles(eye.Position, point);
            path.See(GameTime.Now, angles);
            recent.See(GameTime.Now, angles);
            var (_, pitchOff) = path.OffMean();
            var gap = (Yaw: yawError, Pitch: pitchError - pitchOff + RestAbovePath(path.Highest(), half));
            var near = MathF.Abs(gap.Yaw) < half && MathF.Abs(gap.Pitch) < half;
            var still = path.Span >= settleSteps && MathF.Abs(gap.Yaw) < half * StillShare && MathF.Abs(gap.Pitch) < half * StillShare;
            // The mark is looked at in every picture once the hand has its path, so that the next look can tell how it moves.
            if (path.Span >= settleSteps && onMark() && still) yield break;
            wrongWay = lastGap is { } then && MathF.Abs(lastCorrection) > tolerance && gap.Pitch * then.Pitch > 0f
                && MathF.Abs(gap.Pitch) - MathF.Abs(then.Pitch) > MathF.Abs(lastCorrection) / 2 ? wrongWay + 1 : 0;
            if (wrongWay >= WrongWayPictures) (pitchSign, wrongWay) = (-pitchSign, 0);
            var bound = MaxDrift * steps;
            var lead = (Yaw: Math.Clamp(recent.Rate().Yaw * steps, -bound, bound), Pitch: Math.Clamp(path.Rate().Pitch * steps, -bound, bound));
            // Near the rest point the hand eases the pitch's gap shut over a few pictures, not twitching at each new
            // look of the path.
            lastCorrection = (near ? HoldGain : AimGain) * gap.Pitch;
            lastGap = gap;
            MoveView(look, AimGain * gap.Yaw + lead.Yaw, lastCorrection + lead.Pitch);
            yield return null;
        }
    }

    /// <summary>
    /// How far above the walk's path the hand rests, for a bob that rose <paramref name="highest"/> above it and a mark
    /// <paramref name="half"/> wide each way: a quarter of the mark under the top, so that the mark at rest there holds
    /// the crosshair well inside it and never rises past it; on the path itself for a bob that stays that near it. The
    /// top is the highest look, so that where a picture rate keeps step with the gait and never shows the very top,
    /// the hand rests where the pictures do show the head.
    /// </summary>
    internal static float RestAbovePath(float highest, float half) => MathF.Max(0f, highest - half / 4f);

    /// <summary>
    /// How far back the way the mark goes across is read: a walking head sways from side to side only slowly, over a
    /// whole stride, and a walk that bends shows in the recent looks well before it does across the path's window.
    /// </summary>
    const int RecentSteps = 30;

    /// <summary>Looks spanning more than a walking head's slowest bob, about 24 steps, before the hand may count as still.</summary>
    const int WholeBobSteps = 30;

    /// <summary>How near the rest point the crosshair is at rest, as a share of the mark's half-width.</summary>
    const float StillShare = 0.5f;

    /// <summary>The share of the gap closed a picture within a mark's half-width of the rest point.</summary>
    const float HoldGain = 0.35f;

    /// <summary>
    /// How far around the crosshair the lines of a shot must reach its zone as well: two margins of the aim for an
    /// organ, well inside it and wide enough for its bob over the step before the round leaves; one for hide.
    /// </summary>
    static float FiringMargin(NavPointEnemyController creature, HitBoxType zone) => (zone.IsOrgan() ? 2f : 1f) * Tolerance(creature, zone);

    /// <summary>The mark's direction from the eye, in degrees: yaw right of the world's forward and pitch above level.</summary>
    static (float Yaw, float Pitch) MarkAngles(Vector3 eye, Vector3 point)
    {
        var to = Vector3.Normalize(point - eye);
        return (MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) * 180f / MathF.PI);
    }
}
