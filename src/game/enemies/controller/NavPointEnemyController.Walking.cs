using System.Collections;
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Core;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

public abstract partial class NavPointEnemyController
{
    /// <summary>How fast, in metres a second, the body settles onto the terrain's height.</summary>
    const float HeightFollowRate = 10f;

    /// <summary>How far past an attack point a hunter's charge curve reaches out, in metres per unit of its bend.</summary>
    const float ChargeReach = 2f;

    Farlane.Engine.Routines.Routine? moveRoutine;
    Point? currentPoint, nextPoint1, nextPoint2;
    public Point.TurnData? currentTurnData;

    /// <summary>The point reached last; each point knows the enemies that hold it in a slot.</summary>
    public Point? CurrentPoint { get => currentPoint; set => Hold(ref currentPoint, value); }

    /// <summary>The point being walked to.</summary>
    public Point? NextPoint1 { get => nextPoint1; set => Hold(ref nextPoint1, value); }

    /// <summary>The point after it.</summary>
    public Point? NextPoint2 { get => nextPoint2; set => Hold(ref nextPoint2, value); }

    public Point.TurnData? CurrentTurnData => currentTurnData;

    void Hold(ref Point? slot, Point? point)
    {
        slot?.enemyList.Remove(this);
        slot = point;
        point?.enemyList.Add(this);
    }

    /// <summary>
    /// Where the next life was shown before it starts, as a boss is in its intro: it then starts on its route's spawn
    /// point nearest this place instead of a random one. Taken by the start it serves.
    /// </summary>
    public Vector3? shownAt;

    /// <summary>Where a new life starts: on its route's start point, facing the next.</summary>
    public void SetStartData()
    {
        var renderer = enemyAnimator?.GetComponentInChildren<Renderer>();
        if (renderer is not null)
        {
            var size = renderer.WorldBounds.Size;
            boundSize = size.X * size.Y * size.Z;
        }
        desiredPosition = Transform.Position;
        rotation = desiredRotation = Transform.Rotation;
        var shown = shownAt;
        shownAt = null;
        if (navPointRoute is not { } route || route.points.Length == 0) return;
        Point start = usingFreelanceRoute ? route.points[0] : route.forceStartIndex ? route.points[route.statrtIndex]
            : shown is { } place ? route.TakeIdlePointNearest(place) : route.GetIdlePoint();
        CurrentPoint = start;
        Transform.Position = desiredPosition = start.position;
        NextPoint1 = GetNextPoint(start, null);
        if (NextPoint1 is null) return;
        var flat = NextPoint1.position - Transform.Position;
        flat.Y = 0f;
        if (flat != Vector3.Zero) Transform.Rotation = rotation = desiredRotation = Angles.LookRotation(flat, Vector3.UnitY);
        NextPoint2 = GetNextPoint(NextPoint1, start);
        // Aims the first leg even on a route of two points, which has no turn to look up.
        SetTurnData();
    }

    /// <summary>The point after <paramref name="point"/>, at random, avoiding the way back while another way exists.</summary>
    public virtual Point? GetNextPoint(Point? point, Point? bannedPoint)
    {
        if (point is null) return null;
        IReadOnlyList<Point> candidates = point switch
        {
            NavPoint { Type: Point.PointType.Move } move when move.nextPoints.Length > 0 => GetPointList(move, idle: true, bannedPoint),
            NavPoint move => move.attackPoints,
            _ => [],
        };
        if (candidates.Count == 0) candidates = point.nextPoints;
        return candidates.Count == 0 ? null : candidates[Rng.Shared.Range(0, candidates.Count)];
    }

    /// <summary>The outgoing points of a move point whose idle flag is <paramref name="idle"/>, but for the banned one.</summary>
    public List<Point> GetPointList(Point point, bool idle, Point? bannedPoint)
    {
        var list = new List<Point>();
        if (point.Type != Point.PointType.Move) return list;
        foreach (var next in point.nextPoints)
            if (((NavPoint)next).idle == idle && next != bannedPoint) list.Add(next);
        return list;
    }

    /// <summary>Moves the slots one point on, never back to where it came from while another way exists.</summary>
    public virtual void UpdatePoints()
    {
        CurrentPoint = NextPoint1;
        NextPoint1 = NextPoint2;
        NextPoint2 = GetNextPoint(NextPoint1, CurrentPoint);
    }

    public void RecalculatePoints()
    {
        if (isTurning) return;
        NextPoint2 = GetNextPoint(NextPoint1, CurrentPoint);
        SetTurnData();
    }

    /// <summary>Looks up the turn of the current corner and aims the leg at its start, or at the point when there is none.</summary>
    public void SetTurnData()
    {
        currentTurnData = GetTurnData(CurrentPoint, NextPoint1, NextPoint2);
        if (CurrentPoint is null || NextPoint1 is null) return;
        Vector3 aim;
        if (NextPoint2 is null) aim = NextPoint1.position;
        else if (currentTurnData?.bezierCurve is { } curve) aim = curve.p0;
        else return;
        nextTargetPosition = CheckGravity(aim);
    }

    /// <summary>The turn at <paramref name="p2"/> from <paramref name="p1"/> towards <paramref name="p3"/>; none when the graph has none.</summary>
    public static Point.TurnData? GetTurnData(Point? p1, Point? p2, Point? p3)
    {
        if (p1 is null || p2 is null || p3 is null) return null;
        int incoming;
        if (p2 is AttackPoint attack)
            incoming = p1 is AttackPoint ? Array.IndexOf(attack.previousPoints, p1) : Array.IndexOf(attack.navPoints, (NavPoint)p1);
        else if (p2 is NavPoint nav && p3 is AttackPoint target)
        {
            var from = Array.IndexOf(p2.previousPoints, p1);
            var to = Array.IndexOf(nav.attackPoints, target);
            return Row(nav.attackTurnData, from, to);
        }
        else incoming = Array.IndexOf(p2.previousPoints, p1);
        return Row(p2.turnDataArray, incoming, Array.IndexOf(p2.nextPoints, p3));
    }

    static Point.TurnData? Row(Point.TurnDataArray[] rows, int incoming, int outgoing) =>
        incoming < 0 || outgoing < 0 || incoming >= rows.Length || outgoing >= rows[incoming].data.Length ? null : rows[incoming].data[outgoing];

    /// <summary>
    /// The position <paramref name="distance"/> along <paramref name="curve"/>; the search only moves on from where
    /// it last stopped, so one curve is followed with growing distances.
    /// </summary>
    public Vector3 MoveOnCurve(BezierCurve3D curve, float distance, out bool end)
    {
        var table = curve.Distance;
        for (var i = Math.Max(currentCurveDistanceIndex, 0); i < table.Length; i++)
            if (table[i] > distance)
            {
                currentCurveDistanceIndex = Math.Max(i - 1, 0);
                end = false;
                return CheckGravity(curve.GetPoint((i - 1) / (float)BezierCurve3D.Segments));
            }
        end = true;
        currentCurveDistanceIndex = 0;
        return CheckGravity(curve.GetPoint(1f));
    }

    /// <summary>Sets the body on the terrain under it at once and tilts it to the slope.</summary>
    public void ForcePosition()
    {
        if (!isUnderwater && em is not null)
        {
            var position = Transform.Position;
            position.Y = MoveTowards(position.Y, em.getPointTerrainHeight().Y, SmoothDelta * HeightFollowRate);
            Transform.Position = position;
        }
        desiredPosition = Transform.Position;
        em?.RaycastFast(force: true);
    }

    static float SmoothDelta => Zelvo.TimeSmoother.Instance is { smoothDeltaTime: > 0f } smoother ? smoother.smoothDeltaTime : Farlane.Engine.Time.Delta;

    static float MoveTowards(float from, float to, float step) => MathX.MoveTowards(from, to, step);

    /// <summary>Starts the walk from where the enemy stands.</summary>
    public void StartMove()
    {
        SetupPointingArrow();
        StopRoutine(moveRoutine);
        move = true;
        moveRoutine = StartRoutine(Move());
    }

    public void StopMove()
    {
        move = false;
        currentCurveDistanceIndex = 0;
        isTurning = false;
        StopRoutine(moveRoutine);
        moveRoutine = null;
        StopLegs();
    }

    /// <summary>Stops the leg and turn routines that the walk started.</summary>
    protected virtual void StopLegs() { }

    /// <summary>The walk: a straight leg after another while the route goes on.</summary>
    IEnumerator Move()
    {
        move = true;
        while (move)
        {
            yield return StartRoutine(MoveForward());
            if (currentTurnData is null) { move = false; isTurning = false; break; }
            isTurning = true;
            yield return StartRoutine(Turning());
            UpdatePoints();
            SetTurnData();
            isTurning = false;
        }
        moveRoutine = null;
        OnMoveEnd(CurrentPoint, NextPoint1);
    }

    public virtual IEnumerator MoveForward() { yield return null; }

    public virtual IEnumerator Turning() { yield return null; }

    public virtual void UpdateForwardData() { }

    /// <summary>
    /// The enemy becomes alerted and takes the first points of its alert route. Off a turn it aims its leg at once at
    /// the route's first corner, which may lead elsewhere than the corner it was walking to.
    /// </summary>
    public virtual void StartAlertRoute()
    {
        isAlerted = true;
        UpdatePoints();
        if (isTurning) return;
        SetTurnData();
        UpdateForwardData();
    }

    /// <summary>
    /// The end of the walk. A prey escapes wherever its route ends, and so does a hunter that is not at an attack
    /// point; a hunter at one curves round towards the player.
    /// </summary>
    public void OnMoveEnd(Point? previous, Point? current)
    {
        if (stats.type == TypesOfEnemies.Prey || previous is null || current is not AttackPoint || PlayerPoint is not { } player)
        {
            Farlane.Missions.MissionProgressController.TargetEscaped(this);
            SceneObject.Destroy();
            return;
        }
        StartRoutine(MoveToPlayer(ChargeCurve(previous.position, current.position, player)));
    }

    /// <summary>
    /// The curve from an attack point round to the player: the further the player lies behind the way the hunter
    /// came, the further past the point the curve swings.
    /// </summary>
    public static BezierCurve3D ChargeCurve(Vector3 previous, Vector3 current, Vector3 player)
    {
        var back = Vector3.Normalize(previous - current);
        var towards = Vector3.Normalize(player - current);
        var b2 = new Vector2(back.X, back.Z);
        var p2 = new Vector2(towards.X, towards.Z);
        var d = b2.Length() * p2.Length() < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(b2, p2) / (b2.Length() * p2.Length()), -1f, 1f)) * 180f / MathF.PI;
        var j = 1f - d / 180f;
        var k = ChargeReach * j + 1f;
        var h = 0.5f + 0.5f * j;
        var b = current - k * back;
        var curve = new BezierCurve3D(current, b + h * back, b + h * towards, b + k * towards);
        return curve;
    }

    public virtual IEnumerator MoveToPlayer(BezierCurve3D curve) { yield return null; }

    /// <summary>Seconds until this hunter comes within its QTE distance of the player, as its own way of moving gets it there.</summary>
    public abstract float TimeToQTE();

    /// <summary>The QTE starts its first part again: a hunter comes back to <paramref name="distance"/> and charges anew.</summary>
    public virtual void ResetMoveToPlayer(float distance, float animTime) { }

    /// <summary>With <see cref="UseGravity"/> the aim keeps the enemy's own height.</summary>
    public Vector3 CheckGravity(Vector3 position)
    {
        if (UseGravity) position.Y = Transform.Position.Y;
        return position;
    }

    /// <summary>Stands the enemy on its route's first point, placed and turned as that point is.</summary>
    public void MoveToFirstPoins()
    {
        if (navPointRoute is not { points.Length: > 0 } route) return;
        var first = route.points[0].Transform;
        Transform.Position = desiredPosition = first.Position;
        Transform.Rotation = rotation = desiredRotation = first.Rotation;
    }

    public void RotateTowardsPlayer()
    {
        if (PlayerPoint is not { } player) return;
        var flat = player - Transform.Position;
        flat.Y = 0f;
        if (flat == Vector3.Zero) return;
        rotation = desiredRotation = Angles.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = rotation;
    }

    /// <summary>Smooths the body towards where its logic put it; a frozen enemy neither turns nor moves.</summary>
    public override void OnUpdate()
    {
        if (GetTimeScale() <= 0f) return;
        var dt = SmoothDelta;
        rotation = Rotations.RotateTowards(rotation, desiredRotation, dt * rotSpeed);
        if (rotation != Quaternion.Identity) Transform.Rotation = rotation;
        if (!move && moveType != MoveType.ToPlayer && moveType != MoveType.Death) return;
        var position = SmoothDamp(Transform.Position, desiredPosition, ref velocity, positionSmooth, dt);
        if (!isUnderwater && em is not null) position.Y = MoveTowards(position.Y, em.getPointTerrainHeight().Y, dt * HeightFollowRate);
        Transform.Position = position;
    }

    /// <summary>A critically damped spring from <paramref name="current"/> to <paramref name="target"/>.</summary>
    static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        if (Vector3.Dot(target - current, result - target) > 0f) { result = target; speed = Vector3.Zero; }
        return result;
    }
}
