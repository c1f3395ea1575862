using System.Net;
using System.Text;

namespace Farlane.Engine;

/// <summary>
/// One web transfer: a GET or a form POST with its own request headers and a time-out of its own. The transfer runs
/// off the main thread and never blocks a step; what it learns (progress, status, body, error text) is handed to the
/// game at a step, when a routine that yields the request resumes. A transfer that hangs ends in a time-out error,
/// counted on the logic clock and, as a backstop while no step runs, on the real one, so it ends alike on the stepped
/// clock of a test and in the window.
/// <para>
/// Only the web addresses that the game is given are ever asked: an empty address sends nothing and ends in the
/// error <see cref="NoAddress"/>, which is what every shipped address is.
/// </para>
/// </summary>
public sealed class WebRequest : AsyncOperation
{
    /// <summary>The time-out a request has when its caller names none.</summary>
    public const double DefaultTimeoutSeconds = 30;

    /// <summary>The error of a request whose address is empty: the game was given no address for it.</summary>
    public const string NoAddress = "No address is set for this request";

    public const string Aborted = "Aborted";

    /// <summary>The largest body a request takes in; a longer one ends the transfer with an error.</summary>
    public const long LargestBody = 512L * 1024 * 1024;

    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
        ConnectTimeout = TimeSpan.FromSeconds(DefaultTimeoutSeconds),
    }) { Timeout = Timeout.InfiniteTimeSpan };

    static readonly List<WebRequest> running = [];

    readonly CancellationTokenSource cancel = new();
    readonly double startedAt;
    readonly object gate = new();
    Task? transfer;

    // Written by the worker under the gate, read by the main thread at a step.
    long received, expected = -1;
    int workerStatus;
    string? workerError;
    byte[]? workerBody;
    Dictionary<string, string>? workerHeaders;

    public string Url { get; }
    public string Method { get; }
    public double TimeoutSeconds { get; }

    /// <summary>The status code of the answer; 0 while none has come or when none came at all.</summary>
    public int Status { get; private set; }

    /// <summary>Why the request failed, or null: an address that could not be reached, an error status, a time-out.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body; empty until the request is done, and after an error that brought none.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>The answer's headers, by name without regard to case; empty until the request is done.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>Bytes of the body received by the last step.</summary>
    public long BytesReceived { get; private set; }

    /// <summary>The body's announced length, or -1 when the answer did not announce one (or has not come yet).</summary>
    public long BytesExpected { get; private set; } = -1;

    public bool Succeeded => IsDone && Error is null;

    /// <summary>Requests that have not ended yet.</summary>
    public static int Running => running.Count;

    WebRequest(string method, string url, double timeoutSeconds)
    {
        Method = method;
        Url = url;
        TimeoutSeconds = timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds;
        startedAt = Time.Now;
    }

    public static WebRequest Get(string url, IReadOnlyDictionary<string, string>? headers = null, double timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(new WebRequest("GET", url, timeoutSeconds), headers, null);

    /// <summary>A POST of the fields as an HTML form (application/x-www-form-urlencoded).</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, IReadOnlyDictionary<string, string>? headers = null,
        double timeoutSeconds = DefaultTimeoutSeconds) =>
        Start(new WebRequest("POST", url, timeoutSeconds), headers, new FormUrlEncodedContent(fields.ToList()));

    static WebRequest Start(WebRequest request, IReadOnlyDictionary<string, string>? headers, HttpContent? body)
    {
        running.Add(request);
        if (request.Url.Length == 0)
        {
            request.workerError = NoAddress;
            return request;
        }
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.workerError = $"\"{request.Url}\" is not a web address";
            return request;
        }
        var message = new HttpRequestMessage(new HttpMethod(request.Method), uri) { Content = body };
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            if (!message.Headers.TryAddWithoutValidation(name, value)) body?.Headers.TryAddWithoutValidation(name, value);
        request.cancel.CancelAfter(TimeSpan.FromSeconds(request.TimeoutSeconds));
        request.transfer = Task.Run(() => request.Transfer(message));
        return request;
    }

    async Task Transfer(HttpRequestMessage message)
    {
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            var length = response.Content.Headers.ContentLength ?? -1;
            lock (gate)
            {
                workerStatus = (int)response.StatusCode;
                expected = length;
            }
            if (length > LargestBody) throw new InvalidDataException($"the answer is {length} bytes, more than a request takes in");
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var body = new MemoryStream(length > 0 ? (int)length : 0);
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(buffer, cancel.Token).ConfigureAwait(false)) > 0)
            {
                body.Write(buffer, 0, read);
                if (body.Length > LargestBody) throw new InvalidDataException("the answer is longer than a request takes in");
                lock (gate) received = body.Length;
            }
            var answerHeaders = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var (name, values) in response.Headers.Concat(response.Content.Headers)) answerHeaders[name] = string.Join(", ", values);
            lock (gate)
            {
                workerBody = body.ToArray();
                workerHeaders = answerHeaders;
                if (!response.IsSuccessStatusCode) workerError = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd();
            }
        }
        catch (OperationCanceledException)
        {
            lock (gate) workerError ??= TimedOut;
        }
        catch (Exception e)
        {
            lock (gate) workerError = e.GetBaseException().Message;
        }
        finally
        {
            message.Dispose();
        }
    }

    string TimedOut => $"Timed out after {TimeoutSeconds:0.##} s";

    /// <summary>Ends the request at once with the error <see cref="Aborted"/>; nothing it brings afterwards lands.</summary>
    public void Abort() => End(Aborted);

    void End(string? error)
    {
        if (IsDone) return;
        cancel.Cancel();
        running.Remove(this);
        lock (gate)
        {
            Status = workerStatus;
            BytesReceived = received;
            BytesExpected = expected;
            if (error is null)
            {
                Bytes = workerBody ?? [];
                ResponseHeaders = workerHeaders ?? new Dictionary<string, string>();
            }
            Error = error ?? workerError;
        }
        Complete();
    }

    /// <summary>At a step: hands over the progress of every running transfer and ends those that finished or timed out.</summary>
    internal static void LandDue()
    {
        if (running.Count == 0) return;
        foreach (var request in running.ToArray())
        {
            if (request.IsDone) continue;
            if (request.transfer?.IsCompleted ?? true) request.End(null);
            else if (Time.Now - request.startedAt >= request.TimeoutSeconds) request.End(request.TimedOut);
            else
            {
                lock (request.gate)
                {
                    request.BytesReceived = request.received;
                    request.BytesExpected = request.expected;
                }
                request.Progress = request.BytesExpected > 0 ? Math.Clamp((float)request.BytesReceived / request.BytesExpected, 0f, 0.999f) : 0f;
            }
        }
    }

    /// <summary>Ends every running request; the engine is going away.</summary>
    internal static void AbortAll()
    {
        foreach (var request in running.ToArray()) request.Abort();
    }
}
