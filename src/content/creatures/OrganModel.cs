using Farlane.Engine.Rendering;

namespace Farlane.Content.Creatures;

/// <summary>A built organ: its mesh in the space of the bone that carries it.</summary>
public sealed record OrganModel(string Name, int Bone, Mesh Mesh);
