using System.Numerics;

namespace Farlane.Enemies;

public static partial class CrossPointManager
{
    /// <summary>One crossing of two legs and the passages planned through it.</summary>
    public sealed class CrossPoint(LineSegment lineSegment1, LineSegment lineSegment2, Vector3 position)
    {
        /// <summary>An enemy's planned passage, on the alert planner's clock.</summary>
        public struct CrossTimes
        {
            public NavPointEnemyController enemy;
            public float startTime;
            public float endTime;
        }

        public LineSegment lineSegment1 = lineSegment1;
        public LineSegment lineSegment2 = lineSegment2;
        public Vector3 position = position;
        public List<CrossTimes> crossTimeList = [];

        public void AddEnemy(NavPointEnemyController enemy, float startTime, float endTime) =>
            crossTimeList.Add(new CrossTimes { enemy = enemy, startTime = startTime, endTime = endTime });

        /// <summary>
        /// Whether a passage of <paramref name="enemy"/> in [start, end] meets no other enemy's; windows that only
        /// touch are free, and the enemy's own passages never stand in its way.
        /// </summary>
        public bool IsValid(NavPointEnemyController enemy, float startTime, float endTime)
        {
            foreach (var w in crossTimeList)
            {
                if (w.enemy == enemy) continue;
                if (startTime < w.startTime && w.endTime < endTime) return false;
                if (w.startTime < startTime && startTime < w.endTime) return false;
                if (w.startTime < endTime && endTime < w.endTime) return false;
            }
            return true;
        }

        public void ClearCrossTimeList() => crossTimeList.Clear();
    }
}
