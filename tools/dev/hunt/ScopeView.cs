using System.Collections;
using System.Numerics;
using Farlane.Content.Maps;
using Farlane.Content.Player;
using Farlane.Dev.Bench;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.KillcamQte;
using Farlane.Missions;
using Farlane.Weapons;

namespace Farlane.Dev.Hunt;

/// <summary>
/// The player's scope over a map: the real player and camera rig at a firing position, ten creatures walking across
/// the stage, the view narrowed to an 8x scope on the stage's middle, thermal vision on or off.
/// </summary>
static class ScopeView
{
    const float WideField = 60f, ScopePower = 8f;

    /// <summary>A target's chest above its feet, where the scope settles.</summary>
    const float Chest = 1f;

    /// <summary>The thermal budget is ample for any view.</summary>
    const float ThermalSeconds = 60f;

    public static void Show(MapPlan plan, int position, bool thermal) =>
        Scenes.LoadAsync(plan.Scene).Completed += _ =>
        {
            var site = MapSite.Current ?? throw new InvalidOperationException($"{plan.Scene} has no map site.");
            site.Building!.Completed += _ => Place(plan, site.Positions[position], thermal);
        };

    static void Place(MapPlan plan, FiringPosition position, bool thermal)
    {
        var player = Templates.Instantiate(PlayerTemplates.Player);
        player.Transform.Position = position.Spot;
        player.SetActive(true);
        var rig = Templates.Instantiate(CameraRigTemplates.CameraRig);
        rig.Transform.Position = new Vector3(0f, -500f, 0f);
        rig.SetActive(true);
        var look = player.Require<FPSController>();
        look.Init();
        rig.Require<CameraHolder>().Init();
        var hud = new SceneObject("hud").AddComponent<GameGUI>();
        hud.isScopeActive = true;
        var weapon = new SceneObject("rifle").AddComponent<Weapon>();
        Weapon.instance = weapon;
        weapon.zoomStatus = ZoomStatus.Zoomed;
        var infra = new SceneObject("thermal").AddComponent<InfraVisionHelper>();
        MapBench.Walk(plan, position);
        look.StartRoutine(Aim(look, position, thermal));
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
        var eye = look.eye!.Position;
        var to = target - eye;
        look.SetRotationY(MathF.Atan2(to.X, to.Z) * Angles.Rad2Deg);
        look.SetRotationX(HeroAim.CalculateAngle(eye, target));
        CameraHolder.instance!.SetFPSCamFov(WideField / ScopePower);
        GameStatusHolder.gameStatus = GameStatus.Ingame;
        if (!thermal) yield break;
        InfraVisionHelper.SetInfravisionTimer(ThermalSeconds);
        InfraVisionHelper.Click();
    }
}
