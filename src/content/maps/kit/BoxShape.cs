using System.Numerics;

namespace Farlane.Content.Maps;

/// <summary>A solid box of a map standing upright, turned by <paramref name="Yaw"/> degrees, on the layer given.</summary>
public readonly record struct BoxShape(Vector3 Centre, Vector3 Size, float Yaw, int Layer);
