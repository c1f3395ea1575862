namespace Farlane.Engine.Storage;

enum StoredKind : byte { Int = (byte)'i', Float = (byte)'f', Text = (byte)'s' }

/// <summary>One value of the store, with the kind it was set as, so that reading it as another kind is noticed.</summary>
readonly record struct StoredValue(StoredKind Kind, int Int = 0, float Float = 0, string? Text = null);
