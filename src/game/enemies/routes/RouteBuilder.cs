using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// Lays a route out as a scene object with its points as children, then links them and fits a turn for every pair
/// of links, so that the route is stored complete and its first preparation in play has nothing left to fill.
/// </summary>
public sealed class RouteBuilder
{
    readonly NavPointRoute route;

    public RouteBuilder(string name, Transform? parent = null)
    {
        var obj = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        route = obj.AddComponent<NavPointRoute>();
    }

    public NavPointRoute Route => route;

    /// <summary>The turn speed multiplier, from the sharpest turn to a straight pass.</summary>
    public RouteBuilder TurnSpeed(float sharp, float straight)
    {
        route.minSpeedMultiplier = sharp;
        route.maxSpeedMultiplier = straight;
        return this;
    }

    public NavPoint Move(string name, Vector3 at, bool idle = false, bool stoppable = false)
    {
        var point = Place<NavPoint>(name, at);
        point.idle = idle;
        point.stoppable = stoppable;
        route.AddNavPoint(point);
        return point;
    }

    public AttackPoint Attack(string name, Vector3 at)
    {
        var point = Place<AttackPoint>(name, at);
        route.AddAttackPoint(point);
        return point;
    }

    /// <summary>Links the points one after another; a move point may not lead to an attack point (use <see cref="Branch"/>).</summary>
    public RouteBuilder Chain(params Point[] points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            if (points[i - 1] is NavPoint && points[i] is AttackPoint)
                throw new ArgumentException($"Route \"{route.Name}\": move point \"{points[i - 1].Name}\" may reach attack point \"{points[i].Name}\" only as a branch.");
            points[i - 1].AddNextPoint(points[i]);
        }
        return this;
    }

    /// <summary>Lets an attack path start at a move point.</summary>
    public RouteBuilder Branch(NavPoint from, AttackPoint into)
    {
        from.AddAttackPoint(into);
        return this;
    }

    /// <summary>Links the back pointers, fills in the side an enemy falls to and fits every turn.</summary>
    public NavPointRoute Build()
    {
        route.CheckDeathSide();
        route.CheckData();
        route.prepared = true;
        return route;
    }

    T Place<T>(string name, Vector3 at) where T : Point, new()
    {
        var obj = new SceneObject(name, route.Transform);
        obj.Transform.Position = at;
        var point = obj.AddComponent<T>();
        point.navPointRoute = route;
        return point;
    }
}
