using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>Smoke rising from a point of a map: a smouldering fire, a funnel, a chimney. Size is the column's width at its foot, in metres.</summary>
public readonly record struct Plume(Vector3 At, float Size, Color Color);
