namespace Farlane.Weapons;

/// <summary>Something in the scene that changes its look while thermal vision is shown.</summary>
public interface InfraMatChanger
{
    void InfraOn();
    void InfraOff();
    void OnEnabled();
    void OnDisabled();
}
