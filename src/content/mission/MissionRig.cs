using Farlane.AudioFx;
using Farlane.Content.Hud;
using Farlane.Content.Killcam;
using Farlane.Content.Maps;
using Farlane.Content.Player;
using Farlane.Content.Shaders;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Enemies;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Content.Mission;

/// <summary>
/// What every map scene carries besides its map: the player with the hero and the gun controller, the camera rig,
/// the HUD and its lender of hit labels, the thermal helper, the registry shots test against, the player's spawn
/// points at the map's firing positions, the mission's start, flow and rules, and the post-game screen. The same rig serves all six maps.
/// </summary>
public static class MissionRig
{
    public const string Name = "Mission";
    public const string PlayerSpawn = "Player spawn";
    const string RigHudCamera = "HUDCamera";
    const string HudCamera = "HUD camera";

    public static void Build()
    {
        var cameras = Templates.Instantiate(CameraRigTemplates.CameraRig);
        var holder = cameras.Require<CameraHolder>();
        var hud = Templates.Instantiate(HudTemplates.Root);
        UseTheHudsCamera(cameras, holder, hud);
        Templates.Instantiate(HudTemplates.PrefabHolder);

        var spawn = new SceneObject(PlayerSpawn);
        var player = Templates.Instantiate(PlayerTemplates.Player, spawn.Transform);
        var look = player.Require<FPSController>();
        var guns = player.Add(new GunController
        {
            weaponsHolder = player.Transform.Find(PlayerTemplates.WeaponsHolder),
            fpsCamHolder = look.eye,
            fpsController = look,
            crosshair = hud.GetComponentInChildren<GameGUI>(includeInactive: true)!.crossHair,
        });
        var input = player.Require<FPSInputController>();
        input.zoomKnob = ZoomKnobOf(hud, guns);
        // A free mouse presses the HUD's buttons as a finger does, found under it by the HUD's own camera.
        input.GUICamera = holder.guiCamera;
        var move = player.Require<PlayerMoveController>();
        var spawner = spawn.Add(new PlayerSpawnHelper { moveController = move, player = player.Transform });
        // The warm-up's first picture is taken from the player's eye, so it holds what the first zoom will show.
        hud.GetComponentInChildren<GameGUI>(includeInactive: true)!.preRenderPos = look.eye;
        // An arrow to a target behind the player stands higher or lower as the player aims down or up.
        hud.Require<IndicatorsSystem>().heroAim = look.heroAim;
        var spawnHolder = SpawnMarks(spawn);
        spawn.Add(new FiringPositionSpawns { spawner = spawner, holder = spawnHolder });

        Qte.QTERig.Build(holder, player);
        // The thermal button's ring shows the budget that is left, so a spent one reads as spent.
        var thermal = new SceneObject("Thermal vision").Add(new InfraVisionHelper
        {
            progressRenderer = hud.Transform.FindDeep(HudTemplates.ThermalGauge)?.SceneObject.GetComponent<SpriteRenderer>(),
        });
        ThermalSounds(thermal.SceneObject);
        BindControls(hud, guns);
        // The walls that stop a bullet also hide what stands behind them from the hit queries.
        new SceneObject("Mesh registry").Add(new MeshRegistry { mask = BulletHelper.sceneLayers });
        var bundles = new SceneObject("Enemy pools").Add(new MissionEnemyBundles { arrowPointerPrefab = Templates.Get(HudTemplates.TargetArrow) });
        var detector = new SceneObject("Enemy detector", spawn.Transform).Add(new EnemyDetect
        {
            enemyInfo = hud.GetComponentInChildren<EnemyGUIInfo>(includeInactive: true),
            hipSightRadius = HudRoot.DotShareOfHeight,
        });

        var mission = new SceneObject(Name);
        var killCam = mission.Add(new KillCamManager { killCamTemplate = KillCamTemplates.KillCam, inGameHero = look.heroAim });
        var game = mission.Add(new GameController { playerRig = spawn, killCamManager = killCam, inGameHeroModel = look.heroAim });
        BindBoosts(hud, game);
        var progress = mission.Add(new MissionProgressController());
        mission.Add(new MissionInitializer
        {
            inGameController = game, progressController = progress, fpsController = look, fpsInputController = input,
            playerMoveController = move, playerSpawner = spawner, cameraHolder = holder, gunController = guns,
            infraVisionHelper = thermal, guiController = hud.Require<GUIController>(),
            gameGUI = hud.GetComponentInChildren<GameGUI>(includeInactive: true), zoomKnob = input.zoomKnob,
            missionEnemyBundles = bundles, enemyDetect = detector, sceneShaders = BodyShaders(), spawnHolder = spawnHolder,
        });
        PostGameHero();
        game.postGame = Templates.Instantiate(PostGameScreen.TemplateName).Require<PostGameController>();
        // The post-game shows the menu's top bar over the map, where the reward and the level-up count into it.
        Screens.Menu.TopBarScreen.Build();
        var gui = hud.Require<GUIController>();
        MissionHud.Objective(gui);
        game.missionTimer = MissionHud.Timer(gui);
    }

    /// <summary>
    /// The scene's two marks. The post-game hunter stands where the player was put, facing the way the hunt began; the
    /// boss's mark is laid with the firing positions, on the stage of the one the player is put at.
    /// </summary>
    static SpawnHolder SpawnMarks(SceneObject spawn)
    {
        var hero = new SceneObject("Post-game hero mark", spawn.Transform);
        return new SceneObject("Spawn holder").Add(new SpawnHolder { postGameHeroPos = hero.Transform });
    }

    /// <summary>Where the post-game hunter is posed, and his camera, three metres before him at his chest, looking back at him.</summary>
    static PostGameHero PostGameHero()
    {
        var stage = new SceneObject("Post-game hero");
        var heroPos = new SceneObject("Hero", stage.Transform);
        var camera = CameraRigTemplates.PostgameHeroView(stage);
        camera.SceneObject.Transform.SetLocalPose(new System.Numerics.Vector3(0.8f, 1.45f, 3.2f),
            Farlane.Engine.Maths.Angles.FromEuler(new System.Numerics.Vector3(6f, 187f, 0f)));
        return stage.Add(new PostGameHero
        {
            heroWinPrefab = Templates.Get(PostGameHeroes.Win), heroLosePrefab = Templates.Get(PostGameHeroes.Lose),
            HeroUnderwaterWinLosePrefab = Templates.Get(PostGameHeroes.Diver), heroPos = heroPos.Transform, heroCam = camera,
        });
    }

    /// <summary>
    /// The creatures' skin, plain and with the outline of the enemy under the crosshair. Thermal vision is a keyword
    /// of the same two, so the thermal pair is the same pair.
    /// </summary>
    static SceneShaders BodyShaders() => new SceneObject("Scene shaders").Add(new SceneShaders
    {
        baseDinoShader = ThermalShaders.Body,
        baseOutlinedDinoShader = ThermalShaders.OutlinedBody,
        infraDinoShader = ThermalShaders.Body,
        infraOutlinedDinoShader = ThermalShaders.OutlinedBody,
    });

    /// <summary>The thermal sight's three sounds, in the order its manager takes them: switching on, the hum while on, switching off.</summary>
    static void ThermalSounds(SceneObject thermal)
    {
        var holder = new SceneObject("Thermal sounds", thermal.Transform);
        foreach (var (name, clip, loop) in (ReadOnlySpan<(string, string, bool)>)[("Start", "thermal_on", false), ("Loop", "thermal_hum", true), ("Stop", "thermal_off", false)])
            Sounds.SoundClips.OnSource(new SceneObject(name, holder.Transform).Add(new Farlane.Engine.Audio.AudioSource { Loop = loop }), clip);
        holder.Add(new InfravisionManager());
    }

    /// <summary>The HUD's trigger cluster works the rifle and the thermal sight; the keys press the same controls.</summary>
    /// <summary>The play flow holds the HUD's three boosts, which the lessons refill and the crystal round's shot dims.</summary>
    internal static void BindBoosts(SceneObject hud, GameController game)
    {
        foreach (var control in hud.GetComponentsInChildren<SpecialItemControl>(includeInactive: true))
            switch ((ItemId)control.no)
            {
                case ItemId.PowerRecharger: game.powerRechargerControl = control; break;
                case ItemId.CrystalBullet: game.crystalBulletControl = control; break;
                case ItemId.TimeWarp: game.stunGrenadeControl = control; break;
            }
    }

    static void BindControls(SceneObject hud, GunController guns)
    {
        var elements = hud.GetComponentInChildren<GameGUI>(includeInactive: true)!.elements;
        Bind(elements[HudSlot.Shoot], guns, guns.Shoot);
        Bind(elements[HudSlot.Zoom], guns, guns.Zoom);
        Bind(elements[HudSlot.Reload], guns, guns.Reload);
        Bind(elements[HudSlot.ThermalVision], guns, InfraVisionHelper.Click);
    }

    /// <summary>The HUD's zoom knob turns the scope's zoom, dragged or by the wheel.</summary>
    static ZoomKnob? ZoomKnobOf(SceneObject hud, GunController guns)
    {
        var elements = hud.GetComponentInChildren<GameGUI>(includeInactive: true)!.elements;
        if (elements[HudSlot.ZoomKnob] is not GUIElementKnob element) return null;
        var knob = element.button as ZoomKnob ?? element.SceneObject.Add(new ZoomKnob
        {
            collider = element.btnCollider, zoomValue = element.SceneObject.GetComponentInChildren<StringLabel>(includeInactive: true),
        });
        element.button = knob;
        knob.gunHandler = guns;
        return knob;
    }

    static void Bind(GUIElement element, Component control, Action action)
    {
        if (element is not GUIElementBtn { button: GameGUIButton button }) return;
        button.control = control;
        button.actionToRun = action;
    }

    /// <summary>
    /// The HUD brings its own camera; the rig's stays off, and the world's cameras leave the HUD's layer out, so
    /// that the HUD is drawn once and flat.
    /// </summary>
    static void UseTheHudsCamera(SceneObject cameras, CameraHolder holder, SceneObject hud)
    {
        cameras.Transform.Find(RigHudCamera)?.SceneObject.SetActive(false);
        holder.guiCamera = hud.Transform.Find(HudCamera)?.SceneObject.GetComponent<Camera>() ?? holder.guiCamera;
        var hudLayer = LayerMask.Of(HudLayers.Hud);
        foreach (var camera in cameras.GetComponentsInChildren<Camera>(includeInactive: true))
            if (camera != holder.guiCamera) camera.CullingMask &= ~hudLayer;
    }
}
