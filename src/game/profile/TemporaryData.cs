using Farlane.Missions;

namespace Farlane.Profile;

/// <summary>Flags that live only until the next mission or menu load; never saved.</summary>
public static class TemporaryData
{
    public static bool levelUp;
    public static MissionModes lastPlayedMission = MissionModes.None;

    public static void ResetIngameLoad() => levelUp = false;

    public static void ResetMenuLoad() => lastPlayedMission = MissionModes.None;
}
