namespace Farlane.Desktop;

/// <summary>The window could not be opened; the message is one sentence for the player, printed as it is.</summary>
public sealed class HostStartException(string message) : Exception(message);
