using System.Collections;
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Data;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev.Hunt;

/// <summary>
/// The player's scope over a map: the real player and camera rig at a firing position, ten creatures walking across
/// the stage, the view narrowed to an 8x scope on the stage's middle, thermal vision on or off.
/// </summary>
static class ScopeView
{
    const float WideField = 60f, ScopePower = 8f;

    /// <summary>Where the scope settles above the stage's ground: the chest of a large target.</summary>
    const float Chest = 2.5f;

    /// <summary>The thermal budget is ample for any view.</summary>
    const float ThermalSeconds = 60f;

    const int AimPasses = 3;

    public static void Show(MapPlan plan, int position, bool thermal)
    {
        FreshPlayer();
        Scenes.LoadAsync(plan.Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} has no map site.");
            site.Building!.Completed += _ =>
            {
                var look = Place(plan, site.Positions[position]);
                look.StartRoutine(Aim(look, site.Positions[position], thermal));
            };
        };
    }

    /// <summary>A new player's profile and the sensitivity table, without the rest of start-up.</summary>
    static void FreshPlayer()
    {
        PlayerPrefsController.prefsContainer = new PrefsContainer();
        GameDataHolder.LoadSensitivities();
    }

    /// <summary>The player in the hunt, unscoped, with control: the mouse aims and A and D step.</summary>
    public static void Hunt(MapPlan plan, int position)
    {
        FreshPlayer();
        Scenes.LoadAsync(plan.Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} has no map site.");
            site.Building!.Completed += _ =>
            {
                var spot = site.Positions[position];
                var look = Place(plan, spot);
                look.RefreshSensitivity();
                look.SetSensitivityFOV(Data.Global.FOV);
                var mover = look.Require<PlayerMoveController>();
                mover.Init();
                var move = new SceneObject("spot").AddComponent<PlayerMove>();
                move.distanceLeft = spot.StepLeft;
                move.distanceRight = spot.StepRight;
                mover.SetMoveDistance(move);
                look.StartRoutine(TakeControl(look, spot));
            };
        };
    }

    static IEnumerator TakeControl(FPSController look, FiringPosition spot)
    {
        yield return look.StartRoutine(look.heroAim!.SpawnGun(look.weaponHolder!, new WeaponStats { gunID = 1 }));
        yield return null;
        look.SetRotationY(spot.Yaw);
        GameGUI.HideScope();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        GameController.inGameControlActive = true;
    }

    /// <summary>
    /// Uses the player, rig, HUD and thermal helper that every map scene carries (a map opened without a chosen
    /// mission starts none of them), stands the player on the spot and lets ten creatures walk onto the stage.
    /// </summary>
    static FPSController Place(MapPlan plan, FiringPosition position)
    {
        var look = Scenes.FindFirst<FPSController>() ?? throw new InvalidOperationException($"{plan.Scene} has no player.");
        var rig = Scenes.FindFirst<CameraHolder>() ?? throw new InvalidOperationException($"{plan.Scene} has no camera rig.");
        var hud = Scenes.FindFirst<GameGUI>(includeInactive: true) ?? throw new InvalidOperationException($"{plan.Scene} has no HUD.");
        look.Transform.Position = position.Spot;
        hud.Init();
        look.Init();
        rig.Init();
        var weapon = new SceneObject("rifle").AddComponent<Weapon>();
        Weapon.instance = weapon;
        weapon.zoomStatus = ZoomStatus.Zoomed;
        MapBench.Walk(plan, position);
        return look;
    }

    static IEnumerator Aim(FPSController look, FiringPosition position, bool thermal)
    {
        var hero = look.heroAim!;
        var holder = look.weaponHolder!;
        yield return look.StartRoutine(hero.SpawnGun(holder, new WeaponStats { gunID = 1 }));
        yield return null;
        var stage = position.Of(AnchorKind.Stage);
        var middle = Vector3.Zero;
        foreach (var point in stage) middle += point.Position;
        var target = middle / stage.Count + Vector3.UnitY * Chest;
        // The eye rides on the hero's chest, so it moves as the aim bends: settle in a few passes.
        for (var pass = 0; pass < AimPasses; pass++)
        {
            var eye = look.eye!.Position;
            var to = target - eye;
            look.SetRotationY(MathF.Atan2(to.X, to.Z) * Angles.Rad2Deg);
            look.SetRotationX(HeroAim.CalculateAngle(eye, target));
            yield return null;
        }
        CameraHolder.instance!.SetFPSCamFov(WideField / ScopePower);
        GameGUI.ShowScope();
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        if (!thermal) yield break;
        InfraVisionHelper.SetInfravisionTimer(ThermalSeconds);
        InfraVisionHelper.Click();
    }
}
