using System.Collections;
using Farlane.Core;
using Farlane.KillcamQte;
using Farlane.Missions;

namespace Farlane.Dev;

/// <summary>
/// The QTE HUD's aiming stage, which no fight of the game brings in, over the first story hunt: the aim marker with
/// its ring near full and past the threshold, the target circle closed inside it and the shoot button in the tap
/// button's place; and the same once the aim has settled, the circle and the ring merged into one.
/// </summary>
static class QteHudShots
{
    /// <summary>Long enough for the hunt to begin and the shoot button to come in.</summary>
    const float HuntSettle = 45f;

    /// <summary>The ring's fill and the circle's size in the picture.</summary>
    const float Progress = 0.85f, CircleSize = 0.12f, PassThreshold = 0.65f;

    [Registers]
    static void Register()
    {
        Shots.Register("hud-qte-aiming", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(merged: false)), HuntSettle);
        Shots.Register("hud-qte-aiming-merged", static () => HuntDirector.Run(MissionModes.Mission, 1, static () => InHunt(merged: true)), HuntSettle);
    }

    static void InHunt(bool merged)
    {
        var guns = MissionInitializer.instance?.gunController ?? throw new InvalidOperationException("The hunt has no gun controller.");
        guns.StartRoutine(Aiming(merged));
    }

    static IEnumerator Aiming(bool merged)
    {
        var gui = QTEManager.instance?.qteGUI ?? throw new InvalidOperationException("The hunt has no QTE HUD.");
        gui.ShowQteGUI(1f - PassThreshold);
        gui.SetProgress(Progress);
        gui.SetProgressColor(true);
        gui.ShowPart2Circle(CircleSize);
        gui.ResetResetPart2GUI();
        if (!gui.ShootButtonShown) throw new InvalidOperationException("The shoot button did not come in.");
        yield return null;
        if (!merged) yield break;
        while (gui.GetPart2CircleSize() > CircleSize + 1e-4f) yield return null;
        gui.SetMergedPart2Size(gui.GetProgressBarSize());
        gui.ShowMergedPart2Circle();
    }
}
