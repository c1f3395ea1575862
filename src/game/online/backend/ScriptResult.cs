using Newtonsoft.Json.Linq;

namespace Farlane.Online;

/// <summary>
/// What a server function answered: its result as parsed JSON, or the error it raised, with the lines it logged and
/// the request as it arrived.
/// </summary>
public sealed record ScriptResult(string FunctionName, JToken? FunctionResult, ScriptError? Error, IReadOnlyList<ScriptLogLine> Logs, ScriptRequest Request);
