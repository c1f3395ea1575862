namespace Farlane.Content.Creatures;

/// <summary>The layout of bones that a species dresses with its proportions.</summary>
public enum BodyPlan
{
    /// <summary>Two legs, a level spine balanced by a long tail, small arms: the hunters.</summary>
    Biped,
    /// <summary>Four pillar legs under a heavy barrel, a short tail and a low head: the grazers.</summary>
    Quadruped,
}
