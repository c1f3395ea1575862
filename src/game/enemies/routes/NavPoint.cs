namespace Farlane.Enemies;

/// <summary>
/// A move point: where enemies walk, idle and spawn. Attack paths branch off it through <see cref="attackPoints"/>,
/// which never appear among its next points.
/// </summary>
public class NavPoint : Point
{
    public AttackPoint[] attackPoints = [];
    /// <summary>Row i belongs to incoming link previousPoints[i], its entry j to attackPoints[j].</summary>
    public TurnDataArray[] attackTurnData = [];
    /// <summary>A spawn point of its route (unless out of sight), a preferred next point, and a place where a ground enemy may stop.</summary>
    public bool idle;
    /// <summary>A walking ground enemy that reaches this idle point stops and idles here.</summary>
    public bool stoppable;
    /// <summary>
    /// Behind cover from the firing position: an idle point that walkers pass on their loop, but never a spawn point,
    /// so that no enemy starts where the player cannot see it.
    /// </summary>
    public bool outOfSight;
    public DeathSide[] attackDeathSides = [];

    public override bool IsIdlePoint() => idle;

    public override void CheckDeathSide()
    {
        base.CheckDeathSide();
        attackDeathSides = Extended(attackDeathSides, attackPoints.Length);
    }

    /// <summary>The point adds itself to the move points of each of its attack points.</summary>
    public void SetNaviPoint()
    {
        foreach (var attack in attackPoints) attack.AddNaviPoint(this);
    }

    public void AddAttackPoint(AttackPoint p) => NavPointHelper.AddElelmentToArray(ref attackPoints, p);

    public void RemoveAttackConnection(AttackPoint p)
    {
        NavPointHelper.RemoveElelmentFromArray(ref attackPoints, p);
        NavPointHelper.RemoveElelmentFromArray(ref p.navPoints, this);
    }

    public override bool IsRemovable() => attackPoints.Length == 0 && base.IsRemovable();

    public override void CheckDataValues()
    {
        base.CheckDataValues();
        if (attackPoints.Length > 0) FillRows(this, ref attackTurnData, previousPoints, attackPoints);
        for (var j = 0; j < previousPoints.Length; j++)
        {
            var prev = previousPoints[j];
            if (Array.IndexOf(prev.nextPoints, this) < 0) continue;
            if (attackPoints.Length > 0) FitLeg(prev, turnDataArray[j].data, attackTurnData[j].data);
            else FitLeg(prev, turnDataArray[j].data);
        }
    }

    public override void UpdateDataValues()
    {
        if (previousPoints.Length > 0 && attackPoints.Length > 0) RebuildRows(this, attackTurnData, previousPoints, attackPoints);
        base.UpdateDataValues();
    }

    public override void LoadDefaultValues(Point nextPoint)
    {
        if (nextPoint is AttackPoint attack && Array.IndexOf(attackPoints, attack) is var k and >= 0)
        {
            if (previousPoints.Length > 0) DefaultColumn(this, ref attackTurnData, previousPoints, attackPoints, k);
            return;
        }
        base.LoadDefaultValues(nextPoint);
    }

    public override void LoadDefaultValues()
    {
        if (previousPoints.Length > 0 && attackPoints.Length > 0) attackTurnData = DefaultRows(this, previousPoints, attackPoints);
        base.LoadDefaultValues();
    }

    public override void ClearTurnDistances()
    {
        base.ClearTurnDistances();
        ClearRows(attackTurnData);
    }
}
