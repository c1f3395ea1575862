namespace Farlane.Enemies;

public partial class GroundNavPointEnemyController
{
    /// <summary>One candidate alert route: the points from where the enemy stands to the route's end.</summary>
    public sealed class RouteData
    {
        public List<Point> pointList = [];

        public RouteData() { }

        public RouteData(RouteData other) => pointList = [.. other.pointList];

        public void AddNewPoint(Point point) => pointList.Add(point);

        public RouteData Clone() => new(this);
    }
}
