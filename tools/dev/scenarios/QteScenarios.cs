using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;
using LUTSystem;

namespace Farlane.Dev;

/// <summary>
/// A predator that reaches the player, fought as a player fights it: a shot in the air brings the hunter running,
/// and the tap duel is won by tapping fast, or lost by not tapping at all.
/// </summary>
static class QteScenarios
{
    const float StartUpSeconds = 30f, MapSeconds = 60f, ChargeSeconds = 120f, QteSeconds = 20f;
    const int Sniper = (int)WeaponType.SniperRifle, FirstRifle = 1;
    /// <summary>The harbour's raptor pair, one of them already alerted and coming.</summary>
    const int RaptorMission = 6;
    /// <summary>The desert's triceratops, with a dilophosaurus beside it.</summary>
    const int TriceratopsMission = 62;
    /// <summary>The temple's allosaurus, with a triceratops that charges beside it.</summary>
    const int AllosaurusMission = 91;
    /// <summary>Five taps a second at the logic's sixty steps a second.</summary>
    const int StepsBetweenTaps = 12;
    /// <summary>Seven and a half taps a second, for a duel after a won one and for the later maps' hunters.</summary>
    const int StepsBetweenHardTaps = 8;
    /// <summary>Pictures of the duel, one every so many logic steps.</summary>
    const int FrameEvery = 10;

    [Registers]
    static void Register()
    {
        Win("qte-win", "a charging raptor is fought off by tapping fast, and the shot kills it", RaptorMission, zoomed: false, StepsBetweenTaps);
        Win("qte-win-large", "a charging triceratops is fought off by tapping fast, and the shot kills it", TriceratopsMission, zoomed: false, StepsBetweenHardTaps);
        Win("qte-zoomed", "a raptor that charges a scoped player is fought off from the scope's view, and the shot kills it", RaptorMission, zoomed: true, StepsBetweenTaps);
        Win("qte-zoomed-large", "a triceratops that charges a scoped player is fought off from the scope's view, and the shot kills it", TriceratopsMission, zoomed: true, StepsBetweenHardTaps);
        Chain("qte-chain", "two charging raptors are fought off one after the other, and the second kill wins the hunt", RaptorMission, StepsBetweenTaps, duels: 2);
        // On four legs the triceratops no longer outruns the allosaurus: the allosaurus's duel and fall can end the
        // hunt before the triceratops reaches the player.
        Chain("qte-chain-large", "an allosaurus and a triceratops charge together; each that reaches the player is fought off, and the hunt is won", AllosaurusMission, StepsBetweenHardTaps, duels: 1);
        Scenarios.Register(Hunt("qte-loss", "a charging raptor meets no taps, and its bite ends the mission; the results stand over the hunting ground in the map's own light", RaptorMission)
            .Step("the duel is lost", static () => FilmUntilLost("qte-loss"), QteSeconds, Describe)
            .Expect("the predator killed the player", static () => GameStatusHolder.loseReason == GameStatusHolder.LoseReason.KilledByPredator, Describe)
            .Expect("the raptor lives", static () => raptor is { } r && !r.IsDead(), Describe)
            .Expect("no QTE runs on", static () => !QTEManager.IsActive(), Describe)
            .WaitUntil("the results come in, and the bite's dusk lifts", static () => GameStatusHolder.gameStatus == GameStatus.Postgame
                && QTEManager.instance?.backdrop is { Alpha: 0f }, ResultsSeconds, DescribeView)
            .Wait(ResultsEaseIn)
            .Expect("the results stand over the firing position's view: upright, over the ground and clear of every wall", ResultsOverTheGround, DescribeView)
            .Expect("the hunting ground is seen in the map's own light", static () =>
                MissionInitializer.instance?.sceneLUT is { currentLUT: LutAnimTypes.Normal } lut && lut.Published == lut.baseLUT, DescribeView));
    }

    /// <summary>The post-game follows the bite's end within this many seconds.</summary>
    const float ResultsSeconds = 5f;

    /// <summary>Seconds for the results' panel to ease in, so that the last picture shows it whole.</summary>
    const float ResultsEaseIn = 1f;

    /// <summary>How far the results' view may lean to a side, as the sine of the angle, and how far above the ground it must stand, metres.</summary>
    const float MostLean = 0.02f, LeastHeight = 1f;

    /// <summary>How far above the view the ground is looked for, metres: higher than any floor of a map.</summary>
    const float GroundSearch = 200f;

    /// <summary>
    /// The one camera that draws the world behind the results is the map's post-game view: level from side to side,
    /// with the ground well below it and no wall or ground around it.
    /// </summary>
    static bool ResultsOverTheGround()
    {
        var world = WorldCameras();
        if (world.Count != 1 || CameraHolder.instance?.postgameMapCamera is not { } view || world[0] != view) return false;
        var at = view.Transform.Position;
        var level = MathF.Abs(view.Transform.Right.Y) < MostLean;
        var overGround = PhysicsQueries.Raycast(at + Vector3.UnitY * GroundSearch, -Vector3.UnitY, out var ground, 2f * GroundSearch, LayerMask.Of(MapLayers.Terrain))
            && ground.Point.Y < at.Y - LeastHeight;
        var clear = !PhysicsQueries.CheckSphere(at, view.Near, MapLayers.Solid);
        return level && overGround && clear;
    }

    /// <summary>The cameras that draw the world to the screen.</summary>
    static List<Camera> WorldCameras() => Camera.All.Where(static c => c.Enabled && c.SceneObject.ActiveInHierarchy && !c.Orthographic && c.Target is null).ToList();

    static string DescribeView() =>
        $"status {GameStatusHolder.gameStatus}, backdrop {QTEManager.instance?.backdrop?.Alpha:F2}, grade {MissionInitializer.instance?.sceneLUT?.currentLUT}, cameras on: "
        + string.Join(", ", WorldCameras().Select(static c => $"{c.SceneObject.Name} at {c.Transform.Position} facing {c.Transform.Forward}, up {c.Transform.Up}"));

    /// <summary>A hunt won in one duel, tapping once every <paramref name="stepsBetweenTaps"/> steps.</summary>
    static void Win(string name, string summary, int mission, bool zoomed, int stepsBetweenTaps) =>
        Scenarios.Register(Hunt(name, summary, mission, zoomed)
            .Step($"tap {Rate(stepsBetweenTaps)} times a second until the duel ends", () => TapUntilOver(name, stepsBetweenTaps, film: false), QteSeconds, Describe)
            .WaitUntil("play goes on", static () => !QTEManager.IsActive() && GameController.inGameControlActive || GameStatusHolder.levelCompleted, 5f, Describe)
            .Step("film the fall", () => FilmAfter(name), FilmSeconds, Describe)
            .Expect("the hunter is dead", static () => raptor is { } r && r.IsDead(), Describe)
            .Expect(zoomed ? "the duel began in the scope's view" : "the duel began from the hip", () => startedZoomed == zoomed, Describe)
            .Expect("the mission is not lost to the predator", static () => GameStatusHolder.postGameType != GameStatusHolder.PostGameType.QTEDeath, Describe));

    /// <summary>Duels one hunter after another, by tapping fast, until the hunt is won.</summary>
    static void Chain(string name, string summary, int mission, int stepsBetweenTaps, int duels) =>
        Scenarios.Register(Hunt(name, summary, mission)
            .Step("tap through each duel and wait for the next hunter, until the hunt is won", () => DuelUntilWon(name, stepsBetweenTaps), ChainSeconds, Describe)
            .Expect($"{duels} duel{(duels == 1 ? "" : "s")} won, each hunter fought dead", () => duelsWon.Count >= duels && duelsWon.TrueForAll(static e => e.IsDead()), Describe)
            .Expect("the mission is won", static () => GameStatusHolder.levelCompleted, Describe)
            .Expect("the mission is not lost to a predator", static () => GameStatusHolder.postGameType != GameStatusHolder.PostGameType.QTEDeath, Describe));

    const float ChainSeconds = 150f;
    static readonly List<NavPointEnemyController> duelsWon = [];

    static string Rate(int stepsBetweenTaps) => (60f / stepsBetweenTaps).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    static IEnumerator<object?> DuelUntilWon(string name, int stepsBetweenTaps)
    {
        duelsWon.Clear();
        var duel = 0;
        while (!GameStatusHolder.levelCompleted && GameStatusHolder.postGameType != GameStatusHolder.PostGameType.QTEDeath)
        {
            if (!QTEManager.IsActive())
            {
                yield return null;
                continue;
            }
            var fought = new List<NavPointEnemyController>();
            // Each duel won in a hunt makes the next harder, the last target's most of all: the hand taps faster.
            var tapping = TapUntilOver($"{name}-{++duel}", duel == 1 ? stepsBetweenTaps : Math.Min(stepsBetweenTaps, StepsBetweenHardTaps), fought);
            while (tapping.MoveNext()) yield return tapping.Current;
            // A hunter beaten in its duel falls after it; whether it is dead is asked once the hunt is over.
            foreach (var enemy in fought)
                if (!duelsWon.Contains(enemy)) duelsWon.Add(enemy);
        }
    }

    static NavPointEnemyController? raptor;
    static bool startedZoomed;

    static Scenario Hunt(string name, string summary, int mission, bool zoomed = false) => new Scenario(name, summary)
        .Prepare("a profile past the tutorial", PrepareProfile)
        .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
        .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
        .Prepare("the profile carries the first rifle", static () =>
        {
            PlayerData.BuyWeapon(Sniper, FirstRifle);
            PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, FirstRifle));
        })
        .Prepare($"start story mission {mission} as a developer", () =>
        {
            App.DeveloperMode = true;
            DeveloperStart.Play(MissionModes.Mission, mission);
        })
        .WaitUntil("the mission is ready behind its window", () => MissionInitializer.instance is { Ready: true } m && m.thisMission?.id == mission, MapSeconds, Describe)
        .WaitUntil("the loading screen has uncovered the map", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
        .Click(LoaderScreens.HuntButtonName)
        .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe)
        .Step("a shot in the air brings the hunter, and it reaches the player", () => WaitForCharge(zoomed), ChargeSeconds, Describe);

    /// <summary>Fires once, then waits for the predator, in the scope when asked; the QTE starts when it is within reach.</summary>
    static IEnumerator<object?> WaitForCharge(bool zoomed)
    {
        raptor = null;
        while (Weapon.instance is not { IsAlive: true } rifle || !rifle.CanShoot()) yield return null;
        var rounds = Weapon.instance!.AmmoLeftInMagazine;
        while (Weapon.instance!.AmmoLeftInMagazine == rounds)
        {
            PlayerInput.PressButton(MouseButton.Left, SkyPoint);
            yield return null;
            foreach (var i in GameTime.While(StepsBetweenTaps, () => Weapon.instance!.AmmoLeftInMagazine == rounds)) yield return i;
        }
        var (began, nextRetry) = (GameTime.Now, 0L);
        for (var step = 0; !QTEManager.IsActive(); step++)
        {
            if (step % 600 == 0) Console.Error.WriteLine(Describe());
            if (zoomed && GameTime.Beat(began, ScopeRetrySteps, ref nextRetry) && Weapon.instance is { IsAlive: true } rifle && rifle.zoomStatus != ZoomStatus.Zoomed && rifle.CanShoot())
            {
                PlayerInput.PressButton(MouseButton.Right, SkyPoint);
                yield return null;
            }
            yield return null;
        }
        raptor = QTEManager.instance!.currentEnemy;
        startedZoomed = QTEManager.instance.zoomedQte;
    }

    /// <summary>A scope that the rifle let go is raised again this often, in steps.</summary>
    const int ScopeRetrySteps = 90;

    /// <summary>
    /// Taps on Space while the duel runs and films it; with <paramref name="film"/> the strip goes on after it, as
    /// <see cref="FilmAfter"/> films.
    /// </summary>
    static IEnumerator<object?> TapUntilOver(string name, int stepsBetweenTaps, List<NavPointEnemyController>? fought = null, bool film = true)
    {
        frame = 0;
        var (began, nextTap, nextFrame) = (GameTime.Now, 0L, 0L);
        while (QTEManager.IsActive())
        {
            if (fought is not null && QTEManager.instance?.currentEnemy is { } enemy && !fought.Contains(enemy)) fought.Add(enemy);
            if (GameTime.Beat(began, FrameEvery, ref nextFrame)) Snapshots.Take(name, $"{frame++:D2}");
            // A quick tap on the beat of game time; its release reaches the step after the press.
            if (GameTime.Beat(began, stepsBetweenTaps, ref nextTap)) PlayerInput.Press(Key.Space);
            yield return null;
        }
        if (!film) yield break;
        using var after = FilmAfter(name);
        while (after.MoveNext()) yield return after.Current;
    }

    /// <summary>Pictures of the strip so far.</summary>
    static int frame;

    /// <summary>
    /// The strip goes on for <see cref="FilmAfterSteps"/> of game time after a duel, whatever the pictures hold, and
    /// stops at once when the next hunter's duel begins: a hunter that charges in meanwhile is fought, not filmed.
    /// </summary>
    static IEnumerator<object?> FilmAfter(string name)
    {
        var (began, nextFrame) = (GameTime.Now, 0L);
        foreach (var turn in GameTime.While(FilmAfterSteps, static () => !QTEManager.IsActive()))
        {
            if (GameTime.Beat(began, FrameEvery, ref nextFrame)) Snapshots.Take(name, $"{frame++:D2}");
            yield return turn;
        }
    }

    /// <summary>Films the duel with no taps, until the bite ends the hunt.</summary>
    static IEnumerator<object?> FilmUntilLost(string name)
    {
        var frame = 0;
        for (var step = 0; GameStatusHolder.postGameType != GameStatusHolder.PostGameType.QTEDeath; step++)
        {
            if (step % FrameEvery == 0) Snapshots.Take(name, $"{frame++:D2}");
            yield return null;
        }
    }

    /// <summary>The strip goes on a little after the duel, to show the fall in the first person: logic steps, and the step's time-out.</summary>
    const int FilmAfterSteps = 60;
    const float FilmSeconds = 5f;

    static readonly System.Numerics.Vector2 SkyPoint = new(960f, 900f);

    static void PrepareProfile()
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    static string Describe()
    {
        var qte = QTEManager.instance;
        var hunters = SpawnController.instance?.GetAllHunters();
        var nearest = hunters is { Count: > 0 } ? hunters.Min(static h => h.GetDistanceToPlayer()) : -1f;
        var onMap = SpawnController.instance is { } spawns
            ? string.Join(" ", spawns.enemiesOnMap.Where(static e => e.IsAlive).Select(static e => $"{e.stats.id}:{e.stats.type}@{e.GetDistanceToPlayer():F0}m/{e.moveType}{(e.isAlerted ? "/alerted" : "")}"))
            : "no spawner";
        return $"rounds {Weapon.instance?.AmmoLeftInMagazine}, on map [{onMap}], scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, control {GameController.inGameControlActive}, "
               + $"qte {qte?.qteState} active {qte?.qteActive} bar {qte?.part1Manager?.aimController?.GetProgress():F2}/{qte?.part1Manager?.aimController?.passProgress:F2} "
               + $"enemy {qte?.currentEnemy?.Name} hp {qte?.currentEnemy?.stats.hp}, hunters {hunters?.Count} nearest {nearest:F1} m, "
               + $"post-game {GameStatusHolder.postGameType} lose {GameStatusHolder.loseReason}";
    }
}
