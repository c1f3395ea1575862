using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.KillcamQte;
using Farlane.Weapons;

namespace Farlane.Content.Qte;

/// <summary>
/// The mission's QTE: its controller with the parts beneath it, the tap bar, the QTE HUD state and the QTE camera
/// of the rig. The approach's moments switch to the QTE camera, then show the QTE HUD and the tap button.
/// </summary>
public static class QTERig
{
    public const string Name = "QTE";

    /// <summary>The approach's moments, as shares of its run.</summary>
    const float SwitchMoment = 0.35f, HudMoment = 0.55f, TapButtonMoment = 0.8f;

    public static QTEManager Build(CameraHolder cameras, SceneObject player)
    {
        var root = new SceneObject(Name);
        var gui = root.Add(new QTEGui());
        var bar = root.Add(new QTEAimController { qteGUI = gui });
        var camera = root.Add(new QTECamera { qteEnviCam = cameras.newQTECam });
        var pre = Part(root, "Approach", new QTEPrePartManager { qteCams = camera, qteGUI = gui, aimController = bar });
        pre.prePartEvents.AddTrigger(new AnimTrigger { triggerTime = SwitchMoment }, pre.SwitchCamera);
        pre.prePartEvents.AddTrigger(new AnimTrigger { triggerTime = HudMoment }, pre.ShowQteGUI);
        pre.prePartEvents.AddTrigger(new AnimTrigger { triggerTime = TapButtonMoment }, pre.ShowTapButtonGUI);
        return root.Add(new QTEManager
        {
            qteGUI = gui,
            qteCams = camera,
            heroAim = player.GetComponentInChildren<HeroAim>(includeInactive: true),
            prePartManager = pre,
            zoomedPrePartManager = Part(root, "Zoomed approach", new QTEZoomedPrePartManager { qteCams = camera, qteGUI = gui, aimController = bar }),
            part1Manager = Part(root, "Tap duel", new QTEPart1Manager { aimController = bar, qteCams = camera }),
            successPartManager = Part(root, "Won", new QTESuccessPart { qteCams = camera }),
            deathPart = Part(root, "Lost", new QTEDeathPart { qteCams = camera }),
        });
    }

    static T Part<T>(SceneObject root, string name, T part) where T : BasicQTEPart
    {
        var obj = new SceneObject(name, root.Transform);
        obj.Add(part);
        obj.SetActive(false);
        return part;
    }
}
