/*
 * Checks the boss bar's states and its fill animation. Bar builds a six-headed bar by hand; the
 * animated tests start a mission, call InitBosses with a callback that counts, run the engine for
 * some seconds and then read the fill's right anchor, the frames and the beaten and locked
 * markers.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Missions.MissionPlay;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Missions;

public class BossBarTests
{
    const int StepsPerSecond = 60;

    [Fact]
    public void A_boss_before_the_current_one_is_beaten_and_one_after_it_is_locked()
    {
        (int Boss, int Current, BossGroup.BossState State)[] cases =
        [
            (7, 8, BossGroup.BossState.Completed), (8, 8, BossGroup.BossState.Current), (9, 8, BossGroup.BossState.Locked),
        ];
        foreach (var (boss, current, state) in cases) Assert.Equal(state, BossBar.GetBossState(boss, current));
        // Tiers count from 1 with six bosses each, so the second begins at 1 × 6 + 1 = 7.
        Assert.Equal(7, BossBar.FirstBossOf(2));
    }

    /// <summary>Six heads on a bar as wide as the screen, their left edges at 10 %, 24 %, 38 % ...</summary>
    static BossBar Bar()
    {
        var canvas = new SceneObject("canvas");
        var rect = canvas.Add(new RectTransform());
        rect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(1920f, 1080f));
        var bar = canvas.Add(new BossBar { canvasRect = rect });
        // The tests read how far the bar has got from this rect's AnchorMax.X, a fraction of the
        // bar's width.
        var fill = new SceneObject("fill", canvas.Transform).Add(new RectTransform());
        bar.bossBar = canvas.Add(new BaseSlider { fillBars = [fill] });
        var groups = new BossGroup[BossBar.BossesPerTier];
        for (var i = 0; i < groups.Length; i++)
        {
            var o = new SceneObject($"boss {i + 1}", canvas.Transform);
            var holder = o.Add(new RectTransform());
            // The pivot's X of 0 puts the head's left edge on its anchor: the first at 0.1 × 1920
            // = 192, the sixth at 0.1 + 0.14 × 5 = 0.8 of the width.
            holder.Place(new Vector2(0.1f + 0.14f * i, 0.5f), Vector2.Zero, new Vector2(100f), new Vector2(0f, 0.5f));
            groups[i] = o.Add(new BossGroup
            {
                holder = holder,
                completedGO = new SceneObject("beaten", o.Transform),
                hiddenGO = new SceneObject("locked", o.Transform),
                topBar = new SceneObject("top", o.Transform).Add(new Image()),
                bottomBar = new SceneObject("bottom", o.Transform).Add(new Image()),
            });
        }
        bar.bossGroups = groups;
        Steps(1);    // laid out
        return bar;
    }

    [Fact]
    public void The_first_boss_of_a_tier_fills_only_its_own_frame_and_the_bar_stops_at_it_once() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        var bar = Bar();
        // A count rather than a flag, so that a second report of the end fails the test too.
        var completed = 0;
        bar.InitBosses(1, 1, () => completed++);
        Steps(3 * StepsPerSecond);
        var groups = bar.bossGroups;
        Check(completed == 1, $"the bar reports its end {completed} times");
        Check(!groups[0].completedGO!.ActiveSelf && !groups[0].hiddenGO!.ActiveSelf, "the first boss is the current one");
        // Bar gives all heads the same width of 100, so the difference comes from the bar itself.
        Check(groups[0].holder!.SizeDelta.X > groups[1].holder!.SizeDelta.X, "the current head is the larger");
        for (var i = 1; i < groups.Length; i++) Check(groups[i].hiddenGO!.ActiveSelf, $"boss {i + 1} is locked");
        var fill = bar.bossBar!.fillBars[0].AnchorMax.X;
        // The fill may pass the head's left edge at 0.1 only slightly; the next head starts at
        // 0.24.
        Check(fill >= 0.1f && fill < 0.12f, $"the bar stops at the first head, at {fill}");
        // A fill amount of exactly 0.5 is a closed frame, 0 an untouched one.
        Check(groups[0].topBar!.FillAmount == 0.5f && groups[1].topBar!.FillAmount == 0f, "only the first frame is closed");
    });

    [Fact]
    public void For_the_sixth_boss_five_heads_are_beaten_and_their_frames_close_as_the_bar_passes() => Isolated.Run(static () =>
    {
        Start(Story(MissionModes.Mission, "Any", 1));
        var bar = Bar();
        var completed = 0;
        bar.InitBosses(1, 6, () => completed++);
        var groups = bar.bossGroups;
        Steps(StepsPerSecond);    // the fill is near 24 %, on the second head
        // The fifth head starts at 0.1 + 0.14 × 4 = 0.66, far beyond the fill at this moment, so
        // its frame must still be open.
        Check(groups[0].topBar!.FillAmount == 0.5f && groups[4].topBar!.FillAmount == 0f, "the frames close one after the other");
        Steps(3 * StepsPerSecond);
        Check(completed == 1, $"the bar reports its end {completed} times");
        for (var i = 0; i < 5; i++) Check(groups[i].completedGO!.ActiveSelf && groups[i].topBar!.FillAmount == 0.5f, $"boss {i + 1} is beaten, its frame closed");
        // The current boss shows neither marker, which sets it apart from both beaten and locked
        // ones.
        Check(!groups[5].completedGO!.ActiveSelf && !groups[5].hiddenGO!.ActiveSelf, "the sixth is the current one");
    });
}
