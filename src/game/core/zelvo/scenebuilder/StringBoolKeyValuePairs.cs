using Farlane.Core;

namespace Zelvo.SceneBuilder;

public sealed class StringBoolKeyValuePairs : StoredPair<string, bool>;
