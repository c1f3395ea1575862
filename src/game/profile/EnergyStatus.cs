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

    protected override void OnDestroyed()
    {
        PlayerData.onEnergyChanged -= RefreshEnergyVisibility;
        PlayerData.onExterminationEnergyChanged -= RefreshEnergyVisibility;
        EnergyManager.onTimeChange -= OnEnergyTimerChanged;
    }

    public void SetCurrentEnergyType(EnergyType energyType)
    {
        currentEnergy = energyType;
        ResetAll();
        RefreshEnergyVisibility();
    }

    public void ResetAll()
    {
        CancelInvoke(HideTimer);
        showEnergyTimer = false;
        EnergyManager.onTimeChange -= OnEnergyTimerChanged;
    }

    public void RefreshEnergyVisibility()
    {
        if (!this.IsAlive) return;
        var normal = currentEnergy == EnergyType.Normal;
        energyLabel?.SetColor(energyColors.GetColor((int)currentEnergy));
        energyIcon?.SetSprite(energyIcons.GetSprite("icon_" + (int)(normal ? ItemId.Energy : ItemId.ExterminationEnergy)));
        var amount = normal ? PlayerData.energy : PlayerData.exterminationEnergy;
        if (amount != 0)
        {
            ResetAll();
            ShowAmount(amount, normal ? Global.maximumEnergy : Global.maximumExterminationEnergy);
        }
        else if (normal && amount < Global.maximumEnergy) ShowEnergyTimer();
    }

    void ShowAmount(int amount, int maximum)
    {
        energyLabel?.SetFontSize(normalFontSize);
        energyLabel?.RefreshText($"{amount}/{maximum}");
    }

    public void ShowEnergyTimer()
    {
        showEnergyTimer = true;
        EnergyManager.onTimeChange -= OnEnergyTimerChanged;
        EnergyManager.onTimeChange += OnEnergyTimerChanged;
        OnEnergyTimerChanged(EnergyManager.timeLeft);
        CancelInvoke(HideTimer);
        Invoke(HideTimer, hideTime);
    }

    public void OnEnergyTimerChanged(float timeLeft)
    {
        energyLabel?.SetFontSize(timerFontSize);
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
