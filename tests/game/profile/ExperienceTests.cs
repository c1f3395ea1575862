using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Profile;

public class ExperienceTests
{
    /// <summary>Four levels of 100 experience each, so level L starts at 100 x (L - 1), and rank 4 is the ceiling.</summary>
    static void FourLevels() =>
        Resources.RegisterText("Raw/levelupprize", Table("id_level\texp_needed", "1\t100", "2\t100", "3\t100", "4\t100"));

    [Fact]
    public void Experience_past_a_level_raises_the_rank_and_runs_the_callbacks_once_it_comes_to_rest() => Isolated.Run(static () =>
    {
        var host = BootHost(shippedTables: false);
        FourLevels();
        GameDataHolder.LoadLevelUpPrizes();
        PlayerPrefsController.LoadPrefs();
        (bool quick, int gained, int rank, float fill)[] cases =
        [
            (false, 50, 1, 0.5f), (true, 50, 1, 0.5f),
            (false, 250, 3, 0.5f), (true, 250, 3, 0.5f),
            (false, 350, 4, 1f), (true, 350, 4, 1f),
        ];
        foreach (var (quick, gained, rank, fill) in cases)
        {
            var name = $"{(quick ? "quick" : "animated")} +{gained}";
            PlayerData.rank = 1;
            PlayerData.xp = 0;
            var bar = new SceneObject("bar").AddComponent<ExperienceBar>();
            int ended = 0, recursionEnded = 0;
            if (quick) ExperienceHelper.AddExperienceQuick(gained, bar, () => ended++, () => recursionEnded++);
            else ExperienceHelper.AddExperience(gained, bar, () => ended++, () => recursionEnded++);
            host.Steps(5 * 60);
            Check(PlayerData.rank == rank && PlayerData.xp == gained, $"{name}: rank {PlayerData.rank}, xp {PlayerData.xp}");
            Check(Math.Abs(bar.actualValue - fill) < 1e-4f, $"{name}: the bar shows {bar.actualValue}");
            Check(ended == 1 && recursionEnded == 1, $"{name}: the end ran {ended} times, the last band's start {recursionEnded} times");
            bar.SceneObject.Destroy();
        }
        ExperienceHelper.AddExperience(100, new SceneObject("bar").AddComponent<ExperienceBar>(), null, null);
        Check(PlayerData.xp == 350, "experience was added at the rank ceiling");
    });
}
