namespace Farlane.Engine.Animation;

/// <summary>Where in the step an animator or clip player advances.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>After routines and delayed calls, before late updates, beside the tweens.</summary>
    Normal,

    /// <summary>At the physics point, after the physics hooks, so that root motion keeps pace with the physics steps.</summary>
    Physics,
}
