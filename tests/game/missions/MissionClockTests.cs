/*
 * Tests the mission countdown and the survival combo by running the frame loop for a known number
 * of steps and comparing the seconds counted. MissionPlay.Start first brings up a story mission
 * with its controllers; Timer then builds a MissionTimer on objects of its own and starts it. Time
 * scales, the game status and the combo bonus are static or shared, so the tests restore a scale
 * before the next measurement and compare bonuses with a value taken beforehand.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Ui;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class MissionClockTests
{
    /// <summary>
    /// Turns seconds into calls of Steps, at sixty frames to the second.
    /// </summary>
    const int StepsPerSecond = 60;

    /// <summary>
    /// A timer with the band and label its display needs, already started. Its time field counts up
    /// from zero towards missionTime, so what is left is the difference.
    /// </summary>
    static MissionTimer Timer(float seconds)
    {
        var o = new SceneObject("timer");
        o.SetActive(false);
        var words = new SceneObject("time", o.Transform);
        words.Add(new Text());
        var label = words.Add(new StringLabel { display = words.Add(new TextMesh { FontSize = 44 }) });
        var timer = o.Add(new MissionTimer { timerBG = new SceneObject("band", o.Transform), timer = label });
        timer.StartTimer(seconds);
        return timer;
    }

    [Fact]
    public void The_clock_follows_the_slower_timeline_and_reports_its_end_once() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        // Start leaves the mission on its pre-game page; the clock is measured in play, so the
        // status is moved on by hand.
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        var timer = Timer(30f);
        Steps(StepsPerSecond);
        Check(timer.timer!.display!.Content == "29s", $"after a second the countdown reads {timer.timer.display.Content}");
        Check(Math.Abs(timer.time - 1f) < 0.05f, $"a second of play counts {timer.time} s");

        TimeManager.Instance!.SetTimeScale(TimeManager.Timelines.Enemy, 0.2f);
        var before = timer.time;
        Steps(StepsPerSecond);
        // With the enemy timeline at 0.2 and the other left alone, 60 steps must add 0.2 s: the
        // slower one sets the pace.
        Check(Math.Abs(timer.time - before - 0.2f) < 0.02f, $"in the enemies' slow motion a second counts {timer.time - before} s");
        // Put back to full speed so that the next measurement shows the freeze alone.
        TimeManager.Instance.SetTimeScale(TimeManager.Timelines.Enemy, 1f);

        TimeManager.FreezeTime();
        before = timer.time;
        Steps(StepsPerSecond);
        // A freeze slows the clock to a hundredth and does not stop it: 60 steps add about 0.01 s.
        Check(Math.Abs(timer.time - before - 0.01f) < 0.002f, $"frozen, a second counts {timer.time - before} s");
        TimeManager.UnFreezeTime();

        var ended = 0;
        GameController.PostGame += () => ended++;
        // Leaves 0.01 s on the clock, less than one frame of about 0.017 s, so two steps carry it
        // past the end.
        timer.time = timer.missionTime - 0.01f;
        Steps(2);
        Check(!timer.SceneObject.ActiveSelf, "the timer stops itself at the end");
        Check(GameStatusHolder.loseReason == GameStatusHolder.LoseReason.TimeEnded, "a story mission is lost on time");
        // Three more seconds let a delayed end arrive and would also show a second one; the count
        // must still be 1.
        Steps(3 * StepsPerSecond);
        Check(ended == 1, $"the end comes {ended} times");
    });

    [Fact]
    public void The_countdown_is_steady_above_eleven_seconds_and_blinks_from_there_starting_hidden() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        var timer = Timer(60f);
        var band = timer.timerBG!;
        // The time is set directly and no frames run, so only the calls of Blink change what is
        // seen.
        timer.time = 48f;    // 12 s left
        timer.Blink();
        timer.Blink();
        Check(band.ActiveSelf, "with 12 s left the countdown stays");
        timer.time = 49f;    // 11 s left
        // At 11 s left each call flips the display, and the first one hides it: off, on, off, on.
        bool[] seen = [Shown(), Shown(), Shown(), Shown()];
        Check(seen is [false, true, false, true], $"from 11 s it blinks off first: {string.Join(", ", seen)}");

        // Blinks once and returns whether the band shows, after checking that the figures are in
        // the same state.
        bool Shown()
        {
            timer.Blink();
            Check(timer.timer!.SceneObject.ActiveSelf == band.ActiveSelf, "the figures blink with their band");
            return band.ActiveSelf;
        }
    });

    [Fact]
    public void Kills_inside_the_combo_time_are_strikes_and_a_kill_after_it_opens_a_new_combo() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        MissionSettings.survivalComboTime = 3;
        var combo = SurvivalCombo.Instance;
        // Kept because the bonus is a running static total; the checks use only what was added
        // since.
        var strikes = MissionProgressController.comboStrikeBonus;
        combo.EnemyKilled();
        Steps(StepsPerSecond);
        combo.EnemyKilled();
        combo.EnemyKilled();
        // The first of the three kills opens the combo and earns nothing, the other two are
        // strikes: 3 kills give 2.
        Check(MissionProgressController.comboStrikeBonus - strikes == 2, "three quick kills give two strikes");
        // One second has already passed since the first kill, so this puts it four seconds back,
        // beyond the combo time of 3.
        Steps(3 * StepsPerSecond);
        Check(!combo.comboEnabled, "the combo ends three seconds after its first kill");
        combo.EnemyKilled();
        // The bonus is still 2 above the start and the combo is back at 1, so the late kill was
        // counted as a first one.
        Check(MissionProgressController.comboStrikeBonus - strikes == 2 && combo.currentCombo == 1, "a later kill starts afresh, with no strike");
    });
}
