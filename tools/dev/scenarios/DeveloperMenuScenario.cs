/*
 * Registers one long scripted scenario, which drives the developer menu and its test scenes
 * through key presses and clicks, and a set of shots that open those scenes directly. The scenario
 * is a single chain in which nearly all the checks are static lambdas, run when their step is
 * reached. Those lambdas look scene objects up afresh through the small helpers below, because
 * scenes are replaced as the chain advances. Values that must outlive a step, such as the gold
 * before a reward, pass between steps in static fields. Each section starts from the scene and
 * stored data that the one before it left, so the order of sections matters. The Describe methods
 * give the steps text about what is on screen and in the scene.
 */
using System.Numerics;
using Farlane.Content.Devtools;
using Farlane.Content.Startup;
using Farlane.Data;
using Farlane.Devtools;
using Farlane.Engine;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.Engine.Ui.Immediate;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Missions;
using Farlane.Online;
using Zelvo.Connectivity.Example;
using Zelvo.Other.Info;
using Zelvo.Other.Info.Example;
using Zelvo.PlayFabPhotonPlugin;
using Zelvo.Rater;
using Zelvo.Rater.Example;

namespace Farlane.Dev;

/// <summary>
/// A developer's game (--developer): F1 opens the developer menu over the camp, and each test scene it opens is
/// played through its own controls, clicked by what they read, before the menu leads back to the camp.
/// </summary>
static class DeveloperMenuScenario
{
    /// <summary>
    /// Limit for the first wait only, which spans the boot scene, all start-up work and the arrival
    /// in the camp.
    /// </summary>
    const float StartUpSeconds = 60f;
    /// <summary>
    /// Limit for waits that follow a scene change. Several of them cover more than the load itself:
    /// the backend wait includes the log-in, and the spawner wait lasts until a first enemy is on
    /// the route. Steps inside a loaded scene use short literal limits instead, so a control that
    /// doesn't respond fails quickly.
    /// </summary>
    const float SceneSeconds = 60f;

    /// <summary>
    /// Calling this only builds the chain. Labels, limits and points such as ScreenCentre are
    /// evaluated now, while the lambdas run later against whatever scene is active then. The
    /// lambdas are static and can't capture locals, so anything one step notes for another has to
    /// go into a static field.
    /// </summary>
    [Registers]
    static void Register()
    {
        // Later steps count on earlier ones. The spawner swap expects "copy 3" because two copies
        // were made before it, and the shooting range checks that the body step is back to
        // Time.Delta because the colliders section changed it. Expect takes no time limit, so it
        // belongs after a wait that has settled the state; use WaitUntil for anything that needs
        // frames to happen. Positions are on a screen 1080 high: the connectivity questions must
        // stand at Y = 1080 - 2 * 108 = 864, give or take 1.
        Scenarios.Register(new Scenario("developer-menu", "F1 opens the developer menu, which opens each test scene; each is played through its controls")
            .Prepare("a developer's game, past the tutorial", static () =>
            {
                // Set before the boot scene loads, so that start-up already runs as a developer's
                // game.
                App.DeveloperMode = true;
                // Replaces the whole stored profile with one that holds nothing but the tutorial
                // step. The doubled braces are literal ones in an interpolated string, and the
                // enum is written as its number: a value of 7 would give
                // {"tutorialProgress":{"step":7}}. The rater section later checks that this same
                // key survives a Reset.
                Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                Prefs.Store.Save();
                // Only starts the load, after the profile has been stored. The next step waits
                // until the camp is the active scene and Global.animationCounter is 0, so F1 isn't
                // pressed halfway through start-up.
                Scenes.LoadAsync(BootScene.Name);
            })
            .WaitUntil("the camp is in", static () => Scenes.Active.Name == Global.MenuSceneName && Global.animationCounter == 0, StartUpSeconds)
            .Expect("the developer menu is shut", static () => !Showing(DebugMenu.PanelTitle), Describe)
            .Press(Key.F1)
            .WaitUntil("F1 opens it", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Snap("menu")

            .Click("Charts and frame rate")
            .WaitUntil("the chart scene is in", static () => Scenes.Active.Name == DeveloperScenes.Charts && Scenes.FindFirst<ChartTest>() is not null, SceneSeconds)
            .Wait(2f)
            .Expect("both series fill their charts", static () => Scenes.FindFirst<Chart>()!.charts.Values.All(c => c.queue.Count > 60 && c.lineRenderer!.PositionCount == 240), DescribeCharts)
            .Click(ChartTest.PauseButton)
            .WaitUntil("Pause stops the series", static () => Scenes.FindFirst<ChartTest>()!.paused, 1f, DescribeCharts)
            .Click(ChartTest.PlayButton)
            .WaitUntil("Play starts them again", static () => !Scenes.FindFirst<ChartTest>()!.paused, 1f, DescribeCharts)
            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click(DebugMenu.FrameRateButton)
            .WaitUntil("the frame-rate window shows its reading", static () => VisibleElements.All().Any(e => e.Label.EndsWith(" FPS", StringComparison.Ordinal) && e.Label.Length > 4), 3f, Describe)

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Connectivity demo")
            .WaitUntil("the connectivity demo is in", static () => Scenes.Active.Name == DeveloperScenes.Connectivity, SceneSeconds)
            .WaitUntil("its four questions stand on the grid's second row", static () => ConnectivityExampleScreen.Questions.All(q => VisibleElements.Find(q) is { } e && Math.Abs(e.Y - (1080 - 2 * 108)) < 1), 2f, Describe)
            .Click("Is conn?")

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Privacy policy demo")
            .WaitUntil("the policy's window shows its text", static () => Scenes.Active.Name == DeveloperScenes.PrivacyPolicy && Scenes.FindFirst<PrivacyPolicy>() is { TextShown: true }, SceneSeconds, Describe)
            .Expect("the demo waits for the window", static () => Scenes.FindFirst<PrivacyPolicyExample>() is { brik: false } && PolicyClose() is not null, Describe)
            .Prepare("click the window's Continue", static () => PlayerInput.Click(ScreenPlace.RectOf(PolicyClose()!.SceneObject, null, default).Center))
            .WaitUntil("closing the window ends the demo's wait", static () => Scenes.FindFirst<PrivacyPolicyExample>() is { brik: true } && Scenes.FindFirst<PrivacyPolicy>() is null && Showing("window closed: True"), 2f, Describe)

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Rater demo")
            .WaitUntil("the rater demo shows its counters and triggers", static () => Scenes.Active.Name == DeveloperScenes.Rater && Showing("session: 0") && Showing(RaterExample.TriggerPrefix + "show_apprater_1"), SceneSeconds, Describe)
            .Expect("the rater is switched off, so the configured trigger says so", static () => Showing("trigger show_apprater_1: " + RaterShowResult.IsNotEnabled), Describe)
            .Click(RaterExample.AddSessionButton)
            .WaitUntil("Add counts a session", static () => Showing("session: 1"), 1f, Describe)
            .Click(RaterExample.WinButton)
            .WaitUntil("a win counts a game, the balance and the run of wins", static () => Showing("gameCounter: 1") && Showing("gameBalance: 1") && Showing("wonInARow: 1"), 1f, Describe)
            .Click(RaterExample.LoseButton)
            .WaitUntil("a loss counts a game, lowers the balance and ends the run", static () => Showing("gameCounter: 2") && Showing("gameBalance: 0") && Showing("wonInARow: 0"), 1f, Describe)
            .Click(RaterExample.TriggerPrefix + "show_apprater_1")
            .Expect("a rater that is switched off opens no panel", static () => !Showing(RaterExamplePanel.Title), Describe)
            .Prepare("the rater has stored its flags", static () =>
            {
                // The rater is switched off and opened no panel, so the two keys are planted by
                // hand. Without them the check after Reset could pass even if Reset removed
                // nothing. Only the presence of the keys is tested, so the value 1 has no bearing
                // on the result.
                Prefs.Store.SetInt(StandardRater.PrefsKey, 1);
                Prefs.Store.SetInt(StandardRater.SkippedTimesPrefsKey, 1);
            })
            .Click(RaterExample.ResetButton)
            .WaitUntil("Reset clears the counters and the rater's flags and keeps the profile and the account id",
                static () => Showing("session: 0") && Showing("gameCounter: 0") && !Prefs.Store.HasKey(StandardRater.PrefsKey) && !Prefs.Store.HasKey(StandardRater.SkippedTimesPrefsKey)
                    && Prefs.Store.HasKey(PlayerPrefsController.fullPrefsName), 2f, Describe)

            .Prepare("the embedded backend is in place", static () =>
            {
                // Has to happen before the demo is opened: the demo logs in without any further
                // click, so the backend must already be chosen when its scene starts.
                BackendStart.UseLocal();
                // A server that is already set is kept, along with its accounts. The check after
                // the log-in wants exactly one account, so a step added earlier in the chain must
                // not create one on this server.
                BackendClient.Server ??= new LocalBackend(PlayFabConnection.appID);
            })
            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Backend demo")
            .WaitUntil("the backend demo logs in with a new account and reads the backend's time", static () => Scenes.Active.Name == DeveloperScenes.Backend && Scenes.FindFirst<Demo>() is { serverTime: not null }
                && PlayFabAuthentication.LoggedIn && Showing("logged in: True"), SceneSeconds, Describe)
            .Expect("it made one account, on the embedded backend", static () => BackendClient.Server!.AccountCount == 1 && Prefs.Store.GetString(PlayFabAuthentication.CustomIdKey).Length > 0, Describe)

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Test scripts")
            .WaitUntil("the test scripts scene is in", static () => Scenes.Active.Name == DeveloperScenes.Scripts && Showing(ReferenceSpawner.Label), SceneSeconds, Describe)
            .Click(ReferenceSpawner.Label)
            .WaitUntil("the spawner's button makes a copy", static () => Showing("copy 1"), 1f, Describe)
            .Click(ReferenceSpawner.Label)
            .WaitUntil("and another", static () => Showing("copy 2") && Scenes.FindAll<ReferenceSpawner>().Count == 1, 1f, Describe)
            .Expect("the angle test keeps its marker at the points' level distance and height along the holder's facing", static () => AngleMarkerRight(), Describe)
            .Press(Key.Escape)
            .WaitUntil("Escape switches the marked object off", static () => !Showing("Escape switches this off"), 1f, Describe)
            .Press(Key.Escape)
            .WaitUntil("and on again", static () => Showing("Escape switches this off"), 1f, Describe)
            .WaitUntil("the ball falls through the trigger pad, which calls its target by name once and switches itself off",
                static () => Scenes.FindFirst<ScriptScenes.HeardMark>() is { heard: 1 } && Scenes.FindAll<CollisionDetector>(includeInactive: true) is [{ SceneObject.ActiveSelf: false }]
                    && Showing("trigger heard: 1"), 5f, Describe)
            .WaitUntil("the raptor runs flat out, then roars as the curve slows it and the boss intro together",
                static () => Roar() is { } r && r.anim!.GetFloat(runRawrrrSloMo.SpeedFloat) == 100f && r.anim.GetBool(runRawrrrSloMo.RoarBool) && r.anim.Speed < 0.5f
                    && r.anim.Speed == IntroSpeed(), 6f, DescribeScripts)
            .WaitUntil("and brings both back to full speed", static () => Roar()!.anim!.Speed > 0.95f && Roar()!.anim!.Speed == IntroSpeed(), 4f, DescribeScripts)
            .Expect("the mask test gave both its renderers the mask", static () => Scenes.FindFirst<ReplacementTest>() is { } m && m.inner!.Material!.GetFloat(ReplacementTest.MaskProperty) == 5f
                && m.outer!.Material!.GetFloat(ReplacementTest.MaskProperty) == 5f && Showing("mask: 5.00"), DescribeScripts)
            .Prepare("note where the drag block stands", static () => dragStart = Scenes.FindFirst<Move>()!.Transform.Position)
            .Drag(new Vector2(900f, 640f), new Vector2(1100f, 640f))
            .WaitUntil("a drag over the scene slides the block to the right by the drag's length times its speed",
                static () => Scenes.FindFirst<Move>()!.Transform.Position - dragStart is var d && MathF.Abs(d.X - 200f * ScriptScenes.MoveSpeed * Time.Delta) < 0.2f && MathF.Abs(d.Y) < 0.05f, 1f, DescribeScripts)
            .Click(ScriptScenes.ClawButton)
            .WaitUntil("the claw plays from its start, shows its mark and throws its debris", static () => Scenes.FindFirst<PlayAni>() is { } p && p.animation!.Enabled
                && p.animation.GetCurrentStateInfo().IsName(PlayAni.ClawState) && p.sprite!.Enabled && p.debris1!.IsPlaying && p.debris3!.IsPlaying, 1f, DescribeScripts)
            .Snap("claw")
            .Click(ScriptScenes.ClawOffButton)
            .WaitUntil("Claw off switches its animator and mark off", static () => Scenes.FindFirst<PlayAni>() is { } p && !p.animation!.Enabled && !p.sprite!.Enabled, 1f, DescribeScripts)
            .Click(AnimatorTester.ShootButton)
            .WaitUntil("shoot hits the dummy", static () => Showing("dummy: " + ScriptScenes.HitState), 1f, DescribeScripts)
            .WaitUntil("which rocks back and stands again", static () => Showing("dummy: idle"), 2f, DescribeScripts)
            .Click(ScriptScenes.ThermalCornerButton)
            .WaitUntil("the test camera redraws its corner by the tag InfraType", static () => Corner<TestCamera>() is { ReplacementTag: TestCamera.ReplacementTag }, 1f, DescribeScripts)
            .Click(ScriptScenes.ThermalCornerButton)
            .WaitUntil("and draws plainly again", static () => Corner<TestCamera>() is { ReplacementShader: null }, 1f, DescribeScripts)
            .Expect("the infravision tester has set the glow's brightness", static () => Farlane.Engine.Rendering.ShaderGlobals.Vectors.ContainsKey(InfravisionTester.LuminanceColor), DescribeScripts)
            .Click(ScriptScenes.InfravisionButton)
            .WaitUntil("the infravision tester turns its corner thermal", static () => Corner<InfravisionTester>() is { ReplacementTag: Farlane.Weapons.ReplacementShaderHandler.ReplacementTag } && Showing("infravision: True"), 1f, DescribeScripts)
            .Snap("thermal")
            .Click(ScriptScenes.InfravisionButton)
            .WaitUntil("and back", static () => Corner<InfravisionTester>() is { ReplacementShader: null } && Showing("infravision: False"), 1f, DescribeScripts)
            .Click(ScriptScenes.SpawnerSwapButton)
            .WaitUntil("the configuration asset's spawner takes the first one's place", static () => Scenes.FindFirst<SOExampleBehaviour>() is not null && Scenes.FindFirst<ReferenceSpawner>() is null && Showing(ReferenceSpawner.Label), 1f, Describe)
            .Click(ReferenceSpawner.Label)
            .WaitUntil("and makes a copy of its asset's template", static () => Showing("copy 3"), 1f, Describe)

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Colliders test")
            .WaitUntil("the colliders screen is in, at the usual step", static () => Scenes.Active.Name == DeveloperScenes.Colliders && Showing("False" + CollidersTest.RootSuffix)
                && Colliders().fixedTimeStep == Time.Delta, SceneSeconds, Describe)
            .Click("False" + CollidersTest.RootSuffix)
            .WaitUntil("ROOT holds the root bodies where they are", static () => Showing("True" + CollidersTest.RootSuffix) && Colliders().rigids.All(b => b.IsKinematic), 1f, DescribeBodies)
            .Wait(1.5f)
            .Expect("they hang in the air while their children fall onto them", static () => Colliders().rigids.All(b => b.Transform.Position.Y > 6f)
                && Children().All(c => !c.IsKinematic), DescribeBodies)
            .Click("False" + CollidersTest.ChildSuffix)
            .WaitUntil("child makes every body under them kinematic", static () => Showing("True" + CollidersTest.ChildSuffix) && Children().All(c => c.IsKinematic), 1f, DescribeBodies)
            .Click("True" + CollidersTest.RootSuffix)
            .WaitUntil("ROOT again lets the roots fall to the floor and the slab, carrying their held children down on top", static () => Colliders().rigids.All(b => !b.IsKinematic && b.Transform.Position.Y < 3f)
                && Children().All(c => c.IsKinematic && c.Transform.Position.Y > c.Transform.Parent!.Position.Y + 0.5f), 3f, DescribeBodies)
            .Snap("colliders")
            .Click(new Vector2(305f, 1080f - 234f))
            .WaitUntil("the slider picks a shorter step", static () => Colliders().fixedTimeStep is > 0.005f and < 0.02f, 1f, DescribeBodies)
            .Click(CollidersTest.SetButton)
            .WaitUntil("SET takes it in whole thousandths", static () => Colliders().fixedTimeStep is var s && MathF.Abs(s * 1000f - MathF.Round(s * 1000f)) < 1e-3f
                && Farlane.Engine.Physics.Rigidbody.StepSeconds == s, 1f, DescribeBodies)
            .Prepare("note the step", static () => stepSet = Farlane.Engine.Physics.Rigidbody.StepSeconds)
            .Click(CollidersTest.LoadButton)
            .WaitUntil("LOAD opens the scene again with that step", static () => Scenes.Active.Name == DeveloperScenes.Colliders && Scenes.FindFirst<CollidersTest>() is { isKinematic: false } t
                && t.fixedTimeStep == stepSet && Farlane.Engine.Physics.Rigidbody.StepSeconds == stepSet, SceneSeconds, DescribeBodies)

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Shooting test")
            .WaitUntil("the shooting range is in", static () => Scenes.Active.Name == DeveloperScenes.Shooting && Scenes.FindFirst<Sniper>() is not null, SceneSeconds)
            .Expect("leaving the colliders screen gives the bodies the usual step again", static () => Farlane.Engine.Physics.Rigidbody.StepSeconds == Time.Delta)
            .Wait(0.5f)
            .Click(ScreenCentre)
            .WaitUntil("a shot at the raptor fills the console", static () => Console().labels[0]!.Content == "Skin" || Console().labels[9]!.Content == nameof(Farlane.Hit.ObjectType.SkinnedMesh), 2f, DescribeShots)
            .WaitUntil("and leaves a bullet hole riding the raptor's skin", static () => Scenes.FindFirst<Farlane.Hit.HitSticker>() is { skinnedMesh: not null } hole
                && hole.skinnedMesh.renderComponent!.WorldBounds.Expanded(0.01f).Contains(hole.Transform.Position), 1f, DescribeShots)
            .Press(Key.T)
            .WaitUntil("T shortens the reach by 10 m", static () => Scenes.FindFirst<Sniper>()!.shootDistance == 90f && Label("RaycastDistance") == "90", 1f, DescribeShots)
            .Press(Key.F).Press(Key.F).Press(Key.F).Press(Key.F)
            .WaitUntil("four presses of F reach the projectile and hide the crosshair", static () => Label("FireType") == nameof(FireType.Projectile) && VisibleElements.Find("+") is null, 1f, DescribeShots)
            .Click(ScreenCentre)
            .WaitUntil("a bullet flies", static () => Scenes.FindFirst<Projectile>() is not null, 1f, DescribeShots)
            .WaitUntil("and ends at what it hits", static () => Scenes.FindFirst<Projectile>() is null, 3f, DescribeShots)
            .Wait(1f)
            .Click(ScreenCentre, MouseButton.Middle)
            .WaitUntil("a grenade is thrown", static () => Scenes.FindFirst<Projectile>() is { projectileType: ProjectileType.grenade }, 1f, DescribeShots)
            .WaitUntil("and explodes where it lands, or when its time is up", static () => Scenes.FindFirst<Projectile>() is null, 3f, DescribeShots)
            .Snap("shooting")

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Weapon test")
            .WaitUntil("the weapon range is in", static () => Scenes.Active.Name == DeveloperScenes.Weapon && Scenes.FindFirst<SimpleWeapon>() is not null, SceneSeconds)
            .Press(Key.G)
            .WaitUntil("G swaps the gun to the shotgun", static () => Scenes.FindFirst<SimpleWeapon>()!.weaponType == SimpleWeapon.WeaponType.shotgun, 1f, Describe)
            .Press(Key.F)
            .WaitUntil("F moves the bare rifle on to all hits", static () => Scenes.FindFirst<RayCastAdvanced>()!.fireType == FireType.RayCastAll && Label("FireType") == nameof(FireType.RayCastAll), 1f, Describe)
            .Click(ScreenCentre)
            .WaitUntil("a click fires both", static () => Scenes.FindFirst<SimpleWeapon>()!.shootTime > 0 && Scenes.FindFirst<RayCastAdvanced>()!.shootTime > 0, 1f, Describe)

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click("Spawn and route test")
            .WaitUntil("an enemy walks the test route", static () => Spawner() is { enemyList.Count: > 0 }, SceneSeconds, DescribeSpawner)
            .Click(NavPointSpawnController.AlertButton)
            .WaitUntil("the next spawn comes alerted", static () => Spawner()!.enemyList.Any(e => e.isAlerted), 5f, DescribeSpawner)
            .Click(NavPointSpawnController.ChangeButton)
            .WaitUntil("Change enemy clears the route for the next kind", static () => Spawner() is { enemyList.Count: 0, spwanIndex: 1 }, 1f, DescribeSpawner)
            .WaitUntil("the next kind walks it", static () => Spawner()!.enemyList is [{ } e, ..] && e.Name == "enemy0" && e.stats.id == 6, 5f, DescribeSpawner)
            .Click("+")
            .WaitUntil("a plus raises its counter", static () => SpawnerTest.enemyNR + SpawnerTest.spawnGNr + SpawnerTest.sNr + SpawnerTest.pNr == 3, 1f, DescribeSpawner)

            .Press(Key.F1)
            .WaitUntil("F1 opens the menu again", static () => Showing(DebugMenu.PanelTitle), 2f, Describe)
            .Click(DebugMenu.CampButton)
            .WaitUntil("the menu leads back to the camp", static () => Scenes.Active.Name == Global.MenuSceneName && Global.animationCounter == 0, SceneSeconds)
            .Click(Farlane.Content.Screens.Menu.MainPaneScreen.HuntName)
            .WaitUntil("the map shows its debug buttons", static () => Showing(StagePaneDebug.CompleteButton) && Showing(StagePaneDebug.ResetTierButton), 5f, Describe)
            .Prepare("note the gold and the mission chosen", static () => (goldBefore, missionReward) = (PlayerData.gold, PlayerData.selectedMissionGameData?.rewardAmountSuccess ?? 0))
            .Click(StagePaneDebug.CompleteButton)
            .WaitUntil("Complete mission pays the chosen mission's reward, or nothing without one", static () => PlayerData.gold == goldBefore + missionReward && Global.animationCounter == 0, 2f,
                static () => $"gold {PlayerData.gold}, before {goldBefore}, reward {missionReward}; " + Describe()));

        // The shots go straight to a scene and skip the menu, the camp and the scenario's Prepare
        // steps. A scene that relies on earlier set-up therefore needs it in its own opener, as
        // the backend and spawner shots show; the others only load.
        Shots.Register("devtools-charts", static () => Scenes.LoadAsync(DeveloperScenes.Charts), 3f);
        Shots.Register("devtools-connectivity", static () => Scenes.LoadAsync(DeveloperScenes.Connectivity), 1f);
        Shots.Register("devtools-privacy", static () => Scenes.LoadAsync(DeveloperScenes.PrivacyPolicy), 2f);
        Shots.Register("devtools-rater", static () => Scenes.LoadAsync(DeveloperScenes.Rater), 1f);
        Shots.Register("devtools-backend", static () =>
        {
            // Same set-up, in the same order, as the scenario's backend section: choose the local
            // backend, make sure a server exists, then load the scene that logs in to it.
            BackendStart.UseLocal();
            BackendClient.Server ??= new LocalBackend(PlayFabConnection.appID);
            Scenes.LoadAsync(DeveloperScenes.Backend);
        }, 2f);
        Shots.Register("devtools-scripts", static () => Scenes.LoadAsync(DeveloperScenes.Scripts), 1f);
        Shots.Register("devtools-colliders", static () => Scenes.LoadAsync(DeveloperScenes.Colliders), 2f);
        Shots.Register("devtools-shooting", static () => Scenes.LoadAsync(DeveloperScenes.Shooting), 2f);
        Shots.Register("devtools-weapon", static () => Scenes.LoadAsync(DeveloperScenes.Weapon), 2f);
        Shots.Register("devtools-spawner", static () =>
        {
            // The scenario gets to this scene by way of the boot scene and the camp and makes no
            // such call itself. Opened directly, the scene needs the enemy data loaded before its
            // spawner starts.
            GameDataHolder.LoadEnemies();
            Scenes.LoadAsync(DeveloperScenes.Spawner);
        }, 8f);
    }

    /// <summary>
    /// Noted just before Complete mission is clicked, since the click changes the gold and may
    /// change the chosen mission. With 500 gold and a reward of 120 the next step waits for 620;
    /// with no mission chosen the reward counts as 0, so the gold must stay at 500.
    /// </summary>
    static int goldBefore, missionReward;

    /// <summary>
    /// Middle of a 1920 by 1080 screen. The shots at the raptor, the projectile, the grenade and
    /// the weapon range's click all aim here, so the targets have to stay in front of the camera's
    /// centre.
    /// </summary>
    static readonly System.Numerics.Vector2 ScreenCentre = new(960f, 540f);

    /// <summary>
    /// The result is used without a null check, so call it only once the shooting range is in. The
    /// first shot passes if labels[0] reads "Skin" or labels[9] names the skinned mesh type.
    /// </summary>
    static UIManager Console() => Scenes.FindFirst<UIManager>()!;

    /// <summary>
    /// Finds an object by its name in the scene, not by what it reads, and returns the text on it
    /// or beneath it. A missing object or text gives null, which makes a comparison such as
    /// Label("RaycastDistance") == "90" false instead of throwing, so it can be polled.
    /// </summary>
    static string? Label(string name) => Scenes.FindNamed(name)?.GetComponentInChildren<Farlane.Engine.Ui.Text>()?.Content;

    /// <summary>
    /// Searches for the console itself instead of calling Console(), because it must also work when
    /// the range never loaded; it then falls back to the plain description. Empty label slots show
    /// up as blanks between the bars, which keeps the positions of labels[0] and labels[9]
    /// countable.
    /// </summary>
    static string DescribeShots() => Scenes.FindFirst<UIManager>() is { } console
        ? $"console: {string.Join(" | ", console.labels.Select(l => l?.Content))}; list \"{console.multiHitsConsole?.Content}\"; type {Label("FireType")}; distance {Label("RaycastDistance")}; " + Describe()
        : Describe();

    /// <summary>
    /// May be null, and the first wait depends on that: its pattern is simply false until the scene
    /// is in. After Change enemy the list must be seen empty with spwanIndex at 1, and only then
    /// filled again, with "enemy0" of stats id 6 at its head.
    /// </summary>
    static NavPointSpawnController? Spawner() => Scenes.FindFirst<NavPointSpawnController>();

    /// <summary>
    /// True only if the element found is an immediate-mode control; an element of the ordinary UI
    /// with the same label doesn't count. Checks on those, such as the hidden crosshair "+", call
    /// VisibleElements.Find directly.
    /// </summary>
    static bool Showing(string label) => VisibleElements.Find(label) is { Component: GuiControl };

    /// <summary>
    /// Lists the same kind of elements that Showing accepts, so a label that was not found can be
    /// compared with what stood there, for example "Pause" at 120,40.
    /// </summary>
    static string Describe() => $"scene {Scenes.Active.Name}; showing: " + string.Join(", ", VisibleElements.All().Where(e => e.Component is GuiControl).Select(e => $"\"{e.Label}\" at {e.X:0},{e.Y:0}"));

    /// <summary>
    /// Taken after SET, not after the slider click, because SET rounds to whole thousandths: a
    /// slider value of 0.0123 would become 0.012. LOAD then has to bring up a new screen whose own
    /// step and the bodies' step both equal this value exactly.
    /// </summary>
    static float stepSet;
    /// <summary>
    /// Where the block stood before the drag. The pointer moves 1100 - 900 = 200 to the right, so
    /// the block must move 200 * MoveSpeed * Time.Delta: with a speed of 0.5 and a delta of 0.02
    /// that is 2, within 0.2, and its height may change by less than 0.05.
    /// </summary>
    static Vector3 dragStart;

    /// <summary>
    /// The two waits on the raptor must keep their order. The first needs playback below 0.5 during
    /// the roar, the second above 0.95; asked first, the second could be met before any slowing had
    /// begun.
    /// </summary>
    static runRawrrrSloMo? Roar() => Scenes.FindFirst<runRawrrrSloMo>();

    /// <summary>
    /// Reads a float parameter of the boss intro's animator, not that animator's playback speed.
    /// The raptor's playback speed is compared with it by ==, so both must be given the very same
    /// value in a frame. It needs the boss intro to exist, so callers check Roar() first.
    /// </summary>
    static float IntroSpeed() => BossAnimEnd.instance!.animator!.GetFloat(runRawrrrSloMo.IntroSpeedFloat);

    /// <summary>
    /// The camera on the same object as T, or null if either is missing. The waits for plain
    /// drawing use the pattern { ReplacementShader: null }, which needs a camera to match, so a
    /// missing corner isn't taken for one that draws plainly.
    /// </summary>
    static Farlane.Engine.Rendering.Camera? Corner<T>() where T : Component => Scenes.FindFirst<T>()?.SceneObject.GetComponent<Farlane.Engine.Rendering.Camera>();

    /// <summary>
    /// Looked up on every call, because LOAD replaces the screen along with its bodies. Conditions
    /// that may run before the scene is in test the scene's name first, and &amp;&amp; then keeps
    /// this from being used too early.
    /// </summary>
    static CollidersTest Colliders() => Scenes.FindFirst<CollidersTest>()!;

    /// <summary>
    /// Every body beneath the roots. The search from each root can return the root's own body too,
    /// so the roots are filtered out; otherwise the ROOT and child switches couldn't be checked
    /// apart. Held roots must stay above height 6 while these fall, and after the release roots
    /// must be below 3 with each child over 0.5 higher than its parent.
    /// </summary>
    static IEnumerable<Farlane.Engine.Physics.Rigidbody> Children() =>
        Colliders().rigids.SelectMany(r => r.SceneObject.GetComponentsInChildren<Farlane.Engine.Physics.Rigidbody>()).Where(b => !Colliders().rigids.Contains(b));

    /// <summary>
    /// The pattern needs both the raptor and its animator, so in other scenes, or before the
    /// animator is set, neither it nor the intro speed is read.
    /// </summary>
    static string DescribeScripts() => Roar() is { anim: { } a } ? $"roar: Speed {a.GetFloat(runRawrrrSloMo.SpeedFloat)}, roaring {a.GetBool(runRawrrrSloMo.RoarBool)}, playback {a.Speed}, intro {IntroSpeed()}; " + Describe() : Describe();

    /// <summary>
    /// Shows the screen's step beside the one the bodies use, since the slider moves the first and
    /// SET is what must bring the second in line. Roots and children are listed together with
    /// heights to two decimals, to be held against the limits of 6, 3 and 0.5.
    /// </summary>
    static string DescribeBodies() => Scenes.FindFirst<CollidersTest>() is { } t
        ? $"step {t.fixedTimeStep} (bodies {Farlane.Engine.Physics.Rigidbody.StepSeconds}); " + string.Join(", ", t.rigids.SelectMany(r => r.SceneObject.GetComponentsInChildren<Farlane.Engine.Physics.Rigidbody>())
            .Select(b => $"{b.Name} at {b.Transform.Position.Y:0.00}{(b.IsKinematic ? " kinematic" : "")}")) + "; " + Describe()
        : Describe();

    /// <summary>
    /// Recomputes where the marker belongs from the holder's current facing, so it holds at
    /// whatever angle the holder has at that moment. Call it only with the test scripts scene in,
    /// as nothing here is checked for null.
    /// </summary>
    static bool AngleMarkerRight()
    {
        var test = Scenes.FindFirst<AngleTest>()!;
        var forward = test.holder!.Forward;
        // Five along the facing's level part, at a fixed height of 4, measured from the world's
        // origin. Facing (0, 0, 1) gives (0, 4, 5) and facing (0.6, 0, 0.8) gives (3, 4, 4). The
        // facing's Y is left out and the rest isn't rescaled, so a tilted holder would bring the
        // expected point closer in.
        return Vector3.Distance(test.deb1!.Position, new Vector3(5f * forward.X, 4f, 5f * forward.Z)) < 1e-3f;
    }

    /// <summary>The privacy window's Continue button, which closes it.</summary>
    static Farlane.Engine.Ui.Button? PolicyClose() => Scenes.FindAll<Farlane.Engine.Ui.Button>().FirstOrDefault(b => b.SceneObject.Name == "close" && b.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Gives the number of queued points for each series, the figure that must pass 60 before the
    /// charts count as filled.
    /// </summary>
    static string DescribeCharts() => Scenes.FindFirst<Chart>() is { } chart
        ? string.Join(", ", chart.charts.Select(c => $"{c.Key}: {c.Value.queue.Count} points")) + "; " + Describe() : Describe();

    /// <summary>
    /// Prints what the spawner waits test, with an enemy shown as, for example, enemy0 #6 alerted.
    /// The four counters are static members of SpawnerTest, so they can be read without finding an
    /// object. The step that clicks "+" wants their sum to be 3, which holds whichever counter the
    /// clicked button raises.
    /// </summary>
    static string DescribeSpawner() => Spawner() is { } s
        ? $"{s.enemyList.Count} enemies ({string.Join(", ", s.enemyList.Select(e => e.Name + " #" + e.stats.id + (e.isAlerted ? " alerted" : "")))}), kind {s.spwanIndex}; counters {SpawnerTest.sNr} {SpawnerTest.spawnGNr} {SpawnerTest.enemyNR} {SpawnerTest.pNr}; " + Describe()
        : Describe();
}
