namespace Farlane.Online;

/// <summary>A server function that threw, or called a backend operation that failed.</summary>
public sealed record ScriptError(string Error, string Message, string StackTrace);
