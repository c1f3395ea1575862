using System.Numerics;
using Farlane.Content.Mission;
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// Long and close kills as a player makes them: the best rifle, the scope up, the mouse laid on the target's heart and
/// one click. A kill beyond 13 m plays the kill-cam and wins; one within 13 m lands at once and wins without it.
/// With <c>--shots</c> the kill-cam leaves a strip of its moments.
/// </summary>
static class KillCamScenarios
{
    const float StartUpSeconds = 30f, MapSeconds = 60f;
    const int Sniper = (int)WeaponType.SniperRifle;

    /// <summary>The strongest rifle: a heart shot kills anything on the first maps.</summary>
    const int BestRifle = 1;

    /// <summary>A compy on the harbour's pier, and a tyrannosaurus in the temple's mist.</summary>
    const int SmallCreatureMission = 1, LargeCreatureMission = 93;

    /// <summary>The harbour's raptor and a lone triceratops in the desert, which charge the player once a shot has alerted them.</summary>
    const int SmallChargingMission = 3, LargeChargingMission = 65;

    /// <summary>The warning shot goes this far beside the target, in degrees: into the ground, heard but harmless.</summary>
    const float WarningShotOffset = 4f;

    /// <summary>The aim is good enough to fire when the view is this close to a still heart, in degrees.</summary>
    const float AimTolerance = 0.05f;

    /// <summary>
    /// The scope sways over a charging hunter, so the hand fires as the crosshair crosses a killing zone: the view
    /// carried on by the step it turns before the click lands meets the hunter's skin, with nothing in between, where
    /// one round kills it.
    /// </summary>
    static bool CrosshairOnKill(Vector3 eye, Vector3 forward)
    {
        if (Target() is not { } hunter) return false;
        var ray = new HitRay(eye, Vector3.Normalize(forward));
        var hit = new MeshHitInfo();
        if (!MeshRegistry.RayCast(ray, BulletHelper.ObstacleDistance(ray), ref hit, true) || !Enum.TryParse<HitBoxType>(hit.zoneTag, out var zone)) return false;
        var damage = HitBoxes.CalculateDamage(new Enemy { id = hunter.stats.id }, zone, BulletHelper.GunDamage, GameStatusHolder.crystalBulletActive);
        return hunter.stats.hp - damage <= 0f;
    }

    /// <summary>
    /// Whether a shot along the view, held still for the step the click takes to land, would strike the target in a
    /// zone that the mission counts, by the game's own search of what a bullet meets: a player who sees the
    /// crosshair on the head fires, and holds fire while a bystander's body or the scene stands in the way.
    /// </summary>
    static bool CrosshairOnZone(Vector3 eye, Vector3 forward, HitBoxType zone) => CrosshairOnZone(eye, forward, zone, out _);

    /// <param name="kills">Whether that shot would kill the target.</param>
    static bool CrosshairOnZone(Vector3 eye, Vector3 forward, HitBoxType zone, out bool kills)
    {
        kills = false;
        if (Target() is not { } target) return false;
        var ray = new HitRay(eye, Vector3.Normalize(forward));
        SpawnController.OrderEnemies(BulletHelper.ObstacleDistance(ray), inFront);
        var found = new ShotTarget[inFront.Count];
        for (var i = 0; i < found.Length; i++) found[i] = ShotTarget.Of(inFront[i]);
        var on = BulletHelper.FindBestHit(ray, found, zone, NavPointEnemyController.TargetEnemyId)
            && BulletHelper.bestTarget?.Controller == target && BulletHelper.bestHitBox is { } box
            && MissionProgressController.KillCounts(box.type, zone);
        kills = on && BulletHelper.WillKill(false, BulletHelper.GunDamage, GameStatusHolder.crystalBulletActive);
        return on;
    }

    /// <summary>
    /// A hunter with a clock fires as soon as the crosshair lies on the target where a round kills it, or anywhere on
    /// one that is already coming or running: such a target never holds still for the heart.
    /// </summary>
    static bool CrosshairOnQuarry(Vector3 eye, Vector3 forward) =>
        CrosshairOnZone(eye, forward, HitBoxType.Any, out var kills) && (kills || Target()?.isAlerted == true);

    static readonly List<NavPointEnemyController> inFront = [];

    /// <summary>Pictures of the kill-cam, one every so many steps, until the post-game.</summary>
    const int FrameEvery = 9;

    [Registers]
    static void Register()
    {
        Scenarios.Register(Long("kill-cam", SmallCreatureMission, "a long scoped heart shot on the harbour's compy plays the kill-cam and wins"));
        Scenarios.Register(Long("kill-cam-large", LargeCreatureMission, "a long scoped heart shot on the temple's tyrannosaurus plays the kill-cam and wins"));
        Scenarios.Register(Close("close-kill", SmallChargingMission, "a raptor drawn by a warning shot is killed within 13 m: it wins at once, with no kill-cam"));
        Scenarios.Register(Close("close-kill-large", LargeChargingMission, "a lone triceratops drawn by a warning shot is killed within 13 m: it wins at once, with no kill-cam"));
        Scenarios.Register(VideoButtons());
    }

    static int goldSeen, diamondsSeen;

    /// <summary>
    /// A won hunt's two video offers clicked as a player clicks them, with no video to be had: DOUBLE IT stands greyed
    /// on the results and takes no click; WATCH on the top bar says so in the error popup, whose button gives the
    /// results back as they were. Neither pays anything.
    /// </summary>
    static Scenario VideoButtons() =>
        Hunt(new Scenario("postgame-videos", "wins a hunt, then clicks DOUBLE IT and the top bar's WATCH with no video to be had: the greyed DOUBLE IT takes no click, WATCH says so in a popup that closes back to the results, and neither pays"), SmallCreatureMission)
            .Step("lay the scope on the target's heart and fire", () => AimAndFire(wantKillCam: true), 60f, Describe)
            .WaitUntil("the hunt is won", static () => GameStatusHolder.levelCompleted && GameStatusHolder.gameStatus == GameStatus.Postgame, 30f, Describe)
            .Step("the post-game has counted the reward, and each level-up it brought is claimed",
                static () => EconomyScenarios.ClaimLevelUps(static () => PostGameController.instance is { CanProceed: true }), 60f, Describe)
            .Wait(1f)
            .Prepare("note the purse", NotePurse)
            .Snap("results")
            .Expect("DOUBLE IT stands greyed, with no video to double the reward", static () => PostGameController.instance?.postGameWindow?.rewardsNormal?.videoButton is { buttonActive: false },
                DescribePurse)
            .Click(PostGameScreen.VideoName)
            .Wait(2f)
            .Snap("double-it")
            .Expect("the greyed button took no click: no popup, nothing paid, the results as they were", static () => !PopupManager.Instance.HasAnyPopups() && BackOnResults(),
                static () => DescribePopup() + "; " + DescribePurse())
            .Expect("the top bar's buttons wait on the results, WATCH among them", static () => TopBarWatch() is { buttonActive: false }, DescribePurse)
            .Click(PostGameScreen.ContinueName)
            .WaitUntil("the camp is in", InCamp, MapSeconds, DescribePopup)
            .Step("close what the camp opens on arrival", CloseArrivalPopups, 20f, DescribePopup)
            .Wait(1f)
            .Prepare("note the purse", NotePurse)
            .Snap("camp")
            .Click(Content.Screens.Menu.TopBarScreen.VideoName)
            .WaitUntil("an error popup says no video is available", () => ErrorPopupSays("popup_connection_error", "ad_error"), 5f, DescribePopup)
            .Wait(2f)
            .Snap("watch")
            .Step("click the popup's CONTINUE", ClickPopupContinue, 5f, DescribePopup)
            .WaitUntil("the popup has closed", static () => !PopupManager.Instance.HasAnyPopups(), 5f, DescribePopup)
            .Wait(0.5f)
            .Snap("watch-closed")
            .Expect("nothing was paid and the camp stands as it was", static () => PlayerData.gold == goldSeen && PlayerData.diamonds == diamondsSeen && InCamp()
                && TopBarWatch() is { buttonActive: true }, DescribePurse);

    static bool InCamp() => Scenes.Active.Name == Global.MenuSceneName && MenuControl.instance is not null && Global.animationCounter == 0;

    static UIButton? TopBarWatch() => TopBar.instance?.buttons.Find(static b => b.Name == Content.Screens.Menu.TopBarScreen.VideoName);

    /// <summary>The camp greets a returning hunter with its offer or the day's reward; the back key puts each away.</summary>
    static IEnumerator<object?> CloseArrivalPopups()
    {
        foreach (var x in GameTime.Seconds(2f)) yield return x;
        while (PopupManager.Instance.HasAnyPopups())
        {
            PlayerInput.Press(Key.Escape);
            foreach (var x in GameTime.Seconds(1f)) yield return x;
        }
    }

    /// <summary>The popup's button, read in the player's language once the popup is up; the topmost of that label.</summary>
    static IEnumerator<object?> ClickPopupContinue()
    {
        VisibleElement? found;
        while ((found = VisibleElements.Find(StringManager.Get("button_continue"))) is null) yield return null;
        PlayerInput.Click(found.Value.Centre);
    }

    static void NotePurse()
    {
        goldSeen = PlayerData.gold;
        diamondsSeen = PlayerData.diamonds;
    }

    static bool BackOnResults() =>
        PlayerData.gold == goldSeen && PlayerData.diamonds == diamondsSeen
        && GameStatusHolder.gameStatus == GameStatus.Postgame && PostGameController.instance is { visible: true, CanProceed: true }
        && PostGameController.instance.postGameWindow?.rewardsNormal is { adWatched: false }
        && VisibleElements.Find(PostGameScreen.ContinueName) is not null;

    /// <summary>The top popup is the error popup, with this header and this text on screen.</summary>
    static bool ErrorPopupSays(string headerId, string textId) =>
        PopupManager.Instance.GetTopPopup() is { } popup && popup.headerDisplay?.display?.Content == StringManager.Get(headerId)
        && popup.GetBodyLabel(0) is { IsActiveAndEnabled: true, display.Content: var text } && text == StringManager.Get(textId);

    static string DescribePopup() =>
        $"top popup {PopupManager.Instance.GetTopPopup()?.Name ?? "none"} header \"{PopupManager.Instance.GetTopPopup()?.headerDisplay?.display?.Content}\" text \"{PopupManager.Instance.GetTopPopup()?.GetBodyLabel(0)?.display?.Content}\"; showing: "
        + string.Join(", ", VisibleElements.All().Select(static e => $"\"{e.Label}\""));

    static string DescribePurse() => $"gold {PlayerData.gold} (was {goldSeen}), diamonds {PlayerData.diamonds} (was {diamondsSeen}); " + Describe();

    static Scenario Long(string name, int mission, string summary) =>
        Hunt(new Scenario(name, summary), mission)
            .Step("lay the scope on the target's heart and fire", () => AimAndFire(wantKillCam: true), 60f, Describe)
            .Step("film the kill-cam", () => Film(name), 20f, Describe)
            .Expect("the kill-cam played", static () => GameStatusHolder.postGameType == GameStatusHolder.PostGameType.KillCam, Describe)
            .Expect("the mission is won", static () => GameStatusHolder.levelCompleted, Describe)
            .Expect("the third-person flag is down again", static () => !KillCamManager.tppKillCam, Describe);

    static Scenario Close(string name, int mission, string summary) =>
        Hunt(new Scenario(name, summary), mission)
            .Step("fire a warning shot beside the hunter", () => AimAndFire(wantKillCam: true, offsetDegrees: WarningShotOffset, shots: 1), 60f, Describe)
            .WaitUntil("the hunter charges", static () => Target()?.isAlerted == true, 10f, Describe)
            .Step("lay the scope on the charging hunter's head and fire within 13 m", () => AimAndFire(wantKillCam: false), 150f, Describe)
            .Step("film the close kill", () => Film(name), 10f, Describe)
            .Expect("no kill-cam played", static () => GameStatusHolder.postGameType == GameStatusHolder.PostGameType.CloseWinCam && !KillCamManager.tppKillCam, Describe)
            .Expect("the mission is won", static () => GameStatusHolder.levelCompleted, Describe);

    static Scenario Hunt(Scenario scenario, int mission) => scenario
        .Prepare("a profile past the tutorial", PrepareProfile)
        .Prepare("start the game", static () => Scenes.LoadAsync(BootScene.Name))
        .WaitUntil("start-up reaches its scene change", static () => Scenes.FindFirst<MainLoader>()?.Finished == true, StartUpSeconds)
        .Prepare("the profile carries the best rifle", static () =>
        {
            PlayerData.BuyWeapon(Sniper, BestRifle);
            PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, BestRifle));
        })
        .Prepare("start the mission as a developer", () =>
        {
            App.DeveloperMode = true;
            DeveloperStart.Play(MissionModes.Mission, mission);
        })
        .WaitUntil("the mission is ready behind its window", () => MissionInitializer.instance is { Ready: true } m && m.thisMission?.id == mission, MapSeconds, Describe)
        .WaitUntil("the loading screen has uncovered the map", static () => BaseLoader.instance is MapLoader { loaderCanvas.Alpha: 0f }, 5f, Describe)
        .Click(LoaderScreens.HuntButtonName)
        .WaitUntil("the hunt is on", static () => GameStatusHolder.gameStatus == GameStatus.Ingame && GameController.inGameControlActive, 5f, Describe)
        .WaitUntil("the rifle is in hand", static () => Weapon.instance is { IsAlive: true } r && r.CanShoot(), 5f, Describe)
        .Step("raise the scope", RaiseScope, 10f, Describe);

    /// <summary>A right click, and another if the rifle was still busy and let the first one go.</summary>
    internal static IEnumerator<object?> RaiseScope()
    {
        while (Weapon.instance!.zoomStatus != ZoomStatus.Zoomed)
        {
            PlayerInput.PressButton(MouseButton.Right, ScreenMiddle);
            yield return null;
            foreach (var wait in GameTime.While(ScopeWaitSteps, () => Weapon.instance.zoomStatus != ZoomStatus.Zoomed)) yield return wait;
        }
    }

    const int ScopeWaitSteps = 90;

    static readonly Vector2 ScreenMiddle = new(960f, 540f);

    /// <summary>
    /// A living target of the mission, once one has spawned. With several the hand stays on the one it chose until
    /// that one is down, then takes the nearest; one that watches for a clear sight also leaves a target that has gone
    /// behind cover for the nearest in plain view, as a hunter facing a wave does.
    /// </summary>
    internal static NavPointEnemyController? Target()
    {
        if (SpawnController.instance is not { IsAlive: true } spawns) return null;
        if (chosen is { IsAlive: true } held && !held.IsDead() && spawns.targetEnemyList.Contains(held) && (!watchSight || InSight(held))) return held;
        chosen = null;
        foreach (var enemy in spawns.targetEnemyList)
            if (enemy.IsAlive && !enemy.IsDead() && (!watchSight || InSight(enemy)) && (chosen is null || enemy.GetDistanceToPlayer() < chosen.GetDistanceToPlayer())) chosen = enemy;
        if (chosen is not null) return chosen;
        foreach (var enemy in spawns.targetEnemyList)
            if (enemy.IsAlive && !enemy.IsDead()) return enemy;
        foreach (var enemy in spawns.enemiesOnMap)
            if (enemy.IsAlive && enemy.IsTargetEnemy() && !enemy.IsDead()) return enemy;
        return null;
    }

    static NavPointEnemyController? chosen;
    static bool watchSight;

    /// <summary>Whether nothing of the scene stands between the eye and the enemy's heart.</summary>
    static bool InSight(NavPointEnemyController enemy)
    {
        if (CameraHolder.instance?.GetFPSCam() is not { } eye || enemy.properties?.organs[EnemyProperties.HeartOrgan] is not { } heart) return false;
        var from = eye.Transform.Position;
        var to = heart.WorldBounds.Center;
        var ray = new HitRay(from, Vector3.Normalize(to - from));
        return BulletHelper.ObstacleDistance(ray) > Vector3.Distance(from, to);
    }

    /// <summary>
    /// A long shot goes for the heart. A hunter charging head-on hides it, so a close one goes for the brain when a
    /// round there kills, and for the heart under the jaw of one too big for that.
    /// </summary>
    static Vector3? AimPoint(bool longShot, HitBoxType zone)
    {
        if (ZoneOrgan(zone) is { } organ) return Target()?.properties?.organs[organ] is { } mark ? mark.WorldBounds.Center : null;
        if (longShot || Target() is not { } hunter) return Heart();
        var brainKills = hunter.stats.hp <= HitBoxes.CalculateDamage(new Enemy { id = hunter.stats.id }, HitBoxType.BrainShot, BulletHelper.GunDamage, GameStatusHolder.crystalBulletActive);
        return brainKills && hunter.properties?.organs[EnemyProperties.BrainOrgan] is { } brain ? brain.WorldBounds.Center : Heart();
    }

    /// <summary>
    /// The organ a mission's required zone is hit through: a head shot goes for the brain, which counts as one, so
    /// that the line of the shot crosses the skull as well; no organ for a mission that takes any zone.
    /// </summary>
    static int? ZoneOrgan(HitBoxType zone) => zone switch
    {
        HitBoxType.HeadShot or HitBoxType.BrainShot => EnemyProperties.BrainOrgan,
        HitBoxType.HeartShot => EnemyProperties.HeartOrgan,
        HitBoxType.LungShot => EnemyProperties.LungOrgan,
        _ => null,
    };

    static Vector3? Heart() => Target()?.properties?.organs[EnemyProperties.HeartOrgan] is { } heart ? heart.WorldBounds.Center : null;

    static float DistanceToTarget() =>
        Heart() is { } heart && PlayerMoveController.instance is { } player ? Vector3.Distance(heart, player.Transform.Position) : float.NaN;

    /// <summary>
    /// Moves the mouse towards the heart each picture, by what the picture shows, as a steady hand does, and fires once
    /// the view rests on it at the wanted range: beyond 13 m for a long kill, within it for a close one (it waits for
    /// the target to come near).
    /// A miss is tried again once the bolt has closed. With <paramref name="anyRange"/> it fires at whatever range, as a
    /// hunter with several targets and a clock does.
    /// </summary>
    /// <param name="zone">Where every shot goes when a mission asks for a zone, fired only as the crosshair crosses it:
    /// a kill elsewhere would not count.</param>
    internal static IEnumerator<object?> AimAndFire(bool wantKillCam, float offsetDegrees = 0f, int shots = int.MaxValue, bool anyRange = false, bool clearSight = false, HitBoxType zone = HitBoxType.Any)
    {
        watchSight = clearSight;
        var fired = 0;
        Vector3? lastHeart = null, lastForward = null;
        Vector2? lastView = null;
        var commanded = Vector2.Zero;
        var steady = anyRange || ZoneOrgan(zone) is not null;
        long? downSince = null;
        while (fired < shots && GameStatusHolder.gameStatus == GameStatus.Ingame && !GameController.instance!.gameEnded)
        {
            if (CameraHolder.instance?.GetFPSCam() is not { } eye || FPSController.instance is not { } look || AimPoint(wantKillCam, zone) is not { } heart)
            {
                yield return null;
                continue;
            }
            // A hunter leads a moving heart by the step it will move before the mouse's motion lands.
            var stride = lastHeart is { } last ? heart - last : Vector3.Zero;
            lastHeart = heart;
            var moving = stride.LengthSquared() > StillStride * StillStride;
            var to = Vector3.Normalize(heart + stride - eye.Transform.Position);
            var forward = eye.Transform.Forward;
            var yawError = Angles.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * Angles.Rad2Deg, MathF.Atan2(to.X, to.Z) * Angles.Rad2Deg + offsetDegrees);
            var pitchError = (MathF.Asin(Math.Clamp(to.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(forward.Y, -1f, 1f))) * Angles.Rad2Deg;
            // The mouse turns the view by the eye's field of view, which lags the zoom's while the scope moves.
            var scale = look.mouseAimScale * look.MouseFieldOfView();
            // The scope drifts on by what the sway has already set going; a steady hand leans against that drift too.
            var view = new Vector2(MathF.Atan2(forward.X, forward.Z), MathF.Asin(Math.Clamp(forward.Y, -1f, 1f))) * Angles.Rad2Deg;
            var drift = steady && lastView is { } before ? new Vector2(Angles.DeltaAngle(before.X, view.X), view.Y - before.Y) - commanded : Vector2.Zero;
            lastView = view;
            commanded = Vector2.Zero;
            (lastYawError, lastPitchError) = (yawError, pitchError);
            nearest = MathF.Min(nearest, DistanceToTarget());
            var inRange = anyRange || Weapon.IsKillCamDistance(DistanceToTarget()) == wantKillCam;
            var carried = forward + (forward - (lastForward ?? forward));
            var onHeart = ZoneOrgan(zone) is not null ? CrosshairOnZone(eye.Transform.Position, forward, zone)
                : wantKillCam ? (MathF.Abs(yawError) < AimTolerance && MathF.Abs(pitchError) < AimTolerance) || (anyRange && CrosshairOnQuarry(eye.Transform.Position, forward))
                : CrosshairOnKill(eye.Transform.Position, carried);
            lastForward = forward;
            // A hunter who keeps the scope up fires through it: a round loosed while the rifle is down for the bolt
            // goes from the hip, wide, and is lost.
            var scoped = !steady || Weapon.instance is { zoomStatus: ZoomStatus.Zoomed };
            if (onHeart && inRange && scoped && (!clearSight || InSight(Target()!)) && Weapon.instance is { } rifle && rifle.CanShoot())
            {
                fired++;
                PlayerInput.PressButton(MouseButton.Left, ScreenMiddle);
                yield return null;
                yield return null;
                lastView = null;
                continue;
            }
            // A scope that has not come back up of itself is raised by hand.
            downSince = steady && Weapon.instance is { zoomStatus: ZoomStatus.UnZoomed } down && down.CanShoot() ? downSince ?? GameTime.Now : null;
            if (downSince is { } since && GameTime.Since(since) >= ScopeWaitSteps)
            {
                downSince = null;
                PlayerInput.PressButton(MouseButton.Right, ScreenMiddle);
                yield return null;
                yield return null;
                lastView = null;
                continue;
            }
            if (scale > 0f)
            {
                var turn = (new Vector2(yawError, pitchError) - drift) * (wantKillCam && !moving ? AimGain : 1f);
                var counts = new Vector2(turn.X / (look.sensitivityX * scale), turn.Y / (look.sensitivityY * scale));
                PlayerInput.Look(counts);
                commanded = turn;
            }
            yield return null;
        }
    }

    static float lastYawError, lastPitchError, nearest = float.MaxValue;

    /// <summary>A heart that moves less than this in a step, in metres, stands still to the hand.</summary>
    const float StillStride = 0.001f;

    /// <summary>Half the error a step: a hand that settles rather than overshoots.</summary>
    const float AimGain = 0.5f;

    static IEnumerator<object?> Film(string name)
    {
        var frame = 0;
        for (var step = 0; GameStatusHolder.gameStatus != GameStatus.Postgame; step++)
        {
            if (step % FrameEvery == 0) Snapshots.Take(name, $"{frame++:D2}");
            yield return null;
        }
    }

    static void PrepareProfile()
    {
        Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":1,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
        Prefs.Store.Save();
    }

    static string Describe() =>
        $"scene {Scenes.Active.Name}, status {GameStatusHolder.gameStatus}, post-game {GameStatusHolder.postGameType}, won {GameStatusHolder.levelCompleted}, "
        + $"enemies {SpawnController.instance?.EnemyCount} targets {SpawnController.instance?.targetCount}, target {Target()?.Name ?? "none"} hp {Target()?.stats.hp} at {DistanceToTarget():F2} m (nearest {nearest:F2}), rifle {Weapon.instance?.weaponState} {Weapon.instance?.zoomStatus}, "
        + $"aim off by {lastYawError:F3} yaw {lastPitchError:F3} pitch at rotX {FPSController.instance?.rotX:F2} ({FPSController.instance?.minimumY}..{FPSController.instance?.maximumY}) scale {FPSController.instance?.mouseAimScale}, kill-cam {(KillCamManager.tppKillCam ? "orbit" : "-")}, control {GameController.inGameControlActive}";
}
