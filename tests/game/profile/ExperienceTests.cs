using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class ExperienceTests
{
    /// <summary>
    /// Four levels of 100 experience each, so level L starts at 100 x (L - 1), and rank 4 is the ceiling; level L
    /// pays 10 x L gold, so the gold tells which levels paid and how often.
    /// </summary>
    static void FourLevels() =>
        Resources.RegisterText("Raw/levelupprize", Table("id_level\texp_needed\tid_reward\treward_amount", "1\t100\t3\t10", "2\t100\t3\t20", "3\t100\t3\t30", "4\t100\t3\t40"));

    /// <summary>Claims each level-up popup as soon as its roll has landed, as a player does, and counts them.</summary>
    static int StepClaiming(Farlane.Dev.WindowlessHost host, int steps)
    {
        var claimed = 0;
        for (var i = 0; i < steps; i++)
        {
            host.Steps(1);
            if (Farlane.Economy.LevelUpPopup.Instance is { rolling: false, claimButton.buttonActive: true, WillClose: false } popup)
            {
                popup.ClaimCloseAction();
                popup.ClaimCloseAction();
                claimed++;
            }
        }
        return claimed;
    }

    [Fact]
    public void Experience_past_a_level_raises_the_rank_through_one_paid_popup_a_level_and_runs_the_callbacks_once_it_comes_to_rest() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        Farlane.Content.Screens.PopupTemplates.Register();
        FourLevels();
        GameDataHolder.LoadLevelUpPrizes();
        PlayerPrefsController.Init();
        PlayerPrefsController.LoadPrefs();
        // The popups save the profile, which reads the tutorial; a profile past it keeps what the test prepared.
        PlayerPrefsController.Prefs.tutorialProgress.step = Farlane.HudMenus.TutorialStep.MainTutorialFinished;
        Farlane.HudMenus.TutorialManager.Init();
        (bool quick, int gained, int rank, float fill, int gold)[] cases =
        [
            (false, 50, 1, 0.5f, 0), (true, 50, 1, 0.5f, 0),
            (false, 250, 3, 0.5f, 10 + 20), (true, 250, 3, 0.5f, 10 + 20),
            (false, 350, 4, 1f, 10 + 20 + 30), (true, 350, 4, 1f, 10 + 20 + 30),
        ];
        foreach (var (quick, gained, rank, fill, gold) in cases)
        {
            var name = $"{(quick ? "quick" : "animated")} +{gained}";
            PlayerData.rank = 1;
            PlayerData.xp = 0;
            PlayerData.SetGold(0, false);
            var bar = new SceneObject("bar").AddComponent<ExperienceBar>();
            int ended = 0, recursionEnded = 0;
            if (quick) ExperienceHelper.AddExperienceQuick(gained, bar, () => ended++, () => recursionEnded++);
            else ExperienceHelper.AddExperience(gained, bar, () => ended++, () => recursionEnded++);
            var popups = StepClaiming(host, 20 * 60);
            Check(PlayerData.rank == rank && PlayerData.xp == gained, $"{name}: rank {PlayerData.rank}, xp {PlayerData.xp}");
            Check(popups == rank - 1 && PlayerData.gold == gold, $"{name}: {popups} popups paid {PlayerData.gold} gold; each level pays once, a second claim click nothing");
            Check(Math.Abs(bar.actualValue - fill) < 1e-4f, $"{name}: the bar shows {bar.actualValue}");
            Check(ended == 1 && recursionEnded == 1, $"{name}: the end ran {ended} times, the last band's start {recursionEnded} times");
            bar.SceneObject.Destroy();
        }
        ExperienceHelper.AddExperience(100, new SceneObject("bar").AddComponent<ExperienceBar>(), null, null);
        Check(PlayerData.xp == 350, "experience was added at the rank ceiling");
    });

    [Fact]
    public void A_plain_fill_takes_its_own_time_or_one_by_the_distance_and_a_fill_already_there_ends_at_once() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        // From 0.2: the target, the time asked for, the fill shown at the end, and the seconds it takes (0: at once).
        (float Target, float Time, float Shown, float Seconds)[] cases = [(0.2f, 0f, 0.2f, 0f), (1.5f, 0f, 1f, 1.1f), (0.6f, 2f, 0.6f, 2f), (-1f, 0f, 0f, 0.5f)];
        foreach (var (target, time, shown, seconds) in cases)
        {
            var bar = new SceneObject("bar").AddComponent<ExperienceBar>();
            bar.Scale(0.2f);
            var ended = 0;
            bar.onAnimEnded += () => ended++;
            bar.ScaleBar(target, time);
            if (seconds > 0f)
            {
                host.Steps((int)(seconds * 60f) - 6);
                Check(ended == 0 && bar.animationActive, $"to {target} in {time} s: ended {ended} times a tenth of a second early");
                host.Steps(12);
            }
            Check(ended == 1 && !bar.animationActive && Math.Abs(bar.actualValue - shown) < 1e-4f,
                $"to {target} in {time} s: ended {ended} times, shows {bar.actualValue}");
            bar.SceneObject.Destroy();
        }
    });
}
