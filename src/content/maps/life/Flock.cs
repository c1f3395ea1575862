using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>Birds wheeling round a point high over a map, <paramref name="Radius"/> metres out.</summary>
public readonly record struct Flock(Vector3 Centre, float Radius, int Birds, Color Color, float Span = 1.2f);
