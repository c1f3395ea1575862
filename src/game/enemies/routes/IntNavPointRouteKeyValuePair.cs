using Farlane.Core;

namespace Farlane.Enemies;

public sealed class IntNavPointRouteKeyValuePair : StoredPair<int, NavPointRoute>;
