namespace Farlane.Content.Creatures;

/// <summary>What a creature's clip tells its body at a moment of the motion.</summary>
public enum CreatureCue
{
    /// <summary>A foot comes down at a walk.</summary>
    Step,
    /// <summary>A foot comes down at a run.</summary>
    StepRun,
    /// <summary>A heavy foot comes down hard enough to shake the ground; the strength says how hard, 0 to 1.</summary>
    StepEffect,
    /// <summary>The roar's breath leaves the throat.</summary>
    Roar,
    /// <summary>The jaws or hands close on the hunter.</summary>
    QteAttack,
    /// <summary>The death cry, as the fall begins.</summary>
    DeathSound,
    /// <summary>The body strikes the ground.</summary>
    ShakeDeath,
    /// <summary>The corpse has settled and may be cleared away.</summary>
    DestroyDino,
}
