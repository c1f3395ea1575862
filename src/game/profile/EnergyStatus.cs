/*
 * Shows one chosen energy on a label and icon, either as amount over maximum or as a countdown to
 * the next unit. PlayerData's change events lead to RefreshEnergyVisibility, which picks the view
 * from the current amount. The countdown view listens to the tick event of the manager for that
 * energy, and ResetAll drops both tick listeners and both pending hides before the view changes.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;

namespace Farlane.Profile;

/// <summary>
/// The energy of the top bar: the chosen energy as amount over maximum, or, while it is empty, the time until the
/// next unit comes back. A countdown shown while some energy is left goes away after a few seconds.
/// </summary>
public sealed class EnergyStatus : Component
{
    public const float hideTime = 5f;

    public ColorMapSO energyColors = new();
    public SpriteReferencerSO energyIcons = new();
    public UIImageController? energyIcon;
    [Wired] public StringLabelRich? energyLabel;
    public int normalFontSize = 26;
    public int timerFontSize = 20;
    public EnergyType currentEnergy = EnergyType.Normal;
    public bool showEnergyTimer;

    protected override void OnCreated()
    {
        PlayerData.onEnergyChanged += RefreshEnergyVisibility;
        PlayerData.onExterminationEnergyChanged += RefreshEnergyVisibility;
    }

    /// <summary>
    /// The tick handlers are removed here too, because a countdown may still be showing when the
    /// component goes; removing a handler that was not added does nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        PlayerData.onEnergyChanged -= RefreshEnergyVisibility;
        PlayerData.onExterminationEnergyChanged -= RefreshEnergyVisibility;
        EnergyManager.onTimeChange -= OnEnergyTimerChanged;
        Missions.ExterminationEnergyManager.onTimeChange -= OnEnergyTimerChanged;
    }

    /// <summary>
    /// The reset comes before the refresh so that ticks of the previous energy cannot write over
    /// the new one's label.
    /// </summary>
    public void SetCurrentEnergyType(EnergyType energyType)
    {
        currentEnergy = energyType;
        ResetAll();
        RefreshEnergyVisibility();
    }

    public void ResetAll()
    {
        CancelInvoke(HideTimer);
        CancelInvoke(HideExterminationTimer);
        showEnergyTimer = false;
        EnergyManager.onTimeChange -= OnEnergyTimerChanged;
        Missions.ExterminationEnergyManager.onTimeChange -= OnEnergyTimerChanged;
    }

    public void RefreshEnergyVisibility()
    {
        if (!this.IsAlive) return;
        var normal = currentEnergy == EnergyType.Normal;
        energyLabel?.SetColor(energyColors.GetColor((int)currentEnergy));
        energyIcon?.SetSprite(energyIcons.GetSprite("icon_" + (int)(normal ? ItemId.Energy : ItemId.ExterminationEnergy)));
        var amount = normal ? PlayerData.energy : PlayerData.exterminationEnergy;
        // With 3 of 5 the label reads "3/5" and any countdown ends; with 0 of 5 the countdown
        // starts. At zero with a maximum of zero, neither branch runs and the label keeps its
        // text.
        if (amount != 0)
        {
            ResetAll();
            ShowAmount(amount, normal ? Global.maximumEnergy : Global.maximumExterminationEnergy);
        }
        else if (normal && amount < Global.maximumEnergy) ShowEnergyTimer();
        else if (!normal && amount < Global.maximumExterminationEnergy) ShowExterminationEnergyTimer();
    }

    void ShowAmount(int amount, int maximum)
    {
        energyLabel?.SetFontSize(normalFontSize);
        energyLabel?.RefreshText($"{amount}/{maximum}");
    }

    public void ShowEnergyTimer()
    {
        showEnergyTimer = true;
        // Removing before adding keeps a single subscription when refreshes repeat at zero energy.
        EnergyManager.onTimeChange -= OnEnergyTimerChanged;
        EnergyManager.onTimeChange += OnEnergyTimerChanged;
        // Fills the label at once from the last known time instead of waiting for the next tick.
        OnEnergyTimerChanged(EnergyManager.timeLeft);
        CancelInvoke(HideTimer);
        Invoke(HideTimer, hideTime);
    }

    /// <summary>The extermination energy's countdown, while the extermination pane has the top bar show that energy.</summary>
    public void ShowExterminationEnergyTimer()
    {
        showEnergyTimer = true;
        Missions.ExterminationEnergyManager.onTimeChange -= OnEnergyTimerChanged;
        Missions.ExterminationEnergyManager.onTimeChange += OnEnergyTimerChanged;
        OnEnergyTimerChanged(Missions.ExterminationEnergyManager.timeLeft);
        CancelInvoke(HideExterminationTimer);
        Invoke(HideExterminationTimer, hideTime);
    }

    public void HideExterminationTimer()
    {
        // At zero the countdown stays and no new hide is scheduled; a later refresh with a nonzero
        // amount ends it.
        if (PlayerData.exterminationEnergy == 0) return;
        showEnergyTimer = false;
        Missions.ExterminationEnergyManager.onTimeChange -= OnEnergyTimerChanged;
        RefreshEnergyVisibility();
    }

    public void OnEnergyTimerChanged(float timeLeft)
    {
        energyLabel?.SetFontSize(timerFontSize);
        // The refill routine subtracts whole seconds, so 0.4 left becomes -0.6 on the last tick;
        // the clamp shows that as zero.
        energyLabel?.RefreshText(GlobalHelper.FormatTime(MathF.Max(0f, timeLeft)));
    }

    public void HideTimer()
    {
        if (PlayerData.energy == 0) return;
        showEnergyTimer = false;
        EnergyManager.onTimeChange -= OnEnergyTimerChanged;
        RefreshEnergyVisibility();
    }
}
