namespace Farlane.Online;

/// <summary>A refused or failed backend request: the backend's numeric code and its message.</summary>
public sealed record BackendError(int Code, string Message);
