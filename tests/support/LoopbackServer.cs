using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Farlane.Tests.Support;

/// <summary>
/// A web server on 127.0.0.1 for tests, answering each path with a scripted answer: a good reply, an error status,
/// 429, an empty body, bytes that are not an answer at all, a slow reply, one that stalls part way through its body,
/// or none at all, or several of these in turn. It writes the answers byte by byte itself, so that a stall is a real stall on the socket. It keeps
/// what it was asked, so a test can see what was sent.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    public abstract record Answer;

    /// <summary>Status 200 (or another) with the body.</summary>
    public sealed record Reply(byte[] Body, int Status = 200, string ContentType = "application/octet-stream") : Answer;

    /// <summary>Bytes that are no web answer, then the connection closes.</summary>
    public sealed record Garbage : Answer;

    /// <summary>The reply, after a wait in real time.</summary>
    public sealed record Slow(Answer Then, TimeSpan Delay) : Answer;

    /// <summary>Headers that announce the whole body, then only the given share of it, then nothing more.</summary>
    public sealed record Stall(byte[] Body, double Fraction) : Answer;

    /// <summary>The connection is taken and nothing is ever sent.</summary>
    public sealed record Silence : Answer;

    /// <summary>Each request takes the next answer in turn; the last one answers every request after.</summary>
    public sealed record InTurn(params Answer[] Answers) : Answer
    {
        int next = -1;

        public Answer Take() => Answers[Math.Min(Interlocked.Increment(ref next), Answers.Length - 1)];
    }

    public sealed record Asked(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body);

    public static Answer Text(string body, int status = 200) => new Reply(Encoding.UTF8.GetBytes(body), status, "text/plain; charset=utf-8");
    public static Answer Error(int status) => new Reply(Encoding.UTF8.GetBytes($"error {status}"), status, "text/plain");
    public static Answer TooManyRequests => new Reply(Encoding.UTF8.GetBytes("slow down"), 429, "text/plain");
    public static Answer Empty => new Reply([]);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentDictionary<string, Answer> answers = new(StringComparer.Ordinal);
    readonly ConcurrentQueue<Asked> asked = new();
    readonly CancellationTokenSource stop = new();
    readonly List<TcpClient> held = [];

    public LoopbackServer()
    {
        listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Root => $"http://127.0.0.1:{Port}";

    /// <summary>The address of a path, which answers as <paramref name="answer"/> from now on.</summary>
    public string Serve(string path, Answer answer)
    {
        answers[path] = answer;
        return Root + path;
    }

    /// <summary>Every request so far, in the order they came.</summary>
    public IReadOnlyList<Asked> Requests => asked.ToArray();

    public int CountOf(string path) => asked.Count(a => a.Path == path);

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception)
            {
                return;
            }
            _ = Task.Run(() => Respond(connection));
        }
    }

    async Task Respond(TcpClient connection)
    {
        var keep = false;
        try
        {
            var stream = connection.GetStream();
            var request = await ReadRequest(stream);
            if (request is null) return;
            asked.Enqueue(request);
            var path = request.Path.Split('?')[0];
            var answer = answers.TryGetValue(request.Path, out var exact) ? exact
                : answers.TryGetValue(path, out var byPath) ? byPath : Error(404);
            keep = await Send(stream, answer);
        }
        catch (Exception)
        {
            // A client that went away mid-answer is the client's matter.
        }
        finally
        {
            if (keep) lock (held) held.Add(connection);
            else connection.Dispose();
        }
    }

    /// <summary>Writes the answer; true when the connection must stay open and silent.</summary>
    async Task<bool> Send(NetworkStream stream, Answer answer)
    {
        switch (answer)
        {
            case Reply reply:
                await stream.WriteAsync(Head(reply.Status, reply.ContentType, reply.Body.Length), stop.Token);
                await stream.WriteAsync(reply.Body, stop.Token);
                return false;
            case Garbage:
                await stream.WriteAsync("\u0001\u0002 this is not a web answer \u0000\r\n\r\n"u8.ToArray(), stop.Token);
                return false;
            case Slow slow:
                await Task.Delay(slow.Delay, stop.Token);
                return await Send(stream, slow.Then);
            case Stall stall:
                await stream.WriteAsync(Head(200, "application/octet-stream", stall.Body.Length), stop.Token);
                await stream.WriteAsync(stall.Body.AsMemory(0, (int)(stall.Body.Length * stall.Fraction)), stop.Token);
                await stream.FlushAsync(stop.Token);
                return true;
            case Silence:
                return true;
            case InTurn turn:
                return await Send(stream, turn.Take());
            default:
                throw new ArgumentOutOfRangeException(nameof(answer), answer, null);
        }
    }

    static byte[] Head(int status, string contentType, int length) =>
        Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {Reason(status)}\r\nContent-Type: {contentType}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n");

    static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        429 => "Too Many Requests",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    static async Task<Asked?> ReadRequest(NetworkStream stream)
    {
        var head = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(head))
        {
            if (await stream.ReadAsync(one) == 0) return null;
            head.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(head.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
            if (line.IndexOf(':') is var colon and > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        var body = "";
        if (headers.TryGetValue("Content-Length", out var lengthText) && int.TryParse(lengthText, out var length) && length > 0)
        {
            var bytes = new byte[length];
            await stream.ReadExactlyAsync(bytes);
            body = Encoding.UTF8.GetString(bytes);
        }
        return new Asked(first[0], first[1], headers, body);
    }

    static bool EndsWithBlankLine(List<byte> head) =>
        head.Count >= 4 && head[^4] == '\r' && head[^3] == '\n' && head[^2] == '\r' && head[^1] == '\n';

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        lock (held)
            foreach (var connection in held) connection.Dispose();
    }
}
