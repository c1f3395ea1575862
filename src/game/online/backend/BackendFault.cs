namespace Farlane.Online;

/// <summary>What the embedded backend does with a call that a test marked, in place of its normal answer.</summary>
public enum BackendFault
{
    /// <summary>The request is lost on the way: nothing is done, and the caller hears that the backend is unreachable.</summary>
    Fail,

    /// <summary>Nothing is answered until the held calls are released; then the call runs as asked.</summary>
    Stall,

    /// <summary>A server function answers that the backend is busy; any other call is refused as over the request rate.</summary>
    Busy,

    /// <summary>Refused as over the title's request rate.</summary>
    RateLimited,
}
