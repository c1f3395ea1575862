using Farlane.Engine.Scene;

namespace Farlane.Enemies;

public partial class Point
{
    /// <summary>Unlinks the point on both sides and takes it out of its route, when every next point has another way in.</summary>
    public virtual void Remove()
    {
        if (!IsRemovable()) return;
        foreach (var previous in previousPoints) NavPointHelper.RemoveElelmentFromArray(ref previous.nextPoints, this);
        foreach (var next in nextPoints) NavPointHelper.RemoveElelmentFromArray(ref next.previousPoints, this);
        if (navPointRoute.IsAlive)
        {
            if (this is NavPoint move) navPointRoute!.RemoveNavPoint(move);
            else if (this is AttackPoint attack) navPointRoute!.RemoveAttackPoint(attack);
        }
        SceneObject.Destroy();
    }

    /// <summary>Removes the link to <paramref name="connected"/> and the turns that used it, on both points.</summary>
    public void RemoveConnection(Point connected)
    {
        var incoming = Array.IndexOf(connected.previousPoints, this);
        if (incoming >= 0 && incoming < connected.turnDataArray.Length)
            NavPointHelper.RemoveAt(ref connected.turnDataArray, incoming);
        var outgoing = Array.IndexOf(nextPoints, connected);
        if (outgoing >= 0)
        {
            for (var i = turnDataArray.Length - 1; i >= 0; i--)
            {
                var row = turnDataArray[i];
                if (row is null || outgoing >= row.data.Length) continue;
                NavPointHelper.RemoveAt(ref row.data, outgoing);
                if (row.data.Length == 0) NavPointHelper.RemoveAt(ref turnDataArray, i);
            }
        }
        NavPointHelper.RemoveElelmentFromArray(ref nextPoints, connected);
        NavPointHelper.RemoveElelmentFromArray(ref connected.previousPoints, this);
    }

    /// <summary>Unlinks a next point that has another way in; one left with no way in leaves the route.</summary>
    public void RemoveNextPoint(int index)
    {
        if (index < 0 || index >= nextPoints.Length) return;
        var next = nextPoints[index];
        if (!next.IsRemovable()) return;
        NavPointHelper.RemoveElelmentFromArray(ref nextPoints, next);
        NavPointHelper.RemoveElelmentFromArray(ref next.previousPoints, this);
        if (next.previousPoints.Length > 0) return;
        if (next.navPointRoute.IsAlive)
        {
            if (next is NavPoint move) next.navPointRoute!.RemoveNavPoint(move);
            else if (next is AttackPoint attack) next.navPointRoute!.RemoveAttackPoint(attack);
        }
        next.SceneObject.Destroy();
    }
}
