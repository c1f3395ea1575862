namespace Farlane.Engine.Animation;

/// <summary>
/// How a transition condition tests its parameter. Bools take <see cref="If"/> and <see cref="IfNot"/>, triggers only
/// <see cref="If"/>, floats <see cref="Greater"/> and <see cref="Less"/>, ints all four comparisons.
/// </summary>
public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
