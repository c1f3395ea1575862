using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>What an explicit piece is made with: the one bone that carries it, its hit zone and its colour.</summary>
public readonly record struct Brush(int Bone, Zone Zone, Color Color);
