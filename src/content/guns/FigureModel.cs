using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Guns;

/// <summary>
/// A built figure, shared by every copy: the skinned body (one cloth-and-leather slot) and the rigid gear (one slot
/// per finish), both bound to the same skeleton at rest.
/// </summary>
public sealed record FigureModel(string Name, Skeleton Skeleton, Mesh Body, Mesh Gear, Finish[] GearFinishes)
{
    public static readonly Finish BodyFinish = Finish.Leather;
}
