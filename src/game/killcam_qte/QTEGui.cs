using Farlane.Engine.Scene;

namespace Farlane.KillcamQte;

/// <summary>The QTE's HUD: the tap bar with its time ring, the tap button and the aim marker on the organ.</summary>
public sealed class QTEGui : Component
{
    public float progress;
    public bool progressPassed;
    public float timeLeft = 1f;
    public bool guiShown, tapButtonShown;

    public void ShowQteGUI() => guiShown = true;

    public void ShowTapButtonGUI() => tapButtonShown = true;

    public void HideTapButtonGUI() => tapButtonShown = false;

    public void Hide() => guiShown = tapButtonShown = false;

    public void SetProgress(float value, bool passed) => (progress, progressPassed) = (value, passed);

    /// <summary>The predator's health as the QTE's bar shows it.</summary>
    public float enemyHP;

    public void SetEnemyHP(float fraction) => enemyHP = fraction;

    public void ScaleTimer(float scale) => timeLeft = 1f - scale;
}
