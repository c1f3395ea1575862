namespace Farlane.Engine.Storage;

/// <summary>Why a data folder was refused, in a sentence for the player; <see cref="InUse"/> when another game holds it.</summary>
public readonly record struct FolderRefusal(string Sentence, bool InUse);
