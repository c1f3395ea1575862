using System.Numerics;

namespace Farlane.Engine.Animation;

/// <summary>A local rotation at a time in a clip; rotations between keys are slerped along the shorter arc.</summary>
public readonly record struct RotationKey(float Time, Quaternion Value);
