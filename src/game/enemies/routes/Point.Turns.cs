using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

public partial class Point
{
    const float DegreesPerRadian = 57.29578f;
    const float StraightPass = 180f;
    const float NoLength = 1e-15f;

    /// <summary>How much of a shared leg two fitted turns may take between them.</summary>
    public const float FitShare = 0.99f;

    /// <summary>
    /// A new turn from a point at <paramref name="posIn"/> through this point to one at <paramref name="posOut"/>:
    /// the sharper the turn, the earlier it starts and the later it ends.
    /// </summary>
    public TurnData CreateTurnData(Vector3 posIn, Vector3 posOut)
    {
        var route = Route;
        var p = position;
        var dIn = Direction(p - posIn);
        var dOut = Direction(p - posOut);
        var t = HorizontalAngle(dIn, dOut) / StraightPass;
        var u = 1f - t;
        var outer = route.minP0 + u * (route.maxP0 - route.minP0);
        var inner = route.minP1 + u * (route.maxP1 - route.minP1);
        var turn = new TurnData { distP0 = outer, distP3 = outer, distP1 = inner, distP2 = inner };
        Vector3 c0 = p - dIn * outer, c1 = p - dIn * inner, c2 = p - dOut * inner, c3 = p - dOut * outer;
        turn.bezierCurve = new BezierCurve3D(c0, c1, c2, c3);
        turn.speedCurve = GetSpeedCurve(c0, c1, c2, c3);
        turn.turnSpeedMuliplier = route.minSpeedMultiplier + t * (route.maxSpeedMultiplier - route.minSpeedMultiplier);
        return turn;
    }

    /// <summary>Rebuilds the curve from the turn's stored distances; its speed curve and multiplier stay.</summary>
    public void CreateBezier(ref TurnData turn, Vector3 posIn, Vector3 posOut)
    {
        var p = position;
        var dIn = Direction(p - posIn);
        var dOut = Direction(p - posOut);
        turn.bezierCurve = new BezierCurve3D(p - dIn * turn.distP0, p - dIn * turn.distP1, p - dOut * turn.distP2, p - dOut * turn.distP3);
    }

    /// <summary>
    /// Zero at both ends and 1 where the line from the crossing of the curve's diagonals through this point meets the
    /// chord. Where that construction has no crossing (a straight pass), the peak sits halfway.
    /// </summary>
    public Curve GetSpeedCurve(Vector3 c0, Vector3 c1, Vector3 c2, Vector3 c3)
    {
        var k = 0.5f;
        Vector2 a0 = Flat(c0), a1 = Flat(c1), a2 = Flat(c2), a3 = Flat(c3);
        if (Segments.LineCrossing(a0, a2, a1, a3) is { } m && Segments.LineCrossing(m, Position2D, a0, a3) is { } r)
        {
            var chord = Vector2.Distance(a0, a3);
            if (chord > 0f) k = Math.Clamp(Vector2.Distance(r, a0) / chord, 0.01f, 0.99f);
        }
        return new Curve(new CurveKey(0f, 0f), new CurveKey(k, 1f), new CurveKey(1f, 0f));
    }

    /// <summary>Degrees between the ground parts of two directions: 180 for a straight pass, 0 for a reversal.</summary>
    public static float HorizontalAngle(Vector3 dIn, Vector3 dOut)
    {
        var a = new Vector2(dIn.X, dIn.Z);
        var b = new Vector2(dOut.X, dOut.Z);
        var lengths = a.Length() * b.Length();
        if (lengths < NoLength) return 0f;
        return MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * DegreesPerRadian;
    }

    static Vector3 Direction(Vector3 v) => v.LengthSquared() > 0f ? Vector3.Normalize(v) : Vector3.Zero;

    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    NavPointRoute Route => navPointRoute.IsAlive
        ? navPointRoute!
        : throw new InvalidOperationException($"Point \"{Name}\" belongs to no route, so its turns have no parameters.");

    /// <summary>Sizes the rows to the links and creates the records that are missing; existing ones are kept.</summary>
    protected static void FillRows(Point through, ref TurnDataArray[] rows, Point[] incoming, Point[] outgoing)
    {
        if (rows.Length != incoming.Length) Array.Resize(ref rows, incoming.Length);
        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i] ??= new TurnDataArray();
            if (row.data.Length != outgoing.Length) Array.Resize(ref row.data, outgoing.Length);
            for (var j = 0; j < row.data.Length; j++)
                row.data[j] ??= through.CreateTurnData(incoming[i].position, outgoing[j].position);
        }
    }

    /// <summary>Rebuilds the curves of every record that has a link on both sides.</summary>
    protected static void RebuildRows(Point through, TurnDataArray[] rows, Point[] incoming, Point[] outgoing)
    {
        for (var i = 0; i < rows.Length && i < incoming.Length; i++)
        {
            var data = rows[i]?.data;
            if (data is null) continue;
            for (var j = 0; j < data.Length && j < outgoing.Length; j++)
            {
                if (data[j] is null) continue;
                var turn = data[j]!;
                through.CreateBezier(ref turn, incoming[i].position, outgoing[j].position);
            }
        }
    }

    /// <summary>New default rows over every pair of the links.</summary>
    protected static TurnDataArray[] DefaultRows(Point through, Point[] incoming, Point[] outgoing)
    {
        var rows = new TurnDataArray[incoming.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = new TurnDataArray { data = new TurnData?[outgoing.Length] };
            for (var j = 0; j < outgoing.Length; j++) rows[i].data[j] = through.CreateTurnData(incoming[i].position, outgoing[j].position);
        }
        return rows;
    }

    /// <summary>Replaces the turns into outgoing link <paramref name="k"/> of every row, growing the rows to the links.</summary>
    protected static void DefaultColumn(Point through, ref TurnDataArray[] rows, Point[] incoming, Point[] outgoing, int k)
    {
        if (rows.Length < incoming.Length) Array.Resize(ref rows, incoming.Length);
        for (var i = 0; i < incoming.Length; i++)
        {
            var row = rows[i] ??= new TurnDataArray();
            if (row.data.Length < outgoing.Length) Array.Resize(ref row.data, outgoing.Length);
            row.data[k] = through.CreateTurnData(incoming[i].position, outgoing[k].position);
        }
    }

    protected static void ClearRows(TurnDataArray[] rows)
    {
        foreach (var row in rows)
            if (row is not null)
                foreach (var turn in row.data) turn?.bezierCurve?.ClearDistance();
    }

    /// <summary>
    /// Shortens the turns at both ends of the leg from <paramref name="prev"/> to this point where they would
    /// overlap: each keeps its share of the leg, and together they leave a hundredth of it straight. Each of prev's
    /// turns onto the leg is measured once against every turn of <paramref name="ownRows"/> that leaves the leg.
    /// </summary>
    protected void FitLeg(Point prev, params TurnData?[][] ownRows)
    {
        var index = Array.IndexOf(prev.nextPoints, this);
        if (index < 0) return;
        var d = Vector3.Distance(prev.position, position);
        var g = 0f;
        foreach (var prevRow in prev.turnDataArray)
        {
            if (prevRow is null || index >= prevRow.data.Length || prevRow.data[index] is not { } reach) continue;
            var h = reach.distP3;
            foreach (var ownRow in ownRows)
                foreach (var r in ownRow)
                {
                    if (r is null) continue;
                    var m = r.distP0;
                    if (d >= h + m) continue;
                    reach.distP3 = d * h / (h + m) * FitShare;
                    g = MathF.Max(g, reach.distP3);
                    r.distP0 = MathF.Min(d * m / (h + m) * FitShare, d - g);
                    prev.UpdateDataValues();
                    UpdateDataValues();
                }
        }
    }

    public virtual void CheckDataValues() => FillRows(this, ref turnDataArray, previousPoints, nextPoints);

    public virtual void UpdateDataValues() => RebuildRows(this, turnDataArray, previousPoints, nextPoints);

    public virtual void LoadDefaultValues(Point nextPoint)
    {
        var k = Array.IndexOf(nextPoints, nextPoint);
        if (k < 0 || previousPoints.Length == 0) return;
        DefaultColumn(this, ref turnDataArray, previousPoints, nextPoints, k);
    }

    public virtual void LoadDefaultValues()
    {
        if (previousPoints.Length == 0 || nextPoints.Length == 0) return;
        turnDataArray = DefaultRows(this, previousPoints, nextPoints);
    }

    public virtual void ClearTurnDistances() => ClearRows(turnDataArray);
}
