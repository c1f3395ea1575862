namespace Farlane.Dev;

/// <summary>
/// A mark as the hand has seen it against the world over the last moments: a straight path fitted through the looks
/// of the last <see cref="WindowSteps"/> steps, or of a window given. A walking creature's head bobs with its gait around that path, and
/// across a window longer than a stride's bob the bob evens out, however many steps each picture holds: the path and
/// the top of the bob above it are where a steady hand holds the crosshair, and its slope how far the walk carries the
/// mark a step.
/// </summary>
sealed class MarkPath(int windowSteps = MarkPath.WindowSteps)
{
    /// <summary>
    /// Over three times the bob of the slowest gait the hunts show, a stegosaurus's stride bobbing in about 24 steps,
    /// so that the path's end, where the crosshair is held, moves with the bob by a fifth of it at most.
    /// </summary>
    public const int WindowSteps = 80;

    /// <summary>Further off the path than any gait's bob: the mark has turned, stopped or started, and the path begins again.</summary>
    public const float BreakDegrees = 0.75f;

    /// <summary>Looks kept however old, so that even a picture rate below one look a window still shows a walk.</summary>
    const int FewestLooks = 3;

    readonly List<(long Step, float Yaw, float Pitch)> looks = [];

    /// <summary>One look at the mark at logic step <paramref name="step"/>: its direction from the eye, in degrees.</summary>
    public void See(long step, (float Yaw, float Pitch) angles)
    {
        var yaw = angles.Yaw;
        // The yaw is kept continuous across the turn's seam, so that a mark due behind never jumps a full turn.
        if (looks.Count > 0) yaw = looks[^1].Yaw + Wrapped(yaw - looks[^1].Yaw);
        if (looks.Count > 0 && looks[^1].Step == step) looks[^1] = (step, yaw, angles.Pitch);
        else looks.Add((step, yaw, angles.Pitch));
        while (looks.Count > FewestLooks && step - looks[0].Step > windowSteps) looks.RemoveAt(0);
        if (looks.Count > FewestLooks && OffMean() is var (yawOff, pitchOff) && MathF.Max(MathF.Abs(yawOff), MathF.Abs(pitchOff)) > BreakDegrees)
            looks.RemoveRange(0, looks.Count - 1);
    }

    /// <summary>Degrees a step that the walk carries the mark, right and up; none until two looks lie apart.</summary>
    public (float Yaw, float Pitch) Rate()
    {
        var (_, _, _, yawSlope, pitchSlope) = Fit();
        return (yawSlope, pitchSlope);
    }

    /// <summary>How many steps the looks on the path reach across, from the oldest to the latest.</summary>
    public long Span => looks.Count == 0 ? 0 : looks[^1].Step - looks[0].Step;

    /// <summary>
    /// How far above the path the highest look on it lay: the top of the bob, where a walking head rests a moment
    /// before it sinks again. None until a look has lain above it.
    /// </summary>
    public float Highest()
    {
        var (meanStep, _, meanPitch, _, pitchSlope) = Fit();
        var highest = 0f;
        foreach (var (step, _, pitch) in looks) highest = MathF.Max(highest, pitch - (meanPitch + pitchSlope * (float)(step - meanStep)));
        return highest;
    }

    /// <summary>How far the latest look lies right of and above the path where the path runs at its step: the bob of the moment.</summary>
    public (float Yaw, float Pitch) OffMean()
    {
        if (looks.Count == 0) return (0f, 0f);
        var (step, yaw, pitch) = looks[^1];
        var (meanStep, meanYaw, meanPitch, yawSlope, pitchSlope) = Fit();
        var after = (float)(step - meanStep);
        return (yaw - (meanYaw + yawSlope * after), pitch - (meanPitch + pitchSlope * after));
    }

    /// <summary>The least-squares line through the looks: its mean step and angles, and its slopes a step.</summary>
    (double MeanStep, float MeanYaw, float MeanPitch, float YawSlope, float PitchSlope) Fit()
    {
        var (meanStep, meanYaw, meanPitch) = (0.0, 0.0, 0.0);
        foreach (var (step, yaw, pitch) in looks) (meanStep, meanYaw, meanPitch) = (meanStep + step, meanYaw + yaw, meanPitch + pitch);
        var n = Math.Max(1, looks.Count);
        (meanStep, meanYaw, meanPitch) = (meanStep / n, meanYaw / n, meanPitch / n);
        var (spread, yawCo, pitchCo) = (0.0, 0.0, 0.0);
        foreach (var (step, yaw, pitch) in looks)
        {
            var d = step - meanStep;
            (spread, yawCo, pitchCo) = (spread + d * d, yawCo + d * (yaw - meanYaw), pitchCo + d * (pitch - meanPitch));
        }
        return spread == 0 ? (meanStep, (float)meanYaw, (float)meanPitch, 0f, 0f)
            : (meanStep, (float)meanYaw, (float)meanPitch, (float)(yawCo / spread), (float)(pitchCo / spread));
    }

    static float Wrapped(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);
}
