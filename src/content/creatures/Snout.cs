namespace Farlane.Content.Creatures;

public enum Snout
{
    /// <summary>Long and slim, with a gap of teeth: a hunter's.</summary>
    Narrow,
    /// <summary>Short, deep and ending in a hooked beak: a cropper of plants.</summary>
    Beaked,
    /// <summary>Short and very deep, a crusher's.</summary>
    Blunt,
    /// <summary>Long and low, a fish-catcher's.</summary>
    Long,
    /// <summary>A broad flat bill.</summary>
    Duck,
}
