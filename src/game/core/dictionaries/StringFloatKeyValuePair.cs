namespace Farlane.Core;

public sealed class StringFloatKeyValuePair : StoredPair<string, float>;
