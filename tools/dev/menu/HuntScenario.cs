using System.Numerics;
using Farlane.Content.Screens.Menu;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Enemies;
using Farlane.Engine.Input;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;
using static Farlane.Dev.Menu.MenuScenarios;

namespace Farlane.Dev.Menu;

/// <summary>
/// Three story missions on three maps in one run, each chosen in the menu: the harbour's herd walks, stops to graze
/// and turns; the city's hunter charges after a miss; the desert's prey runs from one; a kill wins each, the
/// post-game pays and the profile keeps the win, and the menu leads on to the next map.
/// </summary>
static class HuntScenario
{
    const int Harbour = 1, City = 31, Desert = 61;
    /// <summary>A rifle of the second to fourth maps, strong enough for the city's first mission.</summary>
    const int CityRifle = 9;
    const float WatchSeconds = 45f;
    const float ReactSeconds = 15f;
    /// <summary>Mouse counts that tip the view up as far as it goes.</summary>
    const float SkyCounts = 4000f;
    static readonly Vector2 ScreenMiddle = new(960f, 540f);
    static readonly HashSet<NavPointEnemyController.MoveType> seen = [];
    static int goldBefore;

    [Registers]
    static void Register() =>
        Scenarios.Register(Enter(new Scenario("hunt", "three story missions on the harbour, the city and the desert, chosen in the menu one after another: the herd walks, grazes and turns, a miss sends a hunter charging and a prey running, each kill wins and is paid and saved"))
            .Prepare("the first three maps are open and a rifle of the city is owned too", static () =>
            {
                PlayerData.TryUnlockTier(2);
                PlayerData.TryUnlockTier(3);
                PlayerData.BuyWeapon(MenuDirector.Sniper, CityRifle);
                goldBefore = PlayerData.gold;
            })
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the harbour's first story mission is chosen", static () => OnStage(1, MissionModes.Mission, Harbour), 5f, Describe)
            .Step("hunt the harbour: watch the herd walk, graze and turn, then kill", () => MenuScenarios.Hunt(Harbour, "hunt", WatchHerd), HuntSeconds + MapSeconds * 2, Describe)
            .Expect("the harbour's win is paid and saved", static () => PaidAndSaved(1), Describe)
            .Click(StagePaneScreen.NextName)
            .WaitUntil("the city's first story mission is chosen", static () => OnStage(2, MissionModes.Mission, City), 5f, Describe)
            .Click(StagePaneScreen.HuntName)
            .WaitUntil("the rifle in hand is too weak for the city, and the better one is offered", static () => PopupManager.Instance.HasActivePopups(), 5f, Describe)
            .Wait(0.5f)
            .Snap("equip")
            .Click("Equip")
            .WaitUntil("the city's rifle is in hand", static () => PlayerData.equippedGun?.gunID == CityRifle && !PopupManager.Instance.HasActivePopups(), 5f, Describe)
            .Step("hunt the city: miss, and the hunter charges; kill it", () => MenuScenarios.Hunt(City, "hunt", () => MissAndSee("the hunter charges", HunterCharges)), HuntSeconds + MapSeconds * 2, Describe)
            .Expect("the city's win is paid and saved", static () => PaidAndSaved(2), Describe)
            .Click(StagePaneScreen.NextName)
            .WaitUntil("the desert's first story mission is chosen", static () => OnStage(3, MissionModes.Mission, Desert), 5f, Describe)
            .Step("hunt the desert: miss, and the prey runs; kill it", () => MenuScenarios.Hunt(Desert, "hunt", () => MissAndSee("the prey runs", PreyFlees)), HuntSeconds + MapSeconds * 2, Describe)
            .Expect("the desert's win is paid and saved", static () => PaidAndSaved(3), Describe));

    static IEnumerable<NavPointEnemyController> Living() =>
        SpawnController.instance is { IsAlive: true } spawns ? spawns.enemiesOnMap.Where(static e => e.IsAlive && !e.IsDead()) : [];

    /// <summary>Until some animal of the herd has walked, stood grazing and turned, none of them alerted.</summary>
    static IEnumerable<object?> WatchHerd()
    {
        seen.Clear();
        for (var step = 0; step < WatchSeconds * Farlane.Engine.Time.StepsPerSecond; step++)
        {
            foreach (var enemy in Living())
                if (!enemy.isAlerted) seen.Add(enemy.moveType);
            if (seen.Contains(NavPointEnemyController.MoveType.Forward) && seen.Contains(NavPointEnemyController.MoveType.Turning)
                && seen.Contains(NavPointEnemyController.MoveType.None)) yield break;
            yield return null;
        }
        throw new ScenarioCheckException($"the herd showed only {string.Join(", ", seen)}");
    }

    /// <summary>An alerted hunter on its way: its attack path, then the last run at the player.</summary>
    static bool HunterCharges() => Living().Any(static e => e.stats.type == TypesOfEnemies.Hunter && e.isAlerted && e.moveType != NavPointEnemyController.MoveType.None);

    static bool PreyFlees() => Living().Any(static e => e.stats.type == TypesOfEnemies.Prey && e.isAlerted && e.moveType is NavPointEnemyController.MoveType.Forward or NavPointEnemyController.MoveType.Turning);

    /// <summary>A shot into the sky, then the herd's answer within a few seconds.</summary>
    static IEnumerable<object?> MissAndSee(string what, Func<bool> answer)
    {
        while (Weapon.instance is not { IsAlive: true } rifle || !rifle.CanShoot()) yield return null;
        Controls.Queue(new InputEvent(InputEventKind.MouseMove, Position: Controls.MousePosition, Delta: new Vector2(0f, SkyCounts)));
        for (var settle = 0; settle < 30; settle++) yield return null;
        var before = Weapon.instance!.AmmoLeftInMagazine;
        Controls.Queue(new InputEvent(InputEventKind.MouseDown, Position: ScreenMiddle, Button: MouseButton.Left));
        yield return null;
        Controls.Queue(new InputEvent(InputEventKind.MouseUp, Position: ScreenMiddle, Button: MouseButton.Left));
        for (var step = 0; step < ReactSeconds * Farlane.Engine.Time.StepsPerSecond; step++)
        {
            if (Weapon.instance.AmmoLeftInMagazine < before && answer()) yield break;
            yield return null;
        }
        throw new ScenarioCheckException($"after the miss, {what} did not happen: {Describe()}");
    }

    /// <summary>The win on tier <paramref name="tier"/> is in the purse and in the stored profile.</summary>
    static bool PaidAndSaved(int tier)
    {
        if (PlayerData.gold <= goldBefore) return false;
        goldBefore = PlayerData.gold;
        return PlayerData.GetTierProgress(tier).tierStoryMissionNo == 2 && CountSaved("\"tierStoryMissionNo\":2") >= tier;
    }

    static int CountSaved(string fragment)
    {
        var text = Farlane.Engine.Storage.Prefs.Store.GetString(PlayerPrefsController.fullPrefsName);
        var count = 0;
        for (var at = text.IndexOf(fragment, StringComparison.Ordinal); at >= 0; at = text.IndexOf(fragment, at + 1, StringComparison.Ordinal)) count++;
        return count;
    }
}
