using Farlane.Core;

namespace Farlane.KillcamQte;

/// <summary>
/// The won duel: the shot drops the predator, and at the rig's bound moment the view cuts back to the first person
/// while the fall plays out. Without that binding the game would stay on the QTE camera.
/// </summary>
public class QTESuccessPart : QTEEndingPart
{
    protected override float Duration => qteConfig?.successPartTime ?? 1f;

    /// <summary>Bound to the ending's moment: the game cameras, the rifle and the player's control come back.</summary>
    public void SwitchCamera()
    {
        aimFollow = false;
        qteCams?.DisableCams();
        aimController?.Reset();
        qteGUI?.ResetGUI();
        QTEManager.instance?.RestoreIngame();
    }

    public void DisableFollow() => aimFollow = false;
}
