namespace Farlane.Engine.Animation;

/// <summary>A component that the animation pass advances each step: a clip player or an animator.</summary>
internal interface IAnimated
{
    AnimatorUpdateMode UpdateMode { get; }

    void Advance(float seconds);
}
