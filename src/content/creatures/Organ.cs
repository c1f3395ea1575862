using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Creatures;

/// <summary>A vital organ shaped from parts in model space, carried by one bone, wholly inside the body.</summary>
public sealed record Organ(string Name, int Bone, Part[] Parts, Color Color);
