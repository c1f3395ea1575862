using System.Numerics;
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>A freelance move route as the maps describe it; no game flow walks it.</summary>
public class Route : Component
{
    public enum RouteType
    {
        Attack = 0,
        Escape = 1,
        Freelance = 2,
    }

    /// <summary>One stop of a freelance route and the attack route that leaves from it.</summary>
    public struct FreelanceMoveRoute
    {
        public Transform? movePoint;
        public Route? attackRoute;
    }

    public int id;
    public RouteType type;
    public FreelanceMoveRoute[] underwaterMovePoints = [];

    /// <summary>The ground length through the stops in order; 0 with fewer than two.</summary>
    public float GetLength()
    {
        var length = 0f;
        for (var i = 1; i < underwaterMovePoints.Length; i++)
        {
            if (underwaterMovePoints[i - 1].movePoint is not { } a || underwaterMovePoints[i].movePoint is not { } b) continue;
            length += new Vector2(a.Position.X - b.Position.X, a.Position.Z - b.Position.Z).Length();
        }
        return length;
    }
}
