using System.Collections;
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Content.Hud;
using Farlane.Content.Maps;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The hunt's HUD over the harbour's first firing position with a raptor out on the stage: at the hip, reloading,
/// and with a hit label, health bar and target arrow over the raptor. Coming up to the eye, scoped and in thermal
/// vision it is the first story hunt itself, the rifle raised by the zoom press, so the blend ring rides on the
/// scope's lens as the game sets it up.
/// </summary>
static class HudShots
{
    const float WideField = 60f;
    const float Eye = 1.6f;
    const float Settle = 1.8f;

    /// <summary>How far out the raptor stands, and how much nearer for the close views.</summary>
    const float StageDistance = 55f, CloseDistance = 24f, MarkedDistance = 38f;

    /// <summary>Long enough for a returning player's game to start and the hunt to load and begin.</summary>
    const float HuntSettle = 45f;

    const float ThermalSeconds = 60f;

    /// <summary>The name of the first hunt's quarry, as its objective shows it.</summary>
    const string RaptorName = "enemyName_4";

    /// <summary>How far up the rifle is caught on its way to the eye, as the blend ring's progress.</summary>
    const float RaisedPart = 0.75f;

    [Registers]
    static void Register()
    {
        Shots.Register("hud-idle", static () => Stage(StageDistance, Idle), Settle);
        Shots.Register("hud-zooming", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(Raise)), HuntSettle);
        Shots.Register("hud-scoped", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(g => Scope(g, thermal: false))), HuntSettle);
        Shots.Register("hud-thermal", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(g => Scope(g, thermal: true))), HuntSettle);
        // The thermal lesson's own hunt, at the top zoom that the lesson raises the scope to.
        Shots.Register("hud-thermal-lesson", static () => HuntDirector.Run(MissionModes.Mission, 2, static () => InHunt(g => Scope(g, thermal: true, topZoom: true))), HuntSettle);
        Shots.Register("hud-reloading", static () => Stage(StageDistance, Reloading), Settle);
        Shots.Register("hud-hit-label", static () => Stage(CloseDistance, HitLabel), Settle);
        Shots.Register("hud-hp-bar-arrow", static () => Stage(MarkedDistance, MarkedAside), Settle);
        // A near raptor through the scope at the first rifle's lowest zoom, with its arrow over it.
        Shots.Register("hud-scoped-arrow-near", static () => Stage(CloseDistance, static s =>
        {
            Marked(s);
            Scoped(s, NearZoom);
        }), Settle);
        Shots.Register("hud-edge-arrow-aside", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(g => LookAway(g, AsideDegrees))), HuntSettle);
        Shots.Register("hud-edge-arrow-behind", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(g => LookAway(g, BehindDegrees))), HuntSettle);
        Shots.Register("hud-edge-arrow-paused", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(g => LookAway(g, AsideDegrees, then: () => GameController.instance!.ShowIngamePause()))), HuntSettle);
        Shots.Register("hud-edge-arrow-lost", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(g => LookAway(g, AsideDegrees, then: GameStatusHolder.LoseWithTimeEnd))), HuntSettle);
        Shots.Register("hud-edge-arrow-behind-up", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(g => LookAway(g, BehindDegrees, UpDegrees))), HuntSettle);
        // The boss off to the right, where the reload button and the rounds stand, and behind on the right with the aim
        // up, which brings its arrow down towards the trigger.
        Shots.Register("hud-edge-arrow-boss-right", static () => HuntDirector.Run(MissionModes.Boss, 1, static () => InHunt(g => LookAway(g, -AsideDegrees))), HuntSettle);
        Shots.Register("hud-edge-arrow-boss-behind-up", static () => HuntDirector.Run(MissionModes.Boss, 1, static () => InHunt(g => LookAway(g, -BehindDegrees, UpDegrees))), HuntSettle);
    }

    internal sealed record Scene(Camera Eye, GameGUI Hud, Weapon Rifle, SceneObject Raptor, Transform Centre, Transform Top);

    /// <summary>Loads the harbour and, once it stands, the player's eye, the HUD, a rifle and the raptor.</summary>
    internal static void Stage(float distance, Action<Scene> show) =>
        Scenes.LoadAsync(MapScenes.All[0].Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException("The harbour has no map site.");
            site.Building!.Completed += _ => CoroutineManager.LaunchCoroutine(AfterTexts(() => show(Build(site.Positions[0], distance))));
        };

    /// <summary>
    /// Waits out the language's glyph caching, whose end refreshes every text, so that the objective this view writes
    /// is not written over afterwards by the refresh, which a real hunt, starting later, never sees.
    /// </summary>
    static IEnumerator AfterTexts(Action then)
    {
        while (!StringManager.fontCached) yield return null;
        then();
    }

    static Scene Build(FiringPosition position, float distance)
    {
        var eye = new SceneObject("player camera") { Tag = "MainCamera" };
        var camera = eye.Add(new Camera { FieldOfView = WideField, Near = 0.2f, Far = 2000f, Clear = CameraClear.Sky, CullingMask = ~LayerMask.Of(HudLayers.Hud) });
        // The map's rig brings the hunt's HUD; these views put that one HUD in each state, so no second one shows through.
        var root = Scenes.FindFirst<GUIController>()?.SceneObject ?? throw new InvalidOperationException("The harbour's rig has no HUD.");
        var hudCamera = root.Transform.Find("HUD camera")!.SceneObject.Require<Camera>();
        eye.Add(new CameraHolder { fpsCloseDistanceCamera = camera, guiCamera = hudCamera, gunViewCamera = camera }).Init();
        root.Require<GUIController>().Init();
        var hud = root.GetComponentInChildren<GameGUI>()!;
        hud.Init();
        hud.LateInit();
        GameGUI.HideScope();
        if (Scenes.FindFirst<GamePrefabHolder>() is null) Templates.Instantiate(HudTemplates.PrefabHolder);
        Weapon.instance = new SceneObject("rifle").Add(new Weapon());
        MissionInitializer.instance = new SceneObject("mission").Add(new MissionInitializer
        {
            thisMission = new GameMissionData(new Mission { targetArrowTime = 30f, targetArrowBlinkTime = 5f }, MissionModes.Mission),
        });

        var spot = position.Spot + Vector3.UnitY * Eye;
        var ahead = position.Forward;
        var raptor = Templates.Instantiate(Bestiary.Raptor.Name);
        raptor.Transform.Position = GlobalHelper.TerrainFloor(position.Spot + ahead * distance);
        raptor.Transform.Rotation = Angles.FromEuler(new Vector3(0f, position.Yaw + 115f, 0f));
        var bounds = raptor.Require<CreatureBody>().Model!.Mesh.Bounds;
        var centre = new SceneObject("raptor centre", raptor.Transform);
        centre.Transform.LocalPosition = bounds.Center;
        var top = new SceneObject("raptor top", raptor.Transform);
        top.Transform.LocalPosition = bounds.Center with { Y = bounds.Max.Y };
        GUIController.instance!.EnableGameGUI();
        GUIController.instance.objectiveText!.RefreshText(StringManager.Get("gameplay_objective_1", 1, StringManager.Get(RaptorName), GameMissionData.TargetColour, 0));
        eye.Transform.Position = spot;
        eye.Transform.LookAt(centre.Transform.Position + Vector3.UnitY * 0.4f);
        return new Scene(camera, hud, Weapon.instance, raptor, centre.Transform, top.Transform);
    }

    internal static void Idle(Scene s) => GameGUI.EnableGUIElements();

    static void InHunt(Func<GunController, IEnumerator> moment)
    {
        var guns = MissionInitializer.instance?.gunController ?? throw new InvalidOperationException("The hunt has no gun controller.");
        guns.StartRoutine(moment(guns));
    }

    /// <summary>The view on the quarry, then the zoom press; the rifle is held three quarters of the way up.</summary>
    static IEnumerator Raise(GunController guns)
    {
        var rifle = guns.CurrentGun ?? throw new InvalidOperationException("The hunt has no rifle.");
        var ring = GameGUI.instance!.scopeBlendFollow!;
        foreach (var _ in OnQuarry(rifle)) yield return null;
        guns.Zoom();
        while (!(rifle.IsInState(Weapon.WeaponState.ZoomIn) && ring.progress >= RaisedPart)) yield return null;
        rifle.weaponAnimator!.SetSpeed(0f);
        rifle.timeScale = 0f;
        if (!ring.follow) throw new InvalidOperationException("The blend ring does not follow the scope's lens on the way up.");
    }

    /// <summary>
    /// The zoom press, and the scope kept on the quarry's body until the picture; with thermal vision on if asked, and
    /// at the rifle's top zoom if asked.
    /// </summary>
    static IEnumerator Scope(GunController guns, bool thermal, bool topZoom = false)
    {
        var rifle = guns.CurrentGun ?? throw new InvalidOperationException("The hunt has no rifle.");
        foreach (var _ in OnQuarry(rifle)) yield return null;
        if (topZoom) rifle.CurrentZoom = rifle.GetMaxZoom();
        guns.Zoom();
        while (!(rifle.IsInState(Weapon.WeaponState.Zoomed) && !rifle.action)) yield return null;
        if (thermal)
        {
            // The first rifle's few seconds of charge would be spent before the picture.
            InfraVisionHelper.SetInfravisionTimer(ThermalSeconds);
            InfraVisionHelper.Click();
            if (InfraVisionHelper.instance is not { infravisionActive: true }) throw new InvalidOperationException("Thermal vision did not come on through the scope.");
        }
        while (true)
        {
            foreach (var _ in OnQuarry(rifle)) yield return null;
            yield return null;
        }
    }

    static IEnumerable<object?> OnQuarry(Weapon rifle)
    {
        while (!rifle.CanShoot()) yield return null;
        var quarry = ZoneShots.Target() ?? throw new InvalidOperationException("The hunt has no quarry.");
        // The quarry walks behind the containers at times; the crosshair goes back onto it once it shows again. A
        // compy's zones are its lungs and heart alone.
        for (var lost = true; lost;)
        {
            lost = false;
            foreach (var _ in ZoneShots.UntilLost(ZoneShots.AimAtShown(quarry, HitBoxType.BodyShot, HitBoxType.HeadShot, HitBoxType.LungShot, HitBoxType.HeartShot), () => lost = true))
                yield return null;
        }
    }

    /// <summary>How far the view turns right of the quarry: just out of the picture, and with the quarry behind.</summary>
    const float AsideDegrees = 60f, BehindDegrees = 160f;

    /// <summary>How high the view looks over the horizon in the view that aims up with the quarry behind.</summary>
    const float UpDegrees = 20f;

    /// <summary>Steps the view is held away before the moment that follows it.</summary>
    const int ThenAfterSteps = 60;

    /// <summary>The view on the quarry, then turned away from it and held there, so its arrow stands at the screen's edge.</summary>
    static IEnumerator LookAway(GunController guns, float degrees, float up = 0f, Action? then = null)
    {
        var rifle = guns.CurrentGun ?? throw new InvalidOperationException("The hunt has no rifle.");
        foreach (var _ in OnQuarry(rifle)) yield return null;
        var look = FPSController.instance!;
        var away = look.rotY + degrees;
        for (var held = 0; ; held++)
        {
            // Once the arrow has come, what follows the look away.
            if (held == ThenAfterSteps) then?.Invoke();
            look.SetRotationY(away);
            if (up != 0f) look.SetRotationX(up);
            yield return null;
        }
    }

    /// <summary>The zoom of the scoped views, and the first rifle's lowest, at which a near quarry is seen.</summary>
    const float ScopedZoom = 8f, NearZoom = 2f;

    internal static void Scoped(Scene s) => Scoped(s, ScopedZoom);

    static void Scoped(Scene s, float zoom)
    {
        RifleState.Force(s.Rifle, Weapon.WeaponState.Zoomed);
        s.Rifle.CurrentZoom = zoom;
        s.Hud.ScopeOn();
        GameGUI.ShowScope();
        GameGUI.EnableGUIElements();
        s.Eye.FieldOfView = WideField / s.Rifle.CurrentZoom;
        s.Eye.Transform.LookAt(s.Centre.Position);
    }

    static void Reloading(Scene s)
    {
        RifleState.Force(s.Rifle, Weapon.WeaponState.Reload);
        GameGUI.DisableGUIElements(HudSlot.KeptWhileReloading);
        GUIController.instance?.currentAmmo?.UpdateText("0");
    }

    static void HitLabel(Scene s)
    {
        GameGUI.EnableGUIElements();
        s.Hud.CreateHitCloud(s.Top.Position, HitBoxType.HeadShot, 25);
        Marked(s);
    }

    /// <summary>The raptor a little right of the aim, so that nothing of the HUD covers its marks.</summary>
    static void MarkedAside(Scene s)
    {
        Marked(s);
        s.Eye.Transform.LookAt(s.Centre.Position - s.Eye.Transform.Right * 4f + Vector3.UnitY * 1.5f);
    }

    static void Marked(Scene s)
    {
        GameGUI.EnableGUIElements();
        var bar = Templates.Instantiate(HudTemplates.HPBar, s.Raptor.Transform).Require<HPBar>();
        bar.Transform.Position = s.Top.Position + Vector3.UnitY * 0.6f;
        bar.SetDividers(1);
        bar.SetHP(0.6f);
        var arrow = Templates.Instantiate(HudTemplates.TargetArrow, s.Raptor.Transform).Require<ArrowPointer>();
        arrow.SetupArrow(bar.Transform);
        arrow.StartTimer();
    }
}
