namespace Farlane.Engine.Animation;

/// <summary>
/// The kinds of animator parameter. A trigger is a bool that stays set until a transition that tests it is taken, or
/// until it is reset.
/// </summary>
public enum AnimatorParameterType { Float, Int, Bool, Trigger }
