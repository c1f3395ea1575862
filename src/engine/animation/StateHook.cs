namespace Farlane.Engine.Animation;

/// <summary>The moments in a state's life that its hooks and behaviours hear about.</summary>
public enum StateHook { Enter, Update, Exit }
