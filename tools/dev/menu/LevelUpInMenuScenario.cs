using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Core;

namespace Farlane.Dev.Menu;

/// <summary>
/// A game closed between two level-up popups: the saved experience runs two levels past the saved rank. The menu
/// raises both at once, before its greeting, each popup claimed in turn and its prize paid once.
/// </summary>
static class LevelUpInMenuScenario
{
    /// <summary>Rank 3 starts at 250 experience and rank 5 at 770: two levels to raise, no third.</summary>
    const int SavedExperience = 800;
    const int RankAfter = 5;
    /// <summary>The level table's rewards of levels 3 and 4: 600 gold and 8 diamonds.</summary>
    const int LevelGold = 600, LevelDiamonds = 8;
    const float ClaimSeconds = 40f;

    static int goldBefore, diamondsBefore;

    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("level-up-menu", "starts with experience two levels past the saved rank, as a game closed between level-up popups leaves it, and claims both popups in the menu")
            .Prepare("a profile past the tutorial at rank 3", MenuDirector.PrepareReturningProfile)
            .Prepare("start the game", static () => Scenes.LoadAsync(Content.Startup.BootScene.Name))
            .Step("the saved experience is two levels ahead of the rank", AheadOnceLoaded, MenuScenarios.StartUpSeconds)
            .Step("the menu opens both level-up popups, and each is claimed", static () => EconomyScenarios.ClaimLevelUps(static () => PlayerData.rank == RankAfter
                && LevelUpPopup.Instance is not { IsActiveAndEnabled: true }), ClaimSeconds, Seen)
            .Wait(1f)
            .Expect("both levels' prizes are paid once, and no third popup opens", static () => PlayerData.rank == RankAfter
                && PlayerData.gold == goldBefore + LevelGold && PlayerData.diamonds == diamondsBefore + LevelDiamonds
                && PopupManager.Instance.GetTopPopup() is not LevelUpPopup, Seen));

    static IEnumerator<object?> AheadOnceLoaded()
    {
        while (Scenes.FindFirst<MainLoader>()?.Finished != true) yield return null;
        PlayerData.xp = SavedExperience;
        goldBefore = PlayerData.gold;
        diamondsBefore = PlayerData.diamonds;
    }

    static string Seen() => $"rank {PlayerData.rank}, xp {PlayerData.xp}, gold {goldBefore} -> {PlayerData.gold}, diamonds {diamondsBefore} -> {PlayerData.diamonds}, top popup {PopupManager.Instance.GetTopPopup()?.GetType().Name ?? "none"}";
}
