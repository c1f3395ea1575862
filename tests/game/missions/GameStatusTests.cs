/*
 * Fills the static GameStatusHolder with the marks of a mission in progress, calls Reset once and
 * sorts the fields into those that must be cleared and those that must survive. The host and
 * profile start first, because the buff helper and the holder work on shared static state.
 */
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class GameStatusTests
{
    [Fact]
    public void A_mission_start_clears_the_running_missions_flags_and_keeps_what_outlives_a_restart() => Isolated.Run(static () =>
    {
        BootHost();
        Start();
        // Loads the special bullet through the game's own helper, so that Reset has an active shot
        // to clear.
        Farlane.Economy.ItemsActivateHelper.UseSilentShotBuff();
        // This and the next two values are the ones Reset must leave alone, so they are set to
        // something recognisable.
        GameStatusHolder.loseReason = GameStatusHolder.LoseReason.PreysEscaped;
        GameStatusHolder.saveProgress = true;
        GameStatusHolder.spawnTimerModificator = 0.2f;
        GameStatusHolder.killCamActive = GameStatusHolder.spawningDisabled = GameStatusHolder.ingameCombatEnabled = GameStatusHolder.qteForcing = true;
        GameStatusHolder.levelCompleted = true;
        GameStatusHolder.qteWinCnt = 0;
        GameStatusHolder.postGameType = GameStatusHolder.PostGameType.KillCam;

        GameStatusHolder.Reset();

        // Both flags are read, since the one buff could show in either.
        Check(!GameStatusHolder.silentShotActive && !GameStatusHolder.crystalBulletActive, "a loaded crystal bullet is spent by a new start");
        Check(!GameStatusHolder.killCamActive && !GameStatusHolder.spawningDisabled && !GameStatusHolder.ingameCombatEnabled
            && !GameStatusHolder.qteForcing && !GameStatusHolder.levelCompleted && GameStatusHolder.thisMissionQTEResult == 0
            && GameStatusHolder.postGameType == GameStatusHolder.PostGameType.Undefined && GameStatusHolder.gameStatus == GameStatus.Pregame,
            "the mission's flags start afresh");
        Check(GameStatusHolder.saveProgress && GameStatusHolder.spawnTimerModificator == 0.2f
            && GameStatusHolder.loseReason == GameStatusHolder.LoseReason.PreysEscaped, "the kept progress, the spawn factor and the lose reason stay");
    });
}
