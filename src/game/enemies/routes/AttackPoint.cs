namespace Farlane.Enemies;

/// <summary>
/// A point of an attack path, the chain that leads hunters to the player. Move points branch into it through their
/// attack points; it lists them in <see cref="navPoints"/>. The last point of a chain has no next point.
/// </summary>
public class AttackPoint : Point
{
    /// <summary>Attack points sit this far above the ground; move points a little higher.</summary>
    public const float GroundClearance = 0.01f;

    public NavPoint[] navPoints = [];

    public override PointType Type => PointType.Attack;

    /// <summary>The points its turns come from: the move points that branch into it, else the attack points before it.</summary>
    public Point[] IncomingPoints => navPoints.Length > 0 ? navPoints : previousPoints;

    public void AddNaviPoint(NavPoint p) => NavPointHelper.AddElelmentToArray(ref navPoints, p);

    public void SetToGroundLevel() => Transform.Position = Core.GlobalHelper.TerrainFloor(position, GroundClearance);

    public override void Remove()
    {
        if (!IsRemovable()) return;
        foreach (var move in navPoints) NavPointHelper.RemoveElelmentFromArray(ref move.attackPoints, this);
        base.Remove();
    }

    public override void CheckDataValues()
    {
        var incoming = IncomingPoints;
        FillRows(this, ref turnDataArray, incoming, nextPoints);
        for (var j = 0; j < incoming.Length; j++)
        {
            var prev = incoming[j];
            if (Array.IndexOf(prev.nextPoints, this) < 0) continue;
            FitLeg(prev, turnDataArray[j].data);
        }
    }

    public override void UpdateDataValues()
    {
        if (navPoints.Length == 0) base.UpdateDataValues();
        else if (nextPoints.Length > 0) RebuildRows(this, turnDataArray, navPoints, nextPoints);
    }

    public override void LoadDefaultValues(Point nextPoint)
    {
        if (navPoints.Length == 0)
        {
            base.LoadDefaultValues(nextPoint);
            return;
        }
        var k = Array.IndexOf(nextPoints, nextPoint);
        if (k < 0) throw new ArgumentException($"Attack point \"{Name}\" does not lead to \"{nextPoint.Name}\".", nameof(nextPoint));
        DefaultColumn(this, ref turnDataArray, navPoints, nextPoints, k);
    }

    public override void LoadDefaultValues()
    {
        if (navPoints.Length == 0) base.LoadDefaultValues();
        else if (nextPoints.Length > 0) turnDataArray = DefaultRows(this, navPoints, nextPoints);
    }

    public override void ClearTurnDistances()
    {
        ClearRows(turnDataArray);
        foreach (var move in navPoints) move.ClearTurnDistances();
    }
}
