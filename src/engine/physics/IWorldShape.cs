using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Engine.Physics;

/// <summary>What a <see cref="ShapeWorld{T}"/> keeps on each of its shapes: its place in the list and the tree, and the pose it last read.</summary>
internal interface IWorldShape
{
    ref int Slot { get; }
    ref int Leaf { get; }
    int SeenVersion { get; }
    Transform Pose { get; }

    /// <summary>Reads the transform as it stands and returns the shape's new box.</summary>
    Bounds Refresh();
}
