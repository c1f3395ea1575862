using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>The routes of one spawn group of a map, by the route ids that the mission rows name.</summary>
public sealed class RouteHolder : Component
{
    public int spawnerNumber;
    public DictionaryIntNavPointRoute navPointSpawnDict = new();
}
