using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>A marker the map designer leaves beside route points; it does nothing in play.</summary>
public sealed class PointHelper : Component;
