namespace Farlane.Content.Creatures;

/// <summary>The layout of bones that a species dresses with its proportions.</summary>
public enum BodyPlan
{
    /// <summary>Two legs, a level spine balanced by a long tail, small arms: the hunters.</summary>
    Biped,
    /// <summary>Four pillar legs under a heavy barrel, a short tail and a low head: the grazers.</summary>
    Quadruped,
    /// <summary>Upright on two legs with two arms and no tail: the walking dead.</summary>
    Humanoid,
    /// <summary>A streamlined body on four paddles with a finned tail: the sea hunters. Its hip height is the height of its body's line.</summary>
    Swimmer,
}
