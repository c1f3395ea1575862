using Farlane.Engine.Maths;

namespace Farlane.Engine.Physics;

/// <summary>
/// A walk over a <see cref="BoundsTree{T}"/>: the tree descends only into boxes that <see cref="Enters"/> accepts,
/// and stops as soon as <see cref="Visit"/> returns false. Queries are structs so that the walk is compiled per query
/// and allocates nothing.
/// </summary>
internal interface ITreeQuery<in T>
{
    bool Enters(in Bounds box);
    bool Visit(T item);
}
