using System.Collections;
using Farlane.Core;
using Farlane.Enemies;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The first picture of a hunt, as the player has it the moment play starts: the view the mission turns the player
/// to, the rifle at the hip, and the quarry at its first place, held there by the stopped clock so that the picture
/// shows where it stood and not where it walked to. The pause views follow the quarry at the hip from the firing
/// position until it first stops in a turn of its loop, and hold it there: where it rests, the player sees it.
/// </summary>
static class OpeningShots
{
    /// <summary>Long enough for a returning player's game to start and the hunt to load and begin.</summary>
    const float HuntSettle = 45f;

    /// <summary>Long enough again for the quarry to leave its first place and stop once on its loop.</summary>
    const float PauseSettle = HuntSettle + 90f;

    [Registers]
    static void Register()
    {
        Shots.Register("hud-opening-story-1", static () => HuntDirector.Run(MissionModes.Mission, 1, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-story-2", static () => HuntDirector.Run(MissionModes.Mission, 2, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-story-3", static () => HuntDirector.Run(MissionModes.Mission, 3, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-boss-1", static () => HuntDirector.Run(MissionModes.Boss, 1, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-opening-boss-2", static () => HuntDirector.Run(MissionModes.Boss, 2, TimeManager.FreezeTime), HuntSettle);
        Shots.Register("hud-pause-story-2", static () => HuntDirector.Run(MissionModes.Mission, 2, FollowToFirstPause), PauseSettle);
        Shots.Register("hud-pause-boss-1", static () => HuntDirector.Run(MissionModes.Boss, 1, FollowToFirstPause), PauseSettle);
    }

    static void FollowToFirstPause()
    {
        var look = FPSController.instance!;
        look.StartRoutine(ScopePanelShots.Hold(static () => Quarry() is { } quarry ? (quarry.dinoCenter ?? quarry.Transform).Position : null));
        look.StartRoutine(StopAtFirstPause());
    }

    static IEnumerator StopAtFirstPause()
    {
        while (Quarry() is not { turningState: GroundNavPointEnemyController.TurningState.Wait }) yield return null;
        TimeManager.FreezeTime();
    }

    static GroundNavPointEnemyController? Quarry() => ZoneShots.Target() as GroundNavPointEnemyController;
}
