namespace Farlane.Core;

public sealed class StringStringKeyValuePair : StoredPair<string, string>;
