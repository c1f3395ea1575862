using Farlane.Core;
using Farlane.Missions;

namespace Farlane.Dev;

/// <summary>
/// The first picture of a hunt, as the player has it the moment play starts: the view the mission turns the player
/// to, the rifle at the hip, and the quarry at its first place, held there by the stopped clock so that the picture
/// shows where it stood and not where it walked to.
/// </summary>
static class OpeningShots
{
    /// <summary>Long enough for a returning player's game to start and the hunt to load and begin.</summary>
    const float HuntSettle = 45f;

    [Registers]
    static void Register()
    {
        Shots.Register("hud-opening-story-1", static () => HuntDirector.Run(MissionModes.Mission, 1, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-story-2", static () => HuntDirector.Run(MissionModes.Mission, 2, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-story-3", static () => HuntDirector.Run(MissionModes.Mission, 3, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-boss-1", static () => HuntDirector.Run(MissionModes.Boss, 1, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-boss-2", static () => HuntDirector.Run(MissionModes.Boss, 2, TimeManager.FreezeTime), HuntSettle);
    }
}
