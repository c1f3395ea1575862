namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>
/// One server call for its whole life, retries included: the caller's callbacks and data, the request as sent, and
/// the rate-limit back-off exponent, which belongs to the call and is never reset.
/// </summary>
internal sealed class CloudScriptCall(string functionName, IReadOnlyDictionary<string, object?> parameters, int? revision,
    CloudScriptResult? onSuccess, CustomDataError? onFail, object? customData, ScriptType type, string? actingTicket = null)
{
    /// <summary>The ticket of another account the call acts for; none for the device's own.</summary>
    public string? ActingTicket { get; } = actingTicket;

    public string FunctionName { get; } = functionName;
    public IReadOnlyDictionary<string, object?> Parameters { get; } = parameters;
    public int? Revision { get; } = revision;
    public CloudScriptResult? OnSuccess { get; } = onSuccess;
    public CustomDataError? OnFail { get; } = onFail;
    public object? CustomData { get; } = customData;
    public ScriptType Type { get; } = type;
    public float BackOffExponent { get; set; }

    public void Fail(ErrorType error, string message) => OnFail?.Invoke(error, message, CustomData);
}
