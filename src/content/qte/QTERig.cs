using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Weapons;

namespace Farlane.Content.Qte;

/// <summary>
/// The mission's QTE: its controller with the parts beneath it, the one tap bar that all of them share, the QTE HUD
/// on the hunt's HUD camera and the QTE camera of the rig. The parts' moments are bound here: the unzoomed approach
/// first switches to the QTE camera, then shows the QTE HUD and the tap button; the zoomed approach and the re-aim
/// show the last two; a won duel fires the shot and then hands the view back, a chained win only fires, and a lost
/// duel fires the shot that cannot save the player, then darkens as the predator bites.
/// </summary>
public static class QTERig
{
    public const string Name = "QTE";

    /// <summary>The approach's moments, as shares of its run.</summary>
    const float SwitchMoment = 0.35f, HudMoment = 0.55f, TapButtonMoment = 0.8f;

    /// <summary>The zoomed approach and the re-aim show the HUD at once and the tap button soon after.</summary>
    const float QuickHudMoment = 0.05f, QuickTapButtonMoment = 0.5f;

    /// <summary>The lost duel's dark comes in as the jaws close.</summary>
    const float BiteMoment = 0.7f;

    public static QTEManager Build(CameraHolder cameras, SceneObject player)
    {
        var root = new SceneObject(Name);
        var gui = QteHud.Build((cameras.guiCamera?.Transform ?? root.Transform), out var backdrop);
        var bar = root.Add(new QTEAimController { qteGUI = gui });
        var camera = root.Add(new QTECamera { qteEnviCam = cameras.newQTECam });
        var manager = new QTEManager { qteGUI = gui, qteCams = camera, heroAim = player.GetComponentInChildren<HeroAim>(includeInactive: true) };

        var pre = Part(root, "Approach", new QTEPrePartManager { qteCams = camera, qteGUI = gui, aimController = bar });
        Bind(pre.prePartEvents, SwitchMoment, pre.SwitchCamera);
        Bind(pre.prePartEvents, HudMoment, manager.ShowQteGUI);
        Bind(pre.prePartEvents, TapButtonMoment, manager.ShowTapButtonGUI);
        var zoomed = Part(root, "Zoomed approach", new QTEZoomedPrePartManager { qteCams = camera, qteGUI = gui, aimController = bar });
        Bind(zoomed.prePartEvents, QuickHudMoment, manager.ShowQteGUI);
        Bind(zoomed.prePartEvents, QuickTapButtonMoment, manager.ShowTapButtonGUI);
        var reAim = Part(root, "Re-aim", new QTEPreparePart1Manager { qteCams = camera, qteGUI = gui, aimController = bar });
        Bind(reAim.prePartEvents, QuickHudMoment, manager.ShowQteGUI);
        Bind(reAim.prePartEvents, QuickTapButtonMoment, manager.ShowTapButtonGUI);

        var won = Part(root, "Won", new QTESuccessPart { qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim });
        Bind(won.events, manager.qteConfig.shotMoment, manager.BulletHit);
        Bind(won.events, manager.qteConfig.switchMoment, won.SwitchCamera);
        var chained = Part(root, "Won, next", new QTESuccessPartNextQTE { qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim });
        Bind(chained.events, manager.qteConfig.shotMoment, manager.BulletHit);
        var lost = Part(root, "Lost", new QTEDeathPart
        {
            qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim,
            deathAnimation = cameras.deathCameraMount?.SceneObject.GetComponent<ClipPlayer>(),
        });
        Bind(lost.events, manager.qteConfig.shotMoment, manager.BulletMiss);
        Bind(lost.events, BiteMoment, backdrop.RunFadeInBG);

        manager.prePartManager = pre;
        manager.zoomedPrePartManager = zoomed;
        manager.preparePart1Manager = reAim;
        manager.part1Manager = Part(root, "Tap duel", new QTEPart1Manager { aimController = bar, qteCams = camera, qteGUI = gui });
        manager.successPartManager = won;
        manager.successPartNextQTEManager = chained;
        manager.deathPart = lost;
        manager.BreakPartManager = Part(root, "Pause", new QTEBreakPartManager { qteCams = camera, qteGUI = gui, aimController = bar });
        return root.Add(manager);
    }

    static void Bind(CurveAnim events, float moment, Action handler) => events.AddTrigger(new AnimTrigger { triggerTime = moment }, handler);

    static T Part<T>(SceneObject root, string name, T part) where T : BasicQTEPart
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Add(part);
        obj.SetActive(false);
        return part;
    }
}
