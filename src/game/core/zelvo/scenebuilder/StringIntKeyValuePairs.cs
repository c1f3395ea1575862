using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringIntKeyValuePairs : StoredPair<string, int>;
