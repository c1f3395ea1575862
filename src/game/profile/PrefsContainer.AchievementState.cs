namespace Farlane.Profile;

public sealed partial class PrefsContainer
{
    /// <summary>One achievement's progress, its claimed levels and whether the last level is claimed.</summary>
    public sealed class AchievementState
    {
        public int progress;
        public int level;
        public bool maxed;
    }
}
