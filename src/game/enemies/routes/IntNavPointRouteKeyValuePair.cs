/*
 * Holds one id-and-route entry, which DictionaryIntNavPointRoute creates in NewPair.
 */
using Farlane.Core;

namespace Farlane.Enemies;

public sealed class IntNavPointRouteKeyValuePair : StoredPair<int, NavPointRoute>
{
    public IntNavPointRouteKeyValuePair(int key, NavPointRoute value) : base(key, value) { }
}
