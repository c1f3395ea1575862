using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>
/// Cloth painted over the hide between two heights in metres and within a half width of the middle (so sleeves
/// stop short of the hands), its hems torn by noise: a shirt, trousers, a rag. Worn ones show the hide in holes.
/// </summary>
public readonly record struct Garment(Color Color, float Bottom, float Top, float HalfWidth, float Worn = 0.3f);
