using Farlane.Engine.Maths;

namespace Farlane.Engine.Physics;

/// <summary>
/// A walk along a ray over a <see cref="BoundsTree{T}"/>, nearer boxes first, so that a near hit shortens the
/// reach before the far side of the tree is opened.
/// </summary>
internal interface IRayTreeQuery<in T>
{
    /// <summary>How far along the ray the box begins, or infinity when the ray misses it within reach.</summary>
    float Entry(in Bounds box);

    /// <summary>Boxes that begin beyond this are not opened.</summary>
    float Reach { get; }

    bool Visit(T item);
}
