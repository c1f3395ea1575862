using Newtonsoft.Json.Linq;

namespace Farlane.Online;

/// <summary>One line a server function wrote: "Debug", "Info" or "Error", the text, and a JSON value beside it.</summary>
public sealed record ScriptLogLine(string Level, string Message, JToken? Data);
