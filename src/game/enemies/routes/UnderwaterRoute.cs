/*
 * Inherits its stops and GetLength from Route, whose array holds FreelanceMoveRoute values, not
 * UnderwaterMoveRoute.
 */
using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>A freelance route under water.</summary>
public sealed class UnderwaterRoute : Route
{
    public struct UnderwaterMoveRoute
    {
        public Transform? movePoint;
        public Route? attackRoute;
    }
}
