namespace Farlane.Missions;

public partial struct DailyMissionData
{
    /// <summary>The player's progress on one daily mission, kept in the profile until the daily reset.</summary>
    public sealed class ProgressData
    {
        public int id;
        public int progress;
        public bool claimed;

        public ProgressData() { }

        public ProgressData(int id, int progress, bool claimed)
        {
            this.id = id;
            this.progress = progress;
            this.claimed = claimed;
        }

        public bool IsClaimed() => claimed;

        /// <summary>Not claimed yet, and the goal's target reached; progress may pass the target.</summary>
        public bool IsReadyToClaim() =>
            !claimed && Data.GameDataHolder.dailyMissions.TryGetValue(id, out var goal) && progress >= goal.targetQuantity;
    }
}
