using Newtonsoft.Json.Linq;

namespace Farlane.Online;

/// <summary>A server function call as sent: its name, its parameter object and, when chosen, a script revision.</summary>
public sealed record ScriptRequest(string FunctionName, JObject Parameter, int? Revision);
