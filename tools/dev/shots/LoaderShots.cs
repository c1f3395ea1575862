using Farlane.Missions;

namespace Farlane.Dev;

/// <summary>The mission window over the loaded map, with the target's portrait, for a prey and for a hunter.</summary>
static class LoaderShots
{
    const float Settle = 25f;

    /// <summary>Story 1 is a lone raptor; wanted 1 asks for a hunter too.</summary>
    const int LoneRaptor = 1, FirstWanted = 1;

    [Registers]
    static void Register()
    {
        Shots.Register("screen-mission-window", static () => HuntDirector.Load(MissionModes.Mission, LoneRaptor), Settle);
        Shots.Register("screen-mission-window-wanted", static () => HuntDirector.Load(MissionModes.Wanted, FirstWanted), Settle);
    }
}
