using System.Numerics;

namespace Farlane.Content.Creatures;

/// <summary>A named point on a bone, at rest in model space; a bone of -1 is the creature's root.</summary>
public readonly record struct Marker(string Name, int Bone, Vector3 Position);
