using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>Motes drifting in the water round a point, as the light catches them; <paramref name="Radius"/> is the cloud's.</summary>
public readonly record struct Specks(Vector3 Centre, float Radius, Color Color);
