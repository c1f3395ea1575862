namespace Farlane.HudMenus;

/// <summary>An energy dot that keeps whatever its scene gives it.</summary>
public sealed class NotifierEnergy : Notifier
{
    /// <summary>Does nothing: the dot keeps its scene state.</summary>
    protected override void OnEnabled() { }
}
