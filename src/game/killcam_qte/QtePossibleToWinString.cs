using System.Collections;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>
/// The hint at a QTE's start that one shot cannot kill this predator: it flickers then, and stays hidden in a QTE
/// that can be won. It answers the QTE's start sound event, and goes with the tap phase it speaks of, so it never
/// stands over the bite or the results that follow.
/// </summary>
public sealed class QtePossibleToWinString : Component
{
    const float FlickerSeconds = 0.3f;

    /// <summary>The label's picture, switched on and off.</summary>
    public Component? text;

    protected override void OnEnabled()
    {
        SoundQTEManager.OnQTEStarted += StartQTE;
        SoundQTEManager.Part1Ended += EndQTE;
    }

    protected override void OnDisabled()
    {
        SoundQTEManager.OnQTEStarted -= StartQTE;
        SoundQTEManager.Part1Ended -= EndQTE;
    }

    public void StartQTE()
    {
        if (text is null) return;
        if (QTEManager.QtePossibleToWin())
        {
            text.Enabled = false;
            return;
        }
        text.Enabled = true;
        StartRoutine(Flicker);
    }

    public void EndQTE()
    {
        StopAllRoutines();
        if (text is not null) text.Enabled = false;
    }

    IEnumerator Flicker()
    {
        while (SceneObject.ActiveInHierarchy && text is not null)
        {
            text.Enabled = !text.Enabled;
            yield return Wait.Seconds(FlickerSeconds);
            yield return null;
        }
    }
}
