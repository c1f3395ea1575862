namespace Farlane.Engine.Maths;

/// <summary>
/// A value over time through keys joined by cubic Hermite segments. Built once and shared (clips, roll-offs, speed
/// tables), so it never changes after construction and evaluating it allocates nothing.
/// </summary>
public sealed class Curve
{
    readonly CurveKey[] keys;

    public Curve(params CurveKey[] keys) : this(CurveWrap.Clamp, CurveWrap.Clamp, keys) { }

    public Curve(CurveWrap before, CurveWrap after, params CurveKey[] keys)
    {
        for (var i = 1; i < keys.Length; i++)
            if (!(keys[i].Time > keys[i - 1].Time))
                throw new ArgumentException($"Curve key {i} at {keys[i].Time} s must come after key {i - 1} at {keys[i - 1].Time} s.", nameof(keys));
        this.keys = (CurveKey[])keys.Clone();
        Before = before;
        After = after;
    }

    public CurveWrap Before { get; }
    public CurveWrap After { get; }
    public IReadOnlyList<CurveKey> Keys => keys;
    public float Start => keys.Length == 0 ? 0f : keys[0].Time;
    public float End => keys.Length == 0 ? 0f : keys[^1].Time;
    public float Duration => End - Start;

    /// <summary>The same value at all times.</summary>
    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    /// <summary>A straight line from (<paramref name="t0"/>, <paramref name="v0"/>) to (<paramref name="t1"/>, <paramref name="v1"/>), clamped outside.</summary>
    public static Curve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = (v1 - v0) / (t1 - t0);
        return new(new CurveKey(t0, v0, slope, slope), new CurveKey(t1, v1, slope, slope));
    }

    /// <summary>From <paramref name="v0"/> to <paramref name="v1"/> with flat ends: slow, fast, slow.</summary>
    public static Curve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new CurveKey(t0, v0), new CurveKey(t1, v1));

    /// <summary>
    /// A curve through the given points whose tangents follow the neighbours (the slope from the previous point to the
    /// next), so it passes each point without kinks; the end points take the slope of their one segment.
    /// </summary>
    public static Curve Smooth(CurveWrap wrap, params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var previous = points[Math.Max(i - 1, 0)];
            var next = points[Math.Min(i + 1, points.Length - 1)];
            var slope = next.Time > previous.Time ? (next.Value - previous.Value) / (next.Time - previous.Time) : 0f;
            keys[i] = CurveKey.Smooth(points[i].Time, points[i].Value, slope);
        }
        return new(wrap, wrap, keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1) return keys[0].Value;
        var start = keys[0].Time;
        var end = keys[^1].Time;
        if (time < start) time = Wrap(time, start, end, Before);
        else if (time > end) time = Wrap(time, start, end, After);
        return Segment(FindSegment(time), time);
    }

    static float Wrap(float time, float start, float end, CurveWrap mode)
    {
        var span = end - start;
        switch (mode)
        {
            case CurveWrap.Loop:
                return start + Modulo(time - start, span);
            case CurveWrap.PingPong:
                var phase = Modulo(time - start, 2f * span);
                return start + (phase > span ? 2f * span - phase : phase);
            default:
                return Math.Clamp(time, start, end);
        }
    }

    static float Modulo(float value, float period)
    {
        var m = value % period;
        return m < 0f ? m + period : m;
    }

    int FindSegment(float time)
    {
        var low = 0;
        var high = keys.Length - 2;
        while (low < high)
        {
            var middle = (low + high + 1) >> 1;
            if (keys[middle].Time <= time) low = middle; else high = middle - 1;
        }
        return low;
    }

    float Segment(int index, float time)
    {
        var a = keys[index];
        var b = keys[index + 1];
        var dt = b.Time - a.Time;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
