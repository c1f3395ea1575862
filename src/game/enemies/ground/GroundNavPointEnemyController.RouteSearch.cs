using System.Numerics;

namespace Farlane.Enemies;

public partial class GroundNavPointEnemyController
{
    /// <summary>A point may occur at most this often on one route, which ends the search on graphs with cycles.</summary>
    const int MostVisitsOfAPoint = 3;

    /// <summary>
    /// The search keeps at most this many routes and takes at most this many steps: on a dense graph the ways through
    /// grow exponentially, and the alert must be planned within the shot's frame.
    /// </summary>
    public const int MostAlertRoutes = 24;
    public const int MostSearchSteps = 4000;

    int searchSteps;

    /// <summary>
    /// The candidate routes of a planned alert: attack routes for a hunter, escape routes for a prey, each from where
    /// the enemy stands. Routes whose first turn is already behind the enemy are dropped, unless none would be left.
    /// </summary>
    public override List<RouteData> GetAlertRoutes()
    {
        var routes = Search(keepCorner: isTurning);
        if (isTurning) return routes;
        var open = CheckAlertRoute(routes);
        if (open.Count > 0 || NextPoint2 is null) return open;
        return Search(keepCorner: true);
    }

    /// <summary>
    /// The attack routes of a hunter on a free route, in the order in which they branch off its way ahead: the
    /// first leaves that way nearest the enemy.
    /// </summary>
    public List<RouteData> GetFreelanceAlertRoutes()
    {
        var found = new List<RouteData>();
        if (CurrentPoint is null || NextPoint1 is null) return found;
        var route = new RouteData();
        route.AddNewPoint(CurrentPoint);
        var point = NextPoint1;
        if (isTurning && NextPoint2 is not null)
        {
            route.AddNewPoint(NextPoint1);
            point = NextPoint2;
        }
        searchSteps = 0;
        for (var walked = 0; point is NavPoint nav && walked < MostSearchSteps; walked++)
        {
            AddPointToRouteAttack(nav, found, route);
            if (nav.nextPoints.Length == 0 || Occurrences(route, nav) >= MostVisitsOfAPoint) break;
            route.AddNewPoint(nav);
            point = nav.nextPoints[0];
        }
        return isTurning ? found : CheckAlertRoute(found);
    }

    List<RouteData> Search(bool keepCorner)
    {
        var found = new List<RouteData>();
        if (CurrentPoint is null || NextPoint1 is null) return found;
        var route = new RouteData();
        route.AddNewPoint(CurrentPoint);
        var from = NextPoint1;
        if (keepCorner)
        {
            if (NextPoint2 is null) return found;
            route.AddNewPoint(NextPoint1);
            from = NextPoint2;
        }
        searchSteps = 0;
        Explore(from, route, found);
        return found;
    }

    void Explore(Point point, RouteData route, List<RouteData> found)
    {
        if (stats.type == TypesOfEnemies.Hunter)
        {
            if (point is AttackPoint attack) AddPointToRouteAttack(attack, found, route);
            else if (point is NavPoint nav) AddPointToRouteAttack(nav, found, route);
        }
        else if (point is NavPoint nav) AddPointToRouteEscape(nav, found, route);
    }

    bool SearchSpent(List<RouteData> found) => found.Count >= MostAlertRoutes || ++searchSteps > MostSearchSteps;

    static int Occurrences(RouteData route, Point point)
    {
        var count = 0;
        foreach (var p in route.pointList)
            if (p == point) count++;
        return count;
    }

    public void AddPointToRouteAttack(NavPoint point, List<RouteData> routeList, RouteData routeData)
    {
        if (SearchSpent(routeList) || Occurrences(routeData, point) >= MostVisitsOfAPoint) return;
        if (point.attackPoints.Length > 0)
        {
            foreach (var attack in point.attackPoints)
            {
                var branch = routeData.Clone();
                branch.AddNewPoint(point);
                AddPointToRouteAttack(attack, routeList, branch);
            }
            return;
        }
        foreach (var next in point.nextPoints)
        {
            if (next == point || next is not NavPoint nav) continue;
            var branch = routeData.Clone();
            branch.AddNewPoint(point);
            AddPointToRouteAttack(nav, routeList, branch);
        }
    }

    public void AddPointToRouteAttack(AttackPoint point, List<RouteData> routeList, RouteData routeData)
    {
        if (SearchSpent(routeList) || Occurrences(routeData, point) >= MostVisitsOfAPoint) return;
        if (point.nextPoints.Length == 0)
        {
            var end = routeData.Clone();
            end.AddNewPoint(point);
            routeList.Add(end);
            return;
        }
        foreach (var next in point.nextPoints)
        {
            if (next == point || next is not AttackPoint attack) continue;
            var branch = routeData.Clone();
            branch.AddNewPoint(point);
            AddPointToRouteAttack(attack, routeList, branch);
        }
    }

    public void AddPointToRouteEscape(NavPoint point, List<RouteData> routeList, RouteData routeData)
    {
        if (SearchSpent(routeList) || Occurrences(routeData, point) >= MostVisitsOfAPoint) return;
        if (point.nextPoints.Length == 0)
        {
            var end = routeData.Clone();
            end.AddNewPoint(point);
            routeList.Add(end);
            return;
        }
        var walking = 0;
        if (point.idle)
            foreach (var next in point.nextPoints)
                if (!next.IsIdlePoint()) walking++;
        foreach (var next in point.nextPoints)
        {
            if (next == point || next is not NavPoint nav || (walking > 0 && next.IsIdlePoint())) continue;
            var branch = routeData.Clone();
            branch.AddNewPoint(point);
            AddPointToRouteEscape(nav, routeList, branch);
        }
    }

    /// <summary>
    /// The routes that the enemy can still take: a route whose first turn has begun behind the enemy cannot, and
    /// neither can one whose first corner has no turn to take.
    /// </summary>
    public List<RouteData> CheckAlertRoute(List<RouteData> routeList)
    {
        var open = new List<RouteData>();
        foreach (var route in routeList)
        {
            var points = route.pointList;
            if (points.Count < 3)
            {
                open.Add(route);
                continue;
            }
            if (GetTurnData(points[0], points[1], points[2])?.bezierCurve is not { } curve) continue;
            if (Flat(points[1].position - Transform.Position) >= Flat(points[1].position - curve.p0)) open.Add(route);
        }
        return open;
    }

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
