using Farlane.Core;

namespace Farlane.Enemies;

/// <summary>Route id to route, as the spawner template stores it.</summary>
public sealed class DictionaryIntNavPointRoute : PairListDictionary<IntNavPointRouteKeyValuePair, int, NavPointRoute>
{
    protected override IntNavPointRouteKeyValuePair NewPair(int key, NavPointRoute value) => new(key, value);
}
