using System.Numerics;
using Farlane.AudioFx;
using Farlane.Content.Player;
using Farlane.Core;
using Farlane.Engine.Animation;
using Farlane.Engine.Maths;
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

    /// <summary>The lost duel's dusk comes in once the jaws have closed, so the bite itself is seen.</summary>
    const float BiteMoment = 0.85f;

    public static QTEManager Build(CameraHolder cameras, SceneObject player)
    {
        var root = new SceneObject(Name);
        var gui = QteHud.Build((cameras.guiCamera?.Transform ?? root.Transform), out var backdrop);
        var bar = root.Add(new QTEAimController { qteGUI = gui, forceCurve = DrainByFill });
        var lens = cameras.newQTECam;
        var holder = lens?.Transform.Parent is { } parent && parent.SceneObject.Name == CameraRigTemplates.QteView ? parent : null;
        // The rig's one lens draws the world and the hero's rifle alike, so it is both the world's and the gun's camera.
        var camera = root.Add(new QTECamera { qteEnviCam = lens, qteMainCam = lens, rig = holder });
        // The duel's tremble, still until the duel drives it, laid on the lens as a small turn.
        var shake = root.Add(new MyShake { m_SwaySpeed = 0f });
        if (holder is not null) lens!.SceneObject.Add(new NoiseSetter { shake = shake, multiplier = ShakeDegrees, rot = true });
        var manager = new QTEManager { qteGUI = gui, qteCams = camera, backdrop = backdrop, heroAim = player.GetComponentInChildren<HeroAim>(includeInactive: true) };
        bar.qteManager = manager;

        var pre = Part(root, "Approach", new QTEPrePartManager
        {
            qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim,
            fpsCamHolder = player.GetComponent<FPSController>()?.eye, weaponBezierSetup = [ApproachBend(player)],
        });
        Bind(pre.prePartEvents, SwitchMoment, pre.SwitchCamera);
        Bind(pre.prePartEvents, HudMoment, manager.ShowQteGUI);
        Bind(pre.prePartEvents, TapButtonMoment, manager.ShowTapButtonGUI);
        var zoomed = Part(root, "Zoomed approach", new QTEZoomedPrePartManager { qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim });
        Bind(zoomed.prePartEvents, QuickHudMoment, manager.ShowQteGUI);
        Bind(zoomed.prePartEvents, QuickTapButtonMoment, manager.ShowTapButtonGUI);
        var reAim = Part(root, "Re-aim", new QTEPreparePart1Manager { qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim });
        Bind(reAim.prePartEvents, QuickHudMoment, manager.ShowQteGUI);
        Bind(reAim.prePartEvents, QuickTapButtonMoment, manager.ShowTapButtonGUI);

        var wonView = ShoulderView(player);
        var won = Part(root, "Won", new QTESuccessPart
        {
            qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim, qteManager = manager, successEndCamPos = wonView,
        });
        Bind(won.successAnim, manager.qteConfig.shotMoment, manager.BulletHit);
        Bind(won.successAnim, manager.qteConfig.switchMoment, won.SwitchCamera);
        var chained = Part(root, "Won, next", new QTESuccessPartNextQTE
        {
            qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim, qteManager = manager, successEndCamPos = wonView,
        });
        Bind(chained.successAnim, manager.qteConfig.shotMoment, manager.BulletHit);
        var duelEnd = DuelEndView(player);
        var lost = Part(root, "Lost", new QTEDeathPart
        {
            qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim, qteManager = manager, part1EndCamPos = duelEnd,
            deathAnimation = cameras.deathCameraMount?.SceneObject.GetComponent<ClipPlayer>(),
        });
        // The lost ending's curve runs in its own seconds, so its moments fall at the same shares of its run.
        lost.deathAnim.duration = manager.qteConfig.deathTime;
        Bind(lost.deathAnim, manager.qteConfig.shotMoment, manager.BulletMiss);
        Bind(lost.deathAnim, BiteMoment, backdrop.RunFadeInBG);

        manager.prePartManager = pre;
        manager.zoomedPrePartManager = zoomed;
        manager.preparePart1Manager = reAim;
        manager.part1Manager = Part(root, "Tap duel", new QTEPart1Manager
        {
            aimController = bar, qteCams = camera, qteGUI = gui, camShake = shake, heroAim = manager.heroAim, part1EndCamPos = duelEnd,
        });
        manager.successPartManager = won;
        manager.successPartNextQTEManager = chained;
        manager.deathPart = lost;
        manager.BreakPartManager = Part(root, "Pause", new QTEBreakPartManager { qteCams = camera, qteGUI = gui, aimController = bar, heroAim = manager.heroAim, part1EndCamPos = manager.part1Manager.part1EndCamPos });
        return root.Add(manager);
    }

    /// <summary>The bar drains slowly near empty and harder the fuller it stands.</summary>
    static readonly Curve DrainByFill = Curve.Linear(0f, 0.8f, 1f, 1.2f);

    /// <summary>The largest turn of the duel's tremble, degrees, about each axis.</summary>
    const float ShakeDegrees = 3f;

    /// <summary>
    /// Where the QTE camera ends the duel: pushed in from its place over the right shoulder, lower and nearer the
    /// hunter's head, in the player's frame, which the duel keeps turned to the predator.
    /// </summary>
    static readonly Vector3 DuelEndFromEye = new(0.95f, 0.2f, -0.5f);

    static Transform DuelEndView(SceneObject player)
    {
        var end = new SceneObject("Duel end view", player.Transform);
        var eye = player.GetComponent<FPSController>()?.eye;
        var eyeAt = eye is not null ? player.Transform.InverseTransformPoint(eye.Position) : Vector3.Zero;
        end.Transform.LocalPosition = eyeAt + DuelEndFromEye;
        return end.Transform;
    }

    /// <summary>
    /// Every rifle's approach bends towards a point up and out to the right of the eye, a little ahead of it: the
    /// view lifts off the stock and swings wide before it settles back over the shoulder.
    /// </summary>
    static QTEPrePartManager.BezierSetup ApproachBend(SceneObject player)
    {
        var bend = new SceneObject("Approach bend", player.Transform);
        var eye = player.GetComponent<FPSController>()?.eye;
        var eyeAt = eye is not null ? player.Transform.InverseTransformPoint(eye.Position) : Vector3.Zero;
        bend.Transform.LocalPosition = eyeAt + ApproachBendFromEye;
        return new QTEPrePartManager.BezierSetup { bezierPoint = bend.Transform, power1 = 0.7f, power2 = 0.6f };
    }

    static readonly Vector3 ApproachBendFromEye = new(1.1f, 0.75f, 0.35f);

    /// <summary>The won endings ease back from the duel's close view to the place over the shoulder where the approach ended.</summary>
    static Transform ShoulderView(SceneObject player)
    {
        var view = new SceneObject("Won end view", player.Transform);
        var eye = player.GetComponent<FPSController>()?.eye;
        var eyeAt = eye is not null ? player.Transform.InverseTransformPoint(eye.Position) : Vector3.Zero;
        view.Transform.LocalPosition = eyeAt + QTEManager.ShoulderOffset;
        return view.Transform;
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
