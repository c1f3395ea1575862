namespace Farlane.Missions;

public sealed partial class GameMissionData
{
    /// <summary>Where a mission text is shown.</summary>
    public enum DescriptionOccurence
    {
        Ingame = 0,
        MissionPage = 1,
        Loader = 2,
        Pregame = 3,
        Postgame = 4,
        PausePopup = 5,
    }
}
